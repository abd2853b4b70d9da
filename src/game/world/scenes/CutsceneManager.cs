namespace Kestrelvane.Duskwarden.Core;

/// <summary>Holds the one cut-scene that waits for the game mode to play it.</summary>
public sealed class CutsceneManager : Singleton<CutsceneManager>
{
    private Routine? m_Pending;

    public bool IsCutsceneRunning { get; private set; }

    public bool CutscenePending => m_Pending != null;

    /// <summary>Replaces any cut-scene that is still waiting.</summary>
    public void PlayCutscene(Routine cutscene) => m_Pending = cutscene;

    public Routine Play_Coroutine()
    {
        var cutscene = m_Pending;
        m_Pending = null;
        IsCutsceneRunning = true;
        yield return cutscene == null ? Wait.Frame : Wait.For(cutscene);
        IsCutsceneRunning = false;
    }
}
