/*
 * Shows mission progress with two bars, running frames only while a gain is fading in.
 * UpdateProgress stores the higher value and its time and enables the component. OnFrame then
 * fades BlinkBar in at that value, and at the end moves Bar up to it and disables the component
 * again.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>How much of the mission is done. A gain fades in before the bar takes it over, and the bar never goes back.</summary>
public sealed class ProgressBar : Component, IContentCheck
{
    private const string k_BlinkState = "Progressbar_blink";
    private const float k_FadeSeconds = 1;
    private const float k_NoticeableRise = 0.01f;

    public Image Bar = null!;
    public Image BlinkBar = null!;
    public AudioClip ProgressChangeSound = null!;

    private float m_ChangeTime;
    private float m_Value;

    public void UpdateProgress(float value)
    {
        if (value <= m_Value)
        {
            return;
        }

        // From 0.50, a rise to 0.505 only fades in, while one to 0.52 also blinks and sounds.
        if (value - m_Value > k_NoticeableRise)
        {
            Require<Animator>().Play(k_BlinkState);
            AudioManager.Instance.Play(ProgressChangeSound);
        }

        (m_ChangeTime, m_Value, Enabled) = (Time.Now, value, true);
    }

    public void Check(CheckReport report) => Require<Animator>().Expect(report, k_BlinkState);

    protected override void OnCreate()
    {
        Bar.FillAmount = BlinkBar.FillAmount = 0;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // A further gain resets m_ChangeTime, so Bar keeps its old fill until a whole fade passes
        // without one.
        var faded = (Time.Now - m_ChangeTime) / k_FadeSeconds;
        if (faded < 1)
        {
            BlinkBar.Color = Color.White.WithAlpha(faded);
            BlinkBar.FillAmount = m_Value;
        }
        else
        {
            Bar.FillAmount = m_Value;
            Enabled = false;
        }
    }
}
