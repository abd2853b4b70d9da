namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The special traits of an enemy kind.</summary>
[Flags]
public enum EnemyResearchFlags
{
    None = 0,
    Flying = 2,
    Fireproof = 4,
}
