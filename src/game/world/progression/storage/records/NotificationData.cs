/*
 * Pairs a kind with a time; a default instance already reads as ResearchEnd.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The notification that is scheduled.</summary>
public struct NotificationData
{
    public NotificationType Type;
    public long Timestamp;

    public enum NotificationType
    {
        ResearchEnd = 0,
    }
}
