namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What the lab's screens tell about an enemy kind.</summary>
public sealed class EnemyResearchStats : Asset
{
    public EnemyId Enemy;
    public bool HitPointsUnknown;
    public int HitPoints;
    public EnemyPower Power;
    public EnemyResearchFlags SpecialFlags;
}
