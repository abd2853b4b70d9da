namespace Kestrelvane.Duskwarden.UI;

/// <summary>Counts the running research down in the label of its node, and races through the time that a speed-up has saved.</summary>
public sealed class ResearchTimeUI : Component
{
    private const long k_FastStepTicks = 90 * TimeSpan.TicksPerSecond;
    private const float k_FastPeriod = 0.05f;
    private const float k_Period = 0.25f;

    private long m_EndTime;

    /// <summary>The label is on show and has not caught up with a speed-up yet.</summary>
    public bool CountdownRunning => IsRunning && m_EndTime != ResearchManager.Instance.ResearchEndTime;

    protected override void OnActivate() => StartSequence(CountDown());

    private Routine CountDown()
    {
        var label = Require<Label>();
        m_EndTime = ResearchManager.Instance.ResearchEndTime;
        while (true)
        {
            var real = ResearchManager.Instance.ResearchEndTime;
            var isFast = real < m_EndTime;
            m_EndTime = isFast ? m_EndTime - k_FastStepTicks : real;
            var remaining = m_EndTime - ResearchManager.CurrentTimeTicks;
            if (remaining < 0)
            {
                (remaining, m_EndTime) = (0, real);
            }

            label.Text = Countdown.Format(remaining);
            yield return Wait.Seconds(isFast ? k_FastPeriod : k_Period);
        }
    }
}
