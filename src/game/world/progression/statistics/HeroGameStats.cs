namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A hero's figures of one mission or, in the hero's record, the best of all missions.</summary>
public struct HeroGameStats
{
    public int DmgGiven;
    public int KilledEnemiesCount;
    public int UsedSkillsCount;

    /// <summary>The hero's score over all missions.</summary>
    public int TotalScore;

    public readonly int Score => DmgGiven + KilledEnemiesCount + UsedSkillsCount;
}
