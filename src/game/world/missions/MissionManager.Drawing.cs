namespace Kestrelvane.Duskwarden.Core;

// Which missions are on offer.
public sealed partial class MissionManager
{
    private const int k_FirstMissionSeed = 8;

    /// <summary>Everyone's first mission is the same level.</summary>
    public static int GetSeed(int gameCount, MissionLocation location)
    {
        return gameCount == 0 && location == MissionLocation.Czechia_FoFo ? k_FirstMissionSeed : LevelGenerator.GetRandomSeed();
    }

    /// <summary>The mission of each location that offers one. A location that has none yet gets one drawn and saved.</summary>
    public IEnumerable<MissionData> GetCurrentMissions(OperationData[] operations)
    {
        var prestige = DataStorage.LoadPrestigeState();
        foreach (var location in KnownLocations)
        {
            var goals = GetPossibleGoals(operations.Single(operation => operation.Location == location), prestige);
            if (goals.Length == 0 || (PortalManager.IsPortalLocation(location) && !PortalManager.IsPortalVisibleOnMap(location)))
            {
                continue;
            }

            var mission = DataStorage.LoadCurrentMission(location);

            // A stored goal that the location has no level for could neither be played nor, without medals, be given up.
            if (mission.Seed == 0 || !ConfigsOf(mission).Any())
            {
                mission.Goal = goals[Rng.Range(0, goals.Length)];
                mission.Seed = GetSeed(prestige.GameCount, location);
                mission.Status = MissionStatus.ReadyToPlay;
                DataStorage.SaveCurrentMission(mission);
            }

            yield return mission;
        }
    }

    public IEnumerable<MissionDuration> GetPossibleDurations(MissionData missionData)
    {
        var onlyShort = PrestigeManager.LoadMedalCount() < Economy.Current.MedalsForLongerMissions;
        return ConfigsOf(missionData)
            .Select(config => config.Duration)
            .Where(duration => !onlyShort || duration == MissionDuration.Short);
    }

    /// <summary>Clears every location's mission, so that new ones are drawn, and tells what the old ones paid.</summary>
    public void StartNewRound(out Dictionary<MissionLocation, int> addedMedalsByLocation)
    {
        addedMedalsByLocation = [];
        foreach (var mission in KnownLocations.Select(DataStorage.LoadCurrentMission))
        {
            addedMedalsByLocation[mission.Location] = mission.AddedMedalCount;
            DataStorage.SaveCurrentMission(mission with { Seed = 0 });
        }
    }

    private static bool IsUnlocked(MissionPrimaryGoal goal, PrestigeData prestige) => goal switch
    {
        MissionPrimaryGoal.KillAll => true,
        _ when prestige.GameCount == 0 => false,
        MissionPrimaryGoal.SaveHostages => prestige.VictoryCount >= Economy.Current.VictoriesForHostages,
        MissionPrimaryGoal.DestroyTentacles => prestige.VictoryCount >= Economy.Current.VictoriesForTentacles,
        _ => true,
    };

    private MissionPrimaryGoal[] GetPossibleGoals(OperationData operation, PrestigeData prestige) => Missions
        .Where(config => config.Location == operation.Location)
        .Select(config => config.PrimaryGoal)
        .Where(goal => (goal == MissionPrimaryGoal.KillBoss) == operation.IsBossFightPending && IsUnlocked(goal, prestige))
        .Distinct()
        .ToArray();
}
