namespace Kestrelvane.Duskwarden.Core;

/// <summary>The campaign's offer of one mission per location, and the player's choice among them.</summary>
public sealed partial class MissionManager : Component
{
    private const string k_LastLocationKey = "_lastMi";
    private const string k_LocationKey = "_mi";
    private const string k_DurationKey = "_md";
    private const string k_LastDurationKey = "_lastMd";
    private const int k_NoSelection = -1;

    private MissionConfig[]? m_Missions;

    public static event Action? MissionSurrender;

    /// <summary>True from the frame after the first one.</summary>
    public bool Ready { get; private set; }

    public IReadOnlyList<MissionConfig> Missions => m_Missions ??= LoadMissions();

    public MissionLocation LastLocation => (MissionLocation)Preferences.GetInt(k_LastLocationKey, 0);

    /// <summary>The length the player chose last, kept across sessions, unlike the choice itself.</summary>
    public static MissionDuration LastDuration => (MissionDuration)Preferences.GetInt(k_LastDurationKey, 0);

    /// <summary>The locations that have missions.</summary>
    private IEnumerable<MissionLocation> KnownLocations => Missions.Select(mission => mission.Location).Distinct();

    public static void ForEachLocation(Action<MissionLocation> action) => Array.ForEach(Enum.GetValues<MissionLocation>(), action);

    /// <summary>The location is open, and its stored mission has not been played.</summary>
    public static bool IsPlayable(MissionLocation location) =>
        DataStorage.LoadCurrentMission(location).Status == MissionStatus.ReadyToPlay
        && DataStorage.LoadOperationState(location).IsUnlocked;

    public static void SelectLocation(MissionLocation location)
    {
        Preferences.SetInt(k_LastLocationKey, (int)location);
        Preferences.SetInt(k_LocationKey, (int)location);
        Preferences.Save();
    }

    public static void SelectDuration(MissionDuration duration)
    {
        Preferences.SetInt(k_DurationKey, (int)duration);
        Preferences.SetInt(k_LastDurationKey, (int)duration);
        Preferences.Save();
    }

    /// <summary>
    /// Stores the selected mission as lost, so that only a victory counts as one. Without a selection the seed is -1. The choice is read
    /// from the preferences once, when its scene is requested, and reaches the mission scene in the request.
    /// </summary>
    public static MissionConfig? GetAndStartSelectedMission(out int seed)
    {
        var duration = Preferences.GetInt(k_DurationKey, 0);
        var location = Preferences.GetInt(k_LocationKey, 0);
        if (duration == k_NoSelection || location == k_NoSelection)
        {
            seed = k_NoSelection;
            return null;
        }

        var mission = DataStorage.LoadCurrentMission((MissionLocation)location);
        seed = mission.Seed;
        DataStorage.SaveCurrentMission(mission with { Status = MissionStatus.Defeat, AddedMedalCount = 0 });
        return ConfigsOf(LoadMissions(), mission).FirstOrDefault(config => config.Duration == (MissionDuration)duration);
    }

    public IEnumerable<OperationData> GetOperations() => KnownLocations.Select(DataStorage.LoadOperationState);

    public bool CanSurrenderMission() => PrestigeManager.LoadMedalCount() >= Economy.Current.SurrenderPrice;

    /// <summary>Gives a mission up for a few medals. Does nothing unless it is still to be played and the player can pay.</summary>
    public void SurrenderMission(MissionLocation missionLocation)
    {
        if (!IsPlayable(missionLocation) || !CanSurrenderMission())
        {
            return;
        }

        var mission = DataStorage.LoadCurrentMission(missionLocation);
        DataStorage.SaveCurrentMission(mission with { Status = MissionStatus.Defeat, AddedMedalCount = 0 });
        PrestigeManager.Instance.AddMedals(-Economy.Current.SurrenderPrice);
        MissionSurrender?.Invoke();
    }

    protected override void OnCreate() => ReportEarnedAchievements();

    protected override void OnFirstFrame() => StartSequence(BecomeReady());

    protected override void OnQuit()
    {
        Preferences.SetInt(k_DurationKey, k_NoSelection);
        Preferences.SetInt(k_LocationKey, k_NoSelection);
        Preferences.Save();
    }

    private Routine BecomeReady()
    {
        yield return Wait.Frame;
        Ready = true;
    }

    private static MissionConfig[] LoadMissions() => [.. Content.LoadAll<MissionConfig>("Missions")];

    private static IEnumerable<MissionConfig> ConfigsOf(IEnumerable<MissionConfig> missions, MissionData mission) =>
        missions.Where(config => config.Location == mission.Location && config.PrimaryGoal == mission.Goal);

    private IEnumerable<MissionConfig> ConfigsOf(MissionData mission) => ConfigsOf(Missions, mission);
}
