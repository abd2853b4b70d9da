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
    private const float k_CallerReach = 4;

    private readonly Dictionary<HeroState, Vector2> m_FirstSeen = [];
    private readonly HashSet<HeroState> m_Moved = [];
    private readonly HashSet<HeroState> m_Shot = [];
    private readonly HashSet<Helicopter> m_Helicopters = [];
    private readonly List<float[]> m_Drops = [];
    private readonly Stopwatch m_Wall = new();
    private readonly Dictionary<int, int> m_MostByOwner = [];
    private int m_MostPuppets;

    /// <summary>Plays until the wall clock reaches <paramref name="until"/>, so that all games of a run end together.</summary>
    /// <summary>All games go into the room at <paramref name="startAt"/>, so that their heroes land at about the same time.</summary>
    public RoomPlayerReport Play(DateTime startAt, DateTime until)
    {
        using var game = new GameDriver(seed: index + 1, network: network);
        game.RunFrame = RealTimeFrame;
        try
        {
            return PlayIn(game, startAt, until);
        }
        catch (Exception error) when (error is DriverException or InvalidOperationException)
        {
            return new RoomPlayerReport { Index = index, Errors = [error.Message] };
        }
    }

    private RoomPlayerReport PlayIn(GameDriver game, DateTime startAt, DateTime until)
    {
        if (caller)
        {
            DataStorage.SaveCurrencyState(DataStorage.LoadCurrencyState() with { Coins = k_CallerCoins });
        }

        game.BootToMenu();
        var records = CampaignRecords();
        var spent = 0;
        CurrencyManager.Spent += (currency, price) => spent += currency == CurrencyId.Coins ? price : 0;
        while (DateTime.UtcNow < startAt)
        {
            game.Step();
        }

        game.Click("TogetherButton");
        try
        {
            game.StepUntil(() => Game.Exists && Game.Instance is { TimerRunning: true, Mode: not null }, "the heroes to land", withinSeconds: 120);
        }
        catch (DriverException stuck)
        {
            throw new DriverException($"{stuck.Message}: {Describe()}");
        }
        var landing = Game.Instance.EnemyManager.EnemyCount;
        var called = false;
        var random = new Random(index);
        for (var frame = 0; DateTime.UtcNow < until; frame++)
        {
            // The caller walks up to the others until they can hit it, since a supply drop is offered only to a hero in trouble.
            if ((!caller || called) && frame % (int)(k_TurnSeconds * Time.LogicRate) == 0)
            {
                game.SetSticks(RandomDirection(random), RandomDirection(random));
            }
            else if (caller && !called)
            {
                game.SetSticks(TowardsNearestPuppet(HeroSide.Left), TowardsNearestPuppet(HeroSide.Right));
            }

            // The call waits for everybody, so that every game can see where its crate falls.
            if (caller && !called && m_MostByOwner.Values.Sum(most => Math.Min(most, 2)) >= 2 * (players - 1) && OfferedSupplyKey(game) is { } key)
            {
                game.PressKey(key);
                called = true;
            }

            // A fallen hero is revived at once, free in a shared room, by the key of its revival ring.
            if (frame % 15 == 0)
            {
                ReviveFallen(game);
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
            Puppets = m_MostByOwner.Values.Sum(most => Math.Min(most, 2)),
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
            CoinsSpent = spent,
            RecordsUnchanged = records == CampaignRecords(),
            Errors = game.TakeErrors(),
            Notes = [.. game.Logged.Where(text => text.Contains("room", StringComparison.OrdinalIgnoreCase))],
        };
    }

    /// <summary>Where a mission that never began stands.</summary>
    private static string Describe()
    {
        if (!Game.Exists)
        {
            return $"no mission, scene {Scenes.ActiveName}";
        }

        var heroes = Game.Instance.HeroManager;
        var states = Scenes.FindAll<HeroState>().Select(state =>
            $"{state.Id}{(state.IsMine ? "" : "p")}@{state.Node.Position}:{state.Node.Get<CharacterAnimationController>()?.IsFullyIdle()}");
        return $"ready {Game.Instance.NetworkManager.IsReady} level {Game.Instance.LevelReady} generator {LevelGenerator.Main?.Finished} "
            + $"spawned {heroes.HeroesSpawned} canLand {heroes.CanLand} landed {heroes.HeroesLanded} room {NetworkClient.Room?.Name} "
            + string.Join(' ', states);
    }

    private static IEnumerable<HeroState> Puppets() => Scenes.FindAll<HeroState>().Where(state => !state.IsMine && state.IsAlive());

    /// <summary>The stick that walks a hero up to the nearest of the others' heroes on view, and lets go once in their reach.</summary>
    private static Vector2 TowardsNearestPuppet(HeroSide side)
    {
        var hero = Game.Instance.HeroManager.GetHero(side).Position;
        var nearest = Puppets().Select(state => state.Position).OrderBy(puppet => Vector2.Distance(puppet, hero)).FirstOrDefault(hero);
        return Vector2.Distance(nearest, hero) > k_CallerReach ? Vector2.Normalize(nearest - hero) : Vector2.Zero;
    }

    private static Vector2 RandomDirection(Random random) =>
        random.Next(4) == 0 ? Vector2.Zero : Vector2.Normalize(new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));

    private static void ReviveFallen(GameDriver game)
    {
        // With both down there is the last chance, which a video pays for.
        if (game.ClickableButtons().Contains(Game.Instance.DefeatUI.AdsButton))
        {
            game.Click(Game.Instance.DefeatUI.AdsButton);
        }

        var heroes = Game.Instance.HeroManager;
        foreach (var (side, key) in new[] { (HeroSide.Left, Key.Q), (HeroSide.Right, Key.Slash) })
        {
            if (heroes.GetHeroHealth(side) is { IsDead: true })
            {
                game.PressKey(key);
            }
        }
    }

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

        foreach (var owner in Puppets().GroupBy(state => Wire.OwnerOf((ushort)state.Id)))
        {
            m_MostByOwner[owner.Key] = Math.Max(m_MostByOwner.GetValueOrDefault(owner.Key), owner.Count());
        }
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
