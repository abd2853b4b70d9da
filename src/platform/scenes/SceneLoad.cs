namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A scene on its way: read, and brought to life in the same frame once that is allowed. Every frame that a load waited would be lost to a
/// player who looks at the loading screen.
/// </summary>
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

            if (AllowActivation)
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
