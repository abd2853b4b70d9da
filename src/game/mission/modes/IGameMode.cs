namespace Kestrelvane.Duskwarden.Core;

/// <summary>The win condition of a level.</summary>
public interface IGameMode
{
    /// <summary>From 0 to 1; at 1 the mission is won. Sampled once a second.</summary>
    float Progress { get; }

    /// <summary>Runs alongside the mission.</summary>
    Routine Run_Coroutine();

    /// <summary>Plays between the victory and its screen.</summary>
    Routine ProcessWin_Coroutine();
}
