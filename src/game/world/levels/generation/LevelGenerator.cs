namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Builds the level of the selected mission from its seed. The same seed gives the same level on every machine.</summary>
public sealed partial class LevelGenerator : Component
{
    private const string k_SeedPropertyName = "s";
    private const int k_SeedLimit = 999999;

    private static LevelGenerator? s_Main;

    /// <summary>The rooms of the tomb, or of a level started with no mission selected.</summary>
    public AssetRef<RoomConfig>? RoomConfig;
    public AssetRef<RoomConfig>? MultiplayerRoomConfig;

    /// <summary>Builds <see cref="RoomConfig"/> whatever was chosen at headquarters, as a test scene must.</summary>
    public bool IgnoreSelectedMission;

    /// <summary>Shifts the whole level along x, so that the tomb lies beside the main level.</summary>
    public float Offset;

    /// <summary>Set on the main generator only. Its node starts inactive and its component disabled: the main one drives it.</summary>
    public LevelGenerator? TombLevelGenerator;

    private EnemiesByLevel? m_EnemySet;

    public static LevelGenerator? Main => s_Main.OrNull();

    public LevelGeneratorConfig Config { get; private set; } = null!;
    public int Seed { get; private set; }

    /// <summary>The level, and its tomb if it has one, is complete.</summary>
    public bool Finished { get; private set; }

    /// <summary>No level that can be won was found, and none will follow.</summary>
    public bool Failed { get; private set; }

    public static int GetRandomSeed() => Rng.Range(1, k_SeedLimit);

    /// <summary>Gives a new shared room the seed from which all its players build their level.</summary>
    public static void UpdateRoomProps(IDictionary<string, object> props) => props[k_SeedPropertyName] = GetRandomSeed();

    /// <summary>A room is believed only when it carries a seed that a game could have drawn.</summary>
    public static bool IsValidRoomProps(IReadOnlyDictionary<string, int> props) =>
        props.TryGetValue(k_SeedPropertyName, out var seed) && seed is >= 1 and < k_SeedLimit;

    /// <summary>The enemies that the player's medals at this operation call for.</summary>
    public EnemiesByLevel GetEnemyConfigs() =>
        m_EnemySet ??= Config.EnemyConfig.ForMedals(DataStorage.LoadOperationState(Config.Operation).MedalCount);

    /// <summary>Builds the level of a seed with its map and tomb, ending as <see cref="Finished"/> or <see cref="Failed"/>.</summary>
    public Routine Build_Coroutine(RoomConfig rooms, int seed)
    {
        Rng.Seed(seed);
        yield return Wait.For(GenerateLevel_Coroutine(rooms, seed, Scenes.Find<LevelMapManager>()));
        if (!Failed && TombLevelGenerator is { RoomConfig: { } tombRooms } tomb && Scenes.Find<Portal>() is not null)
        {
            tomb.Node.SetActive(true);
            yield return Wait.For(tomb.GenerateLevel_Coroutine(tombRooms.Load(), seed, map: null));
            Failed = tomb.Failed;
        }

        Finished = !Failed;
    }

    protected override void OnCreate()
    {
        if (TombLevelGenerator is not null)
        {
            s_Main = this;
        }
    }

    protected override void OnFirstFrame() => StartSequence(StartMission());

    private static bool IsNetworkManagerReady(out int? levelSeed)
    {
        var network = MissionScene.Instance.NetworkManager.OrNull();
        var shared = network is { IsRunning: true };
        if (!shared || !network!.IsReady)
        {
            levelSeed = null;
            return !shared;
        }

        // A game that lost its room before the level was built plays a level of its own.
        levelSeed = NetworkClient.Room?.Properties.GetValueOrDefault(k_SeedPropertyName) as int? ?? GetRandomSeed();
        return true;
    }

    private static void Abandon(string reason)
    {
        Log.Error($"The mission cannot start: {reason}");
        LevelManager.LoadMainMenu();
    }

    private Routine StartMission()
    {
        int? networkSeed;
        while (!IsNetworkManagerReady(out networkSeed))
        {
            yield return Wait.Frame;
        }

        var chosen = IgnoreSelectedMission ? null : LevelManager.Request.Mission;
        var mission = chosen?.Config;
        var seed = chosen?.Seed ?? 0;
        var selected = seed > 0;
        var source = networkSeed is not null ? MultiplayerRoomConfig : selected ? mission?.RoomConfigReference : RoomConfig;
        if (source is null)
        {
            Abandon("no configuration matches its location, goal and duration");
            yield break;
        }

        // Read at once: the loading screen is up, and a frame spent waiting for the rooms would only make it stay longer.
        RoomConfig? rooms = null;
        Log.Guard(() => rooms = source.Load());
        if (rooms is null)
        {
            Abandon($"'{source}' could not be loaded");
            yield break;
        }

        DescribeMission(rooms, selected ? mission : null);
        yield return Wait.For(Build_Coroutine(rooms, networkSeed ?? (selected ? seed : GetRandomSeed())));
        if (Failed)
        {
            Abandon($"no level of '{source}' could be built from seed {Seed}");
        }
    }

    private static void DescribeMission(RoomConfig rooms, MissionConfig? mission)
    {
        var info = MissionScene.Instance.MissionInfo;
        if (mission is null)
        {
            Levels.RoomConfig.ParseName(rooms.Name, out _, out info.MissionDuration, out info.MissionPrimaryGoal);
        }
        else
        {
            (info.MissionDuration, info.MissionPrimaryGoal) = (mission.Duration, mission.PrimaryGoal);
        }

        var config = rooms.LevelGeneratorConfig;
        info.MissionLocation = config.Operation;
        MissionScene.Instance.AnimationManager.Init(config.Figures);
        Scenes.FindAll<Light>().Find(light => light.Kind == LightKind.Global)?.Color = config.LightColor;
        config.Weather?.Instantiate(Camera.Main.Node);
    }
}
