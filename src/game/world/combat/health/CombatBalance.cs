namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The blasts, wounds and healing that come from things rather than weapons. Tuned in <c>config/combat</c>.</summary>
public sealed class CombatBalance : Tuning
{
    private const string k_Id = "config/combat";

    /// <summary>The blast of a destructible that swaps for its remains.</summary>
    public int MinDestructibleBlastDamage;
    public int MaxDestructibleBlastDamage;

    /// <summary>The blast of a war robot's end.</summary>
    public int MinMechoformBlastDamage;
    public int MaxMechoformBlastDamage;

    /// <summary>The blast of a crystal nest that is destroyed.</summary>
    public int MinNestBlastDamage;
    public int MaxNestBlastDamage;

    /// <summary>What each hit on a tentacle monster's eye takes off.</summary>
    public int MinTentacleEyeDamage;
    public int MaxTentacleEyeDamage;

    /// <summary>Hit points that a hero hidden in a bush regains, and how often.</summary>
    public int BushHealing;
    public float BushHealingInterval;

    /// <summary>Hit points that a healing stone gives at each pulse.</summary>
    public int HealingPointHealing;

    public float SelfHealingPerSecond;

    public static CombatBalance Current => Content.Load<CombatBalance>(k_Id);
}
