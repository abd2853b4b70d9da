namespace Kestrelvane.Duskwarden.Core;

// Opening locations, and the achievements that go with it.
public sealed partial class MissionManager
{
    public static event Action<MissionLocation>? LocationUnlocked;

    /// <summary>Opens a location, unless it is open already, and returns its record.</summary>
    public static OperationData UnlockLocation(MissionLocation location, bool fireEvent)
    {
        var operation = DataStorage.LoadOperationState(location);
        if (operation.IsLocked)
        {
            AnalyticsManager.UnlockLocation(location);
            operation.Unlock();
            DataStorage.SaveOperationState(operation);
            if (fireEvent)
            {
                LocationUnlocked?.Invoke(location);
            }

            UnlockSocial(location);
        }

        return operation;
    }

    /// <summary>Reports the achievement of a location that is open.</summary>
    public static void UnlockSocial(MissionLocation location)
    {
        if (AchievementOf(location) is { } achievement && DataStorage.LoadOperationState(location).IsUnlocked)
        {
            SocialServices.UnlockAchievement(achievement);
        }
    }

    private static CrossPlatformSocialID? AchievementOf(MissionLocation location) => LocationCatalogue.Instance.Find(location)?.UnlockAchievement;

    // Repeated in every scene, because the player may have been signed out when they were earned.
    private void ReportEarnedAchievements()
    {
        foreach (var location in KnownLocations)
        {
            UnlockSocial(location);
        }

        if (PortalManager.IsPortalClosed(FinalBossDevelopmentStage.Stage3))
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_averting_the_gloamfall);
        }
    }
}
