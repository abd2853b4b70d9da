/*
 * Forces campaign states by rewriting the stored operation and mission records. ForEachLocation
 * runs through the whole enum, so locations without missions are touched too. A mission cleared
 * here has seed 0, which makes GetCurrentMissions draw a new one.
 */
namespace Kestrelvane.Duskwarden.Core;

// Shortcuts through the campaign for developers.
public sealed partial class MissionManager
{
    private const int k_DebugBossCounter = 999;
    private const int k_DebugMaxMedals = 3;

    public static void DebugLockAll() => ForEachLocation(location =>
    {
        var operation = DataStorage.LoadOperationState(location);
        operation.DebugLock();
        DataStorage.SaveOperationState(operation);
        ClearMission(location);
    });

    public static void DebugStartBossFights() => ForEachLocation(location =>
    {
        DataStorage.SaveOperationState(DataStorage.LoadOperationState(location) with { BossCounter = k_DebugBossCounter });
        // The stored goal was drawn under the old counter and would otherwise stay on offer.
        ClearMission(location);
    });

    /// <summary>Ends every open mission with a random result.</summary>
    public static void DebugFinishAll() => ForEachLocation(location =>
    {
        var mission = DataStorage.LoadCurrentMission(location);
        var hidden = PortalManager.IsPortalLocation(location) && !PortalManager.IsPortalVisibleOnMap(location);
        if (hidden || mission.Status != MissionStatus.ReadyToPlay)
        {
            // Leaves the lambda only, so the remaining locations are still handled.
            return;
        }

        var won = Rng.Value >= 0.5f;
        // The upper bound is exclusive, so the added 1 lets a victory pay 1 to 3 medals.
        var medals = won ? Rng.Range(1, k_DebugMaxMedals + 1) : 0;
        mission.Status = won ? MissionStatus.Victory : MissionStatus.Defeat;
        mission.AddedMedalCount = medals;
        DataStorage.SaveCurrentMission(mission);
        if (won)
        {
            var operation = DataStorage.LoadOperationState(location);
            operation.MedalCount += medals;
            // A win in a pending boss fight restarts the counter: with 2 medals, 12 becomes 2,
            // otherwise 14.
            operation.BossCounter = operation.IsBossFightPending ? medals : operation.BossCounter + medals;
            DataStorage.SaveOperationState(operation);
        }
    });

    private static void ClearMission(MissionLocation location)
    {
        DataStorage.SaveCurrentMission(DataStorage.LoadCurrentMission(location) with { Seed = 0, Status = MissionStatus.ReadyToPlay });
    }
}
