/*
 * Maps the consecutive mission locations that start at k_FirstPortal to the boss stages and back,
 * and reads and writes a portal's state as the status of its mission. Both conversions need
 * MissionLocation to list the portals in stage order and without a gap. Visibility is worked out
 * afresh on each call from the medals and the saved missions, so nothing has to be refreshed after
 * a portal is opened or closed.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The portals of the final boss. A portal has no record of its own: it is closed when its mission is won.</summary>
public static class PortalManager
{
    private const MissionLocation k_FirstPortal = MissionLocation.Australia_AnDi_01;

    public static bool IsPortalLocation(MissionLocation location) =>
        location is >= k_FirstPortal and <= MissionLocation.BermudaTriangle_AnDi_03;

    /// <summary>
    /// The offset from the first portal is the stage, so k_FirstPortal + 2 gives Stage3. Other
    /// locations throw; ask IsPortalLocation first if the mission may be an ordinary one.
    /// </summary>
    public static FinalBossDevelopmentStage LocationToStage(MissionLocation location) => IsPortalLocation(location)
        ? (FinalBossDevelopmentStage)(location - k_FirstPortal)
        : throw new ArgumentOutOfRangeException(nameof(location), location, null);

    public static MissionLocation StageToLocation(FinalBossDevelopmentStage stage) => Enum.IsDefined(stage)
        ? k_FirstPortal + (int)stage
        : throw new ArgumentOutOfRangeException(nameof(stage), stage, null);

    public static bool IsPortalClosed(FinalBossDevelopmentStage stage) =>
        DataStorage.LoadCurrentMission(StageToLocation(stage)).Status == MissionStatus.Victory;

    public static bool IsPortalClosed(MissionLocation location) => IsPortalClosed(LocationToStage(location));

    /// <summary>The first portal appears for enough medals, each later one when the one before is closed.</summary>
    public static bool IsPortalVisibleOnMap(FinalBossDevelopmentStage stage)
    {
        var isFirst = stage == FinalBossDevelopmentStage.Stage1;
        // Stage1 must not reach the second branch: stage - 1 would be -1, which StageToLocation
        // rejects.
        var isReached = isFirst ? PrestigeManager.LoadMedalCount() >= Economy.Current.FirstPortalMedals : IsPortalClosed(stage - 1);
        return isReached && !IsPortalClosed(stage);
    }

    public static bool IsPortalVisibleOnMap(MissionLocation location) =>
        IsPortalLocation(location) && IsPortalVisibleOnMap(LocationToStage(location));

    /// <summary>
    /// Overwrites a Victory too, and the portal then no longer counts as closed.
    /// </summary>
    public static void OpenPortal(MissionLocation location)
    {
        if (IsPortalLocation(location))
        {
            SetStatus(location, MissionStatus.ReadyToPlay);
        }
    }

    public static void ClosePortal(FinalBossDevelopmentStage stage) => SetStatus(StageToLocation(stage), MissionStatus.Victory);

    private static void SetStatus(MissionLocation location, MissionStatus status) =>
        DataStorage.SaveCurrentMission(DataStorage.LoadCurrentMission(location) with { Status = status });
}
