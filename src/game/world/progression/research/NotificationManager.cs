namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Tells a player who has turned to something else that a research has ended. The first one of a run stays for good.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const string DefaultChannelId = "game_channel0";

    /// <summary>Only stores the time, in place of any earlier one. Nothing is posted while the game has the focus.</summary>
    public static void ScheduleNotification(DateTime fireTime) =>
        DataStorage.SaveNotificationData(new NotificationData { Type = NotificationData.NotificationType.ResearchEnd, Timestamp = fireTime.Ticks });

    public static void SendNotification()
    {
        var data = DataStorage.LoadNotificationData();
        if (GameClock.Now.Ticks < data.Timestamp)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(data.Type, NotificationData.NotificationType.ResearchEnd);
            var notice = new Notice(DefaultChannelId, I.T(I18Code.WRD_rsrchDoneTitle), I.T(I18Code.WRD_rsrchAvlbl), new DateTime(data.Timestamp));
            OnlineServices.Notifications.Schedule(notice);
        }
    }

    protected override void OnCreate()
    {
        if (Instance == this)
        {
            Node.KeepAcrossScenes();
        }
        else
        {
            Node.Destroy();
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        OnlineServices.Notifications.CancelAll();
        if (!hasFocus)
        {
            SendNotification();
        }
    }
}
