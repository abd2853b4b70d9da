using System.Diagnostics;
using System.Security.Cryptography;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// One windowless game that goes into a shared room from headquarters, as a player does, and walks its heroes about in real time: the
/// network runs on the clock on the wall, so its frames do too.
/// </summary>
public sealed class RoomPlayer(int index, NetworkSettings network, bool caller, int players)
{
    private const int k_CallerCoins = 100;
    private const float k_TurnSeconds = 1.2f;

    private readonly Dictionary<HeroState, Vector2> m_FirstSeen = [];
    private readonly HashSet<HeroState> m_Moved = [];
    private readonly HashSet<HeroState> m_Shot = [];
    private readonly HashSet<Helicopter> m_Helicopters = [];
    private readonly List<float[]> m_Drops = [];
    private readonly Stopwatch m_Wall = new();
    private readonly HashSet<int> m_FirstHeroes = [];
    private int m_MostPuppets;

    /// <summary>Plays until the wall clock reaches <paramref name="until"/>, so that all games of a run end together.</summary>
    public RoomPlayerReport Play(DateTime until)
    {
        using var game = new GameDriver(seed: index + 1, network: network);
        game.RunFrame = RealTimeFrame;
        try
        {
            return PlayIn(game, until);
        }
        catch (Exception error) when (error is DriverException or InvalidOperationException)
        {
            return new RoomPlayerReport { Index = index, Errors = [error.Message] };
        }
    }

    private RoomPlayerReport PlayIn(GameDriver game, DateTime until)
    {
        if (caller)
        {
            DataStorage.SaveCurrencyState(DataStorage.LoadCurrencyState() with { Coins = k_CallerCoins });
        }

        game.BootToMenu();
        var records = CampaignRecords();
        var coins = DataStorage.LoadCurrencyState().Coins;
        game.Click("TogetherButton");
        game.StepUntil(() => Game.Exists && Game.Instance is { TimerRunning: true, Mode: not null }, "the heroes to land", withinSeconds: 60);
        var landing = Game.Instance.EnemyManager.EnemyCount;
        var called = false;
        var random = new Random(index);
        for (var frame = 0; DateTime.UtcNow < until; frame++)
        {
            // The caller stands where the others can hit it, since a supply drop is offered only to a hero in trouble.
            if ((!caller || called) && frame % (int)(k_TurnSeconds * Time.LogicRate) == 0)
            {
                game.SetSticks(RandomDirection(random), RandomDirection(random));
            }

            // The call waits for everybody, so that every game can see where its crate falls.
            if (caller && !called && m_FirstHeroes.Count >= 2 * (players - 1) && OfferedSupplyKey(game) is { } key)
            {
                game.PressKey(key);
                called = true;
            }

            game.Step();
            Watch();
        }

        var report = new RoomPlayerReport
        {
            Index = index,
            Room = NetworkClient.Room?.Name ?? "",
            Host = NetworkClient.IsHost,
            Actor = NetworkClient.LocalActor,
            OwnersAtEnd = [.. Puppets().Select(state => Wire.OwnerOf((ushort)state.Id)).Distinct().Order()],
            Seed = LevelGenerator.Main?.Seed ?? 0,
            Puppets = m_FirstHeroes.Count,
            MostPuppetsAtOnce = m_MostPuppets,
            PuppetsMoved = m_Moved.Count,
            PuppetsShot = m_Shot.Count,
            SupplyDrops = m_Drops,
            Called = called,
            EnemyCountAtLanding = landing,
            EnemyCountAtEnd = Game.Instance.EnemyManager.EnemyCount,
            Dropped = NetworkClient.Dropped + NetworkClient.HostDropped,
        };
        LevelManager.LoadMainMenu();
        game.WaitForMenu();
        return report with
        {
            CoinsSpent = coins - DataStorage.LoadCurrencyState().Coins,
            RecordsUnchanged = records == CampaignRecords(),
            Errors = game.TakeErrors(),
            Notes = [.. game.Logged.Where(text => text.Contains("room", StringComparison.OrdinalIgnoreCase))],
        };
    }

    private static IEnumerable<HeroState> Puppets() => Scenes.FindAll<HeroState>().Where(state => !state.IsMine && state.IsAlive());

    private static Vector2 RandomDirection(Random random) =>
        random.Next(4) == 0 ? Vector2.Zero : Vector2.Normalize(new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));

    /// <summary>The key of a supply button that shows, as a player would see it.</summary>
    private static Key? OfferedSupplyKey(GameDriver game)
    {
        var drops = Game.Instance.DropManager;
        var shown = game.ClickableButtons();
        return shown.Contains(drops.LeftButton.Button) ? Key.R : shown.Contains(drops.RightButton.Button) ? Key.Comma : null;
    }

    /// <summary>The campaign's records: operations, missions and the count of games.</summary>
    private static string CampaignRecords()
    {
        var files = Directory.GetFiles(DataFolder.Records.Folder, "*.json")
            .Where(path => Path.GetFileName(path) is var name && (name.StartsWith("operation_") || name.StartsWith("mission_") || name == "prestige.json"))
            .Order()
            .Select(path => $"{Path.GetFileName(path)}:{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}");
        return string.Join('\n', files);
    }

    private void Watch()
    {
        m_MostPuppets = Math.Max(m_MostPuppets, Puppets().Count());

        // Each game's two heroes take the first two ids of its block; revived ones take later ids.
        m_FirstHeroes.UnionWith(Puppets().Select(state => state.Id).Where(id => id % Wire.ViewIdsPerPlayer is 1 or 2));
        foreach (var state in Puppets())
        {
            if (!m_FirstSeen.TryGetValue(state, out var first))
            {
                m_FirstSeen[state] = state.Node.Position;
            }
            else if (Vector2.Distance(first, state.Node.Position) > 1)
            {
                m_Moved.Add(state);
            }

            if (state.State == CharacterState.Shooting)
            {
                m_Shot.Add(state);
            }
        }

        if (Game.Instance.HeroManager.HeroesLanded)
        {
            foreach (var helicopter in Scenes.FindAll<Helicopter>().Where(m_Helicopters.Add))
            {
                m_Drops.Add([helicopter.Node.Position.X, helicopter.Node.Position.Y]);
            }
        }
    }

    private void RealTimeFrame(double seconds)
    {
        m_Wall.Restart();
        Engine.Tick(seconds);
        var left = TimeSpan.FromSeconds(seconds) - m_Wall.Elapsed;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }
}
