namespace Kestrelvane.Duskwarden.Core;

/// <summary>For a level that names no mode: kill every wave.</summary>
public sealed class DefaultGameMode : IGameMode
{
    public float Progress => Game.Instance.EnemyWaveManager.KillProgress;

    public Routine Run_Coroutine() => OneFrame();

    public Routine ProcessWin_Coroutine() => OneFrame();

    private static Routine OneFrame()
    {
        yield return Wait.Frame;
    }
}
