namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Covers scene changes and cloud operations. The first one of a run stays for good; later copies remove themselves.
/// </summary>
public sealed class LoadingScreen : Singleton<LoadingScreen>
{
    private const float k_SmallestShownStep = 0.001f;
    private const float k_DummySpeed = 0.125f;
    private const float k_DummyLimit = 0.8f;

    /// <summary>An operation done sooner, such as a backup to a folder of this machine, is not worth covering the window for.</summary>
    private const float k_QuickSeconds = 0.5f;

    private IAsyncOperation? m_Operation;
    private float m_Offset;
    private float m_Multiplier;
    private float m_LastValue;
    private float m_DummyProgress;
    private bool m_AutoHide;
    private IAsyncOperation? m_Waiting;
    private float m_WaitingSince;

    public Image ProgressImage = null!;
    public Label ProgressTextPro = null!;
    public Canvas Canvas = null!;

    public static bool IsVisible => Exists && Instance.Canvas.Enabled;

    /// <summary>What the log says once a scene has been uncovered and drawn.</summary>
    public static string ShownMessage(string scene) => $"'{scene}' is on the screen";

    /// <summary>Shows the screen and maps the operation, if any, onto the stretch of the bar that starts at the offset.</summary>
    public void Show(IAsyncOperation? operation = null, bool autoHide = false, float offset = 0, float multiplier = 1)
    {
        (m_Operation, m_AutoHide, m_Offset, m_Multiplier) = (operation, autoHide, offset, multiplier);
        m_DummyProgress = 0;
        ClickButtonOnBackPressed.Enabled = false;
        Canvas.Enabled = true;
        ForceProgress(offset);
    }

    /// <summary>
    /// Covers the window for an operation only once it has run for a moment, and at once when it is already covered. A quick one
    /// leaves the screen as it is, rather than flashing the loading screen over it for a frame or two.
    /// </summary>
    public void ShowUnlessQuick(IAsyncOperation operation)
    {
        if (Canvas.Enabled)
        {
            Show(operation);
        }
        else
        {
            (m_Waiting, m_WaitingSince) = (operation, Time.RealNow);
        }
    }

    public void Hide()
    {
        m_Waiting = null;
        if (Canvas.Enabled)
        {
            Preloader.Finish();
            Engine.Post(static () => Log.Info(ShownMessage(Scenes.ActiveName)));
        }

        ClickButtonOnBackPressed.Enabled = true;
        Canvas.Enabled = false;
    }

    public void ForceProgress(float fill)
    {
        m_LastValue = fill;
        ProgressImage.FillAmount = fill;
        ProgressTextPro.Text = $"{(int)(fill * 100)} %";
    }

    protected override void OnCreate()
    {
        if (Instance == this)
        {
            // A mission opened directly is covered from its first frame, as one opened from the menu is, and uncovers itself when ready.
            Canvas.Enabled = false;
            if (MissionScene.Exists)
            {
                Show();
            }
            else
            {
                Hide();
            }

            Node.KeepAcrossScenes();
        }
        else
        {
            Canvas.Enabled = false;
            Node.Destroy();
        }
    }

    protected override void OnFrame()
    {
        if (m_Waiting is { } waiting && (waiting.IsDone || Time.RealNow - m_WaitingSince >= k_QuickSeconds))
        {
            m_Waiting = null;
            if (!waiting.IsDone)
            {
                Show(waiting);
            }
        }

        if (m_Operation == null)
        {
            return;
        }

        var fill = m_Offset + Maths.Clamp01(ReadProgress() / SceneLoad.ReadyProgress) * m_Multiplier;
        if (MathF.Abs(fill - m_LastValue) > k_SmallestShownStep)
        {
            ForceProgress(fill);
        }

        if (m_Operation.IsDone)
        {
            m_Operation = null;
            if (m_AutoHide)
            {
                Hide();
            }
        }
    }

    // Only a scene load knows how far it is. For anything else the bar creeps, to show that the game is alive.
    private float ReadProgress()
    {
        m_DummyProgress = MathF.Min(m_DummyProgress + Time.Delta * k_DummySpeed, k_DummyLimit);
        return m_Operation is SceneLoad load ? load.Progress : m_DummyProgress;
    }
}
