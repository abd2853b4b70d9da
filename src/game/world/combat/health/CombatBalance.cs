namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The blasts, wounds and healing that come from things rather than weapons. Tuned in <c>config/combat</c>.</summary>
public sealed class CombatBalance : Tuning
{
    private const string k_Id = "config/combat";

    private static CombatBalance? s_Current;

    /// <summary>The blast of a destructible that swaps for its remains.</summary>
    public int MinDestructibleBlastDamage;
    public int MaxDestructibleBlastDamage;
    public float DestructibleBlastRadius;

    /// <summary>The blast of a war robot's end.</summary>
    public int MinMechoformBlastDamage;
    public int MaxMechoformBlastDamage;
    public float MechoformBlastRadius;

    /// <summary>The blast of a crystal nest that is destroyed, after a fuse of this many seconds.</summary>
    public int MinNestBlastDamage;
    public int MaxNestBlastDamage;
    public float NestBlastRadius;
    public float MinNestFuse;
    public float MaxNestFuse;

    /// <summary>What each hit on a tentacle monster's eye takes off, and how many heroes each of its volleys aims at.</summary>
    public int MinTentacleEyeDamage;
    public int MaxTentacleEyeDamage;
    public int TentacleHeroesPerVolley;

    /// <summary>Hit points that a hero hidden in a bush regains, and how often.</summary>
    public int BushHealing;
    public float BushHealingInterval;

    /// <summary>Hit points that a healing stone gives at each pulse.</summary>
    public int HealingPointHealing;

    public float SelfHealingPerSecond;

    /// <summary>Shield points of a picked-up shield and of the shield buff, and the most that a hero can hold.</summary>
    public int ShieldPickupPoints;
    public int ShieldBuffPoints;
    public int MaxShield;

    /// <summary>A blast from the heroes' side hurts that side by its damage divided by this, and at most so much.</summary>
    public int FriendlyFireDivisor;
    public int MaxFriendlyFire;

    /// <summary>Below these shares of their hit points enemies look for a healing stone; zombies stay until they have this much.</summary>
    public float ZombieSeeksHealingBelow;
    public float ZombieHealedAbove;
    public float ShooterSeeksHealingBelow;

    /// <summary>Seconds before a shooter that found no way to a stone tries again.</summary>
    public float ShooterHealingRetryDelay;

    /// <summary>The poison pools that a radioactive barrel leaves, and how far they spill.</summary>
    public int MinRadioactivePools;
    public int MaxRadioactivePools;
    public float RadioactiveSpillRadius;

    /// <summary>Zombies that may chase the hostages that follow heroes, at most.</summary>
    public int MostHostageChasers;

    /// <summary>Revivals left once the last chance has been taken.</summary>
    public int RevivalsAfterLastChance;

    /// <summary>A snowman hides loot at this chance, or else a charge whose fuse burns this many seconds.</summary>
    public float SnowmanLootChance;
    public int MinSnowmanFuse;
    public int MaxSnowmanFuse;

    public float TrashcanBiteChance;

    /// <summary>One mine in this many is left out of the enemies' navigation, so that they may walk into it.</summary>
    public int MineOverlookedOneIn;

    /// <summary>Different attackers within the rage skill's time that enrage the hero.</summary>
    public int AttackersToRage;

    public static CombatBalance Current => Keep(k_Id, ref s_Current);
}
