namespace Kestrelvane.Duskwarden.Progression;

/// <summary>How dangerous the lab rates an enemy kind.</summary>
public enum EnemyPower
{
    Weak,
    Normal,
    Strong,
    Dangerous,
    Deadly,
}
