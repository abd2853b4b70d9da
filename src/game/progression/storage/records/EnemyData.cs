namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>What the player has killed and learnt of one enemy kind.</summary>
public struct EnemyData
{
    public EnemyId Id;
    [Most(Counter.MostLevel)]
    public int ResearchLevel;

    /// <summary>Trophies not sold yet.</summary>
    public int TrophyCount;
    public int KillCount;

    /// <summary>Local time in ticks; zero while no research runs.</summary>
    public long ResearchEndTime;

    public enum State
    {
        Unknown = 0,
        NeedsResearch = 1,
        Researching = 2,
        ResearchResultsAvailable = 3,
        ShowResearchLevel = 4,
    }

    public readonly bool IsBeingResearched => ResearchEndTime > 0;

    public readonly bool ResultsAvailable => IsBeingResearched && GameClock.Now.Ticks >= ResearchEndTime;

    public readonly State GetState() => this switch
    {
        { ResultsAvailable: true } => State.ResearchResultsAvailable,
        { IsBeingResearched: true } => State.Researching,
        { KillCount: 0 } => State.Unknown,
        { ResearchLevel: <= 0 } => State.NeedsResearch,
        _ => State.ShowResearchLevel,
    };
}
