namespace Kestrelvane.Duskwarden.UI;

/// <summary>The running figures of a mission: coins, revivals left and the time.</summary>
public sealed class Hud : Component
{
    private const float k_StopwatchPeriod = 0.5f;
    private const string k_TimeFormat = @"mm\:ss";
    private const string k_ChangeTrigger = "Change";

    /// <summary>Each of the three labels lies on a plate of its own, which is hidden with it.</summary>
    public Label? CoinsTextPro;
    public Label? LivesTextPro;
    public Label? StopwatchTextPro;

    /// <summary>The rest of what a scripted mission has no use for, such as the gems and the pause button.</summary>
    public Node[] HiddenWith = [];

    private float m_LastTime;
    private int m_LastLivesLeft;
    private int m_LastCoinCount = -1;

    /// <summary>Minutes and seconds; hours are dropped.</summary>
    public static string FormatTime(float seconds) => TimeSpan.FromSeconds(seconds).ToString(k_TimeFormat);

    public void Hide()
    {
        foreach (var label in new[] { CoinsTextPro, LivesTextPro, StopwatchTextPro })
        {
            label?.Node.Parent!.SetActive(false);
        }

        foreach (var node in HiddenWith)
        {
            node.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        m_LastLivesLeft = MissionScene.Instance.RevivalManager.LivesLeft;
        LivesTextPro?.SetNumber(m_LastLivesLeft);
        ShowTime();
    }

    protected override void OnFrame()
    {
        var game = MissionScene.Instance;
        if (Time.Now > m_LastTime + k_StopwatchPeriod)
        {
            ShowTime();
        }

        if (game.CurrencyManager.AnimatedCoinCount != m_LastCoinCount)
        {
            m_LastCoinCount = game.CurrencyManager.AnimatedCoinCount;
            CoinsTextPro?.SetNumber(m_LastCoinCount);
        }

        if (game.RevivalManager.LivesLeft != m_LastLivesLeft)
        {
            m_LastLivesLeft = game.RevivalManager.LivesLeft;
            LivesTextPro?.SetNumber(m_LastLivesLeft);
            LivesTextPro?.Get<Animator>()?.SetTrigger(k_ChangeTrigger);
        }
    }

    private void ShowTime()
    {
        m_LastTime = Time.Now;
        Span<char> text = stackalloc char[k_TimeFormat.Length];
        TimeSpan.FromSeconds(MissionScene.Instance.GameTime).TryFormat(text, out var length, k_TimeFormat);
        StopwatchTextPro?.SetText(text[..length]);
    }
}
