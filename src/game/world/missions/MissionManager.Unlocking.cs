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

    private static CrossPlatformSocialID? AchievementOf(MissionLocation location) => location switch
    {
        MissionLocation.England_HaWa => CrossPlatformSocialID.achievement_hadrians_wall,
        MissionLocation.Japan_UrMa => CrossPlatformSocialID.achievement_urban_madness,
        MissionLocation.Egypt_TofK => CrossPlatformSocialID.achievement_temple_of_karnak,
        MissionLocation.Antarctica_CoSt => CrossPlatformSocialID.achievement_concordia_station,
        MissionLocation.UnitedStates_Ar51 => CrossPlatformSocialID.achievement_area_51,
        _ when Enum.IsDefined(location) => null,
        _ => throw new ArgumentOutOfRangeException(nameof(location), location, null),
    };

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
