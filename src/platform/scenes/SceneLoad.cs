namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A scene on its way: read in one frame, brought to life in a later one.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    /// <summary>The progress of a scene that only waits to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly string m_Name;
    private readonly bool m_Additive;

    internal SceneLoad(string name, bool additive) => (m_Name, m_Additive) = (name, additive);

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    public bool AllowActivation { get; set; } = true;

    internal void Advance()
    {
        try
        {
            if (Progress < ReadyProgress)
            {
                Scenes.TemplateOf(m_Name).Preload();
                Progress = ReadyProgress;
            }
            else if (AllowActivation)
            {
                Scenes.Open(m_Name, m_Additive);
                (Progress, IsDone) = (1f, true);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            (Failed, IsDone) = (true, true);
        }
    }
}
