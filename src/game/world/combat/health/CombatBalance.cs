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

    /// <summary>Seconds between the wounds of heroes beyond the ring that holds them together.</summary>
    public float TetherDamageInterval;

    /// <summary>How far beyond the ring heroes take double damage, and from where on it kills them.</summary>
    public float TetherDoubleDamageExcess;
    public float TetherLethalExcess;
    public float RevivalCountdownDelay;

    /// <summary>Seconds that a fallen hero's partner has to revive them.</summary>
    public float RevivalSeconds;

    /// <summary>Seconds before a room sends its first enemy, and at most between two of them.</summary>
    public float MinRoomStartDelay;
    public float MaxRoomStartDelay;
    public float MaxRoomSpawnInterval;

    /// <summary>Seconds in a room before the heroes point out what holds it up: enemies still to come, or an objective.</summary>
    public float RoomHintSeconds;
    public float ObjectiveHintSeconds;

    /// <summary>Enemies alive in a room above which the heroes complain of too many.</summary>
    public int RoomCrowdSize;

    /// <summary>How far an enemy with no one to chase wanders, and the seconds before it picks another spot.</summary>
    public float WanderRadius;
    public float MinWanderInterval;
    public float MaxWanderInterval;
    public float ShortestGrudge;
    public float LullInFire;

    /// <summary>How far an enemy looks for a healing stone, and the seconds between the stone's pulses.</summary>
    public float HealingPointSearchRadius;
    public float HealingPointInterval;

    /// <summary>Seconds after a hit before a standing hero heals again.</summary>
    public float IdleHealingDelayAfterHit;
    public int MultiplayerHitPoints;

    /// <summary>Seconds that spikes hold their victim before it may walk on.</summary>
    public float SpikesRecovery;

    /// <summary>Seconds between the burns of a fire on the ground.</summary>
    public float FireRenewalInterval;

    /// <summary>How near a burning character sets its neighbours alight.</summary>
    public float FireSpreadDistance;

    /// <summary>How far the loot of a container scatters.</summary>
    public float ContainerLootRadius;

    /// <summary>Seconds before an opened trashcan gives its loot.</summary>
    public float TrashcanLootDelay;

    /// <summary>Seconds before an opened crate gives its loot.</summary>
    public float CrateLootDelay;

    /// <summary>How far the loot of a sarcophagus scatters.</summary>
    public float SarcophagusLootRadius;

    /// <summary>The chance that an enemy picks a hacked sentry over a hero, where there is one.</summary>
    public float HackedTurretTargetChance;

    /// <summary>A blow lands once its victim is this near.</summary>
    public float MeleeReach;

    /// <summary>An enemy that strikes and shoots shoots from no nearer than this, and holds fire so many seconds after a strike.</summary>
    public float LeastShootingDistance;
    public float PauseAfterStrike;

    /// <summary>A hostage strikes back at an attacker this near, and chases its target no further than this.</summary>
    public float HostageProvokeDistance;
    public float HostageReach;

    /// <summary>Seconds between the enemies of a wave.</summary>
    public float WaveSpawnPeriod;

    /// <summary>Seconds that heroes take to place a charge, and again to arm it.</summary>
    public float TntPhaseSeconds;

    /// <summary>Seconds that a teleport takes to send its heroes.</summary>
    public float TeleportSeconds;

    /// <summary>Seconds between the pulses of the discharge skill.</summary>
    public float DischargePulseInterval;

    /// <summary>How far beyond the reach of their weapon heroes keep an eye on an enemy.</summary>
    public float HeroWatchBeyondRange;

    /// <summary>The longest that a manhole waits before its first blast.</summary>
    public float ManholeLongestStartDelay;
    public static CombatBalance Current => Keep(k_Id, ref s_Current);
}
