namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The services outside the game. None blocks, and each callback comes once, at the start of a later frame, also in pause.</summary>
public static class OnlineServices
{
    public static IGamesService Games { get; set; } = null!;
    public static ICloudSlots Cloud { get; set; } = null!;
    public static IRewardedVideos Videos { get; set; } = null!;
    public static IAnalytics Analytics { get; set; } = null!;
    public static INotifications Notifications { get; set; } = null!;
    public static ILinks Links { get; set; } = null!;

    /// <summary>Sets up the forms that need nothing but this machine. A host may put others in their place.</summary>
    internal static void UseLocalForms(EngineHost host)
    {
        var cloudFolder = host.CloudFolder ?? Preferences.GetString("cloudFolder", Path.Combine(DataFolder.Services.Folder, "cloud"));
        Games = new LocalGamesService(DataFolder.Services);
        Cloud = new FolderCloudSlots(new FileStore(cloudFolder));
        Videos = new CardVideos();
        Analytics = new LocalAnalytics(DataFolder.Services);
        Notifications = new LocalNotifications(host.ShowNotice);
        Links = new WebLinks(host.OpenAddress);
    }
}
