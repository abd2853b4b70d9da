namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The result of a won mission, with the heroes' records as they stood before it.</summary>
public sealed class FinalStats
{
    public GameStats GameStats;
    public HeroGameStats LeftHeroStats;
    public HeroGameStats RightHeroStats;
    public HeroGameStats LeftHeroRecords;
    public HeroGameStats RightHeroRecords;
}
