/*
 * Polls the list of notices through a callback that posts itself to the engine again while any
 * notice is left. A non-null m_Watch means the loop is running, so Schedule starts only one.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Hands each notice to the host when its time has come, as long as the game runs.</summary>
internal sealed class LocalNotifications(Action<Notice>? show) : INotifications
{
    private readonly List<Notice> m_Scheduled = [];
    private Action? m_Watch;

    public IReadOnlyList<Notice> Scheduled => m_Scheduled;

    public void Schedule(Notice notice)
    {
        m_Scheduled.Add(notice);
        if (m_Watch is null)
        {
            Engine.Post(m_Watch = Watch);
        }
    }

    public void CancelAll() => m_Scheduled.Clear();

    private void Watch()
    {
        if (m_Scheduled.Count == 0)
        {
            m_Watch = null;
            return;
        }

        // Posted before the handover, so an exception from show does not end the loop.
        Engine.Post(m_Watch!);
        // One notice goes out per pass; others already due wait for later passes.
        if (m_Scheduled.Find(static notice => notice.FireTime <= GameClock.Now) is { } due)
        {
            m_Scheduled.Remove(due);
            Log.Info($"Notice: {due.Title}");
            show?.Invoke(due);
        }
    }
}
