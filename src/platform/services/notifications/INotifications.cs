namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Notices for a player who is looking elsewhere.</summary>
public interface INotifications
{
    IReadOnlyList<Notice> Scheduled { get; }

    void Schedule(Notice notice);

    void CancelAll();
}
