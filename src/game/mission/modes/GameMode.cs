namespace Kestrelvane.Duskwarden.Core;

/// <summary>Base of the game modes that are placed in levels.</summary>
public abstract class GameMode : Component, IGameMode
{
    public abstract float Progress { get; }

    public abstract Routine Run_Coroutine();

    public virtual Routine ProcessWin_Coroutine()
    {
        yield return Wait.Frame;
    }

    /// <summary>A goal that has nothing to do is never reached.</summary>
    protected static float Share(int done, int total) => total == 0 ? 0 : (float)done / total;
}
