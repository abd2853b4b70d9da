/*
 * Plays shared missions against hand-made peers and checks that bad messages, lost connections and
 * failed joins do no harm to the local game. TestPeer joins the room as another player and sends
 * raw messages, which HeroAt, State and Forgery build. The game and the peers meet over a real
 * connection, so Pump steps frames and sleeps until a condition holds. Other tests go through the
 * menu to check landing places, the way back to headquarters and that campaign records stay
 * untouched.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SharedRoomTests
{
    /// <summary>
    /// The limits on dropped messages further down are fractions of this number.
    /// </summary>
    private const int k_BadMessages = 10_000;

    [Fact]
    public void TenThousandBadMessagesMoveNoPuppetAndAKilledPeersPuppetGoesUncounted() => Scenario.Run(game =>
    {
        // Switched on before the arena starts, so that the mission is a shared one. With no other
        // host running, the game becomes the host itself.
        NetworkManager.SetEnabled(true);
        Arena.Start(game);
        Assert.True(NetworkClient.IsHost);
        // Counted before the peers join, as the measure for the check after one of them is killed.
        var enemies = Game.Instance.EnemyManager.EnemyCount;
        // Borrowed from a hero of the game's own, so the peers' first instantiations carry values
        // the game accepts.
        var data = Scenes.FindAll<NetworkView>().First(view => view.IsMine).InstantiationData.Cast<int>().ToArray();
        using var owner = new TestPeer(NetworkClient.Settings.Port);
        using var forger = new TestPeer(NetworkClient.Settings.Port);
        // The game is actor 1, so the peers become 2 and 3, and their puppets use the view ids
        // 2001 and 3001.
        Assert.Equal((2, 3), (owner.JoinRoom("TestRoom"), forger.JoinRoom("TestRoom")));
        owner.Send(HeroAt(2001, new Vector2(5, 5), data));
        forger.Send(HeroAt(3001, new Vector2(-5, -5), data));
        var (marked, sendTime) = (false, 10);
        NetworkClient.RegisterCall("Marker", _ => marked = true);

        // As their owners do, the peers keep streaming: a puppet takes states only once it stands.
        Pump(game, () =>
        {
            owner.Send(State(2001, ++sendTime, new Vector2(6, 6)));
            // The forger's clock starts a million ahead. That leaves room below it for the stale
            // times in Forgery, which stay under 999,000, and above it for those from 2,000,000
            // on.
            forger.Send(State(3001, 1_000_000 + sendTime, new Vector2(-8, -8)));
            return PuppetAt(2001, new Vector2(6, 6)) && PuppetAt(3001, new Vector2(-8, -8));
        }, "both puppets in place");

        // A fixed seed makes the same forgeries come on each run.
        var random = new Random(23);
        for (var i = 0; i < k_BadMessages; i++)
        {
            forger.Send(Forgery(random, i, data));
            // Lets the game and the forger work through the messages in batches of 500 instead of
            // facing them all at once.
            if (i % 500 == 0)
            {
                game.Step();
                forger.Poll();
            }
        }

        // Sent by the forger after its last forgery. As its messages arrive in order, the marker's
        // call tells that those before it have been dealt with.
        forger.Send(new MessageWriter(MessageKind.Call).Name("Marker").Bytes(new byte[8]));
        Pump(game, () => marked, "every forgery to arrive", seconds: 60);
        // The forger owns its own puppet, and may put it only where a valid state of its own said.
        Assert.True(PuppetAt(2001, new Vector2(6, 6)));
        Assert.True(PuppetAt(3001, new Vector2(-8, -8)) || PuppetAt(3001, new Vector2(40, 40)));
        // Two heroes of its own and two puppets: the forged instantiations added none and the
        // forged destroys removed none.
        Assert.Equal(2, Scenes.FindAll<HeroState>().Count(state => state.IsMine));
        Assert.Equal(2, Scenes.FindAll<HeroState>().Count(state => !state.IsMine));
        // With 10,000 messages, more than 5,000 must be dropped by the host and more than 1,000 by
        // the client, so both checks are shown to work.
        Assert.True(NetworkClient.HostDropped > k_BadMessages / 2 && NetworkClient.Dropped > k_BadMessages / 10);

        owner.Vanish();
        Pump(game, () => Puppet(2001) is null, "the killed peer's puppet to go");
        Assert.NotNull(Puppet(3001));
        // A few frames for the enemy count to react to the puppet's removal, if it were going to.
        game.Step(5);
        Assert.Equal(enemies, Game.Instance.EnemyManager.EnemyCount);
        Assert.DoesNotContain(Game.Instance.EnemyManager.AllEnemies, enemy => !enemy.IsAlive());
    });

    [Fact]
    public void LosingTheHostRemovesThePuppetsAndTheMissionGoesOnAlone() => Scenario.Run(game =>
    {
        // Started before networking is switched on, so the game finds a host and joins it as a
        // client. That lets the test take the host away later.
        var host = RoomServer.TryStart(NetworkClient.Settings.Port, NetworkClient.DisconnectMilliseconds)!;
        NetworkManager.SetEnabled(true);
        var arena = Arena.Start(game);
        Assert.False(NetworkClient.IsHost);
        var data = Scenes.FindAll<NetworkView>().First(view => view.IsMine).InstantiationData.Cast<int>().ToArray();
        using var other = new TestPeer(NetworkClient.Settings.Port);
        Assert.Equal(2, other.JoinRoom("TestRoom"));
        other.Send(HeroAt(2001, new Vector2(5, 5), data));
        Pump(game, () => Puppet(2001) is not null, "the puppet");

        // Ends the host while the game and the peer are still in its room.
        host.Dispose();
        Pump(game, () => Puppet(2001) is null, "the puppet to go with the host");
        Assert.True(Game.Instance.NetworkManager.IsOffline);
        Assert.False(NetworkClient.Room!.IsShared);

        // A death and revival after the loss show that the mission still runs, and not just that
        // it is still loaded.
        arena.Left.Health.DebugKill();
        game.StepUntil(() => arena.Heroes.AliveHeroes.Count == 2, "the revival", withinSeconds: 60);
        Assert.True(Game.Instance.InProgress);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJoinThatComesToNothingReturnsToHeadquartersAndSaysSo(bool hostAnswers) => Scenario.Run(game =>
    {
        game.BootToMenu();
        if (hostAnswers)
        {
            // A host that answers with a room whose seed no game could have drawn is not believed.
            using var host = RoomServer.TryStart(NetworkClient.Settings.Port, NetworkClient.DisconnectMilliseconds)!;
            using var forger = new TestPeer(NetworkClient.Settings.Port);
            // The forger joins first, so the room already has this seed when the game enters it.
            forger.JoinRoom("TestRoom", seed: 5_000_000);
            // Called inside the branch, because the host and the forger are disposed at its end.
            Leave(game);
        }
        else
        {
            // An address from a range reserved for documentation, where no host answers.
            NetworkClient.Settings = new NetworkSettings("192.0.2.1");
            Leave(game);
        }

        Assert.True(Scenes.Find<MenuNoticeBanner>()!.Banner.IsActive);
        Assert.False(NetworkManager.IsRequested);

        static void Leave(GameDriver game)
        {
            game.Click("TogetherButton");
            // The mission must be seen first. The menu is still the active scene right after the
            // click, so the next wait could otherwise end at once.
            game.StepUntil(() => Game.Exists, "the mission");
            game.StepUntil(() => Scenes.ActiveName == SceneNames.MainMenu && !LoadingScreen.IsVisible, "headquarters", withinSeconds: 60);
            game.Step();
        }
    });

    [Fact]
    public void ASharedVictoryGoesBackToHeadquartersAndLeavesTheCampaignAsItWas() => Scenario.Run(game =>
    {
        game.BootToMenu();
        MissionManager.SelectLocation(MissionLocation.Czechia_FoFo);
        MissionManager.SelectDuration(MissionDuration.Short);
        // Taken after the selections, so whatever they store is part of the snapshot and cannot
        // pass for a change made by the mission.
        var records = Records();
        game.Click("TogetherButton");
        var mission = game.WaitForLanding();
        Assert.Null(LevelManager.Request.Mission);
        game.StepSeconds(3);

        mission.DebugFinishMission();
        game.StepUntil(() => Scenes.ActiveName == SceneNames.MainMenu && !LoadingScreen.IsVisible, "headquarters", withinSeconds: 60);
        Assert.Equal(records, Records());
    });

    [Fact]
    public void EachPlayersPairLandsAtASpotOfItsOwnInTheLandingRoom() => Scenario.Run(game =>
    {
        game.BootToMenu();
        game.Click("TogetherButton");
        game.WaitForLanding();
        var heroes = Game.Instance.HeroManager;
        Assert.Equal(1, NetworkClient.LocalActor);
        // Actor numbers start at 1 and landing places at 0, so the first player gets place 0.
        Assert.Equal(HeroManager.LandingPlaces(0), new[] { heroes.GetHero(HeroSide.Left).Position, heroes.GetHero(HeroSide.Right).Position });

        var room = HeroSpawnPoint.All[0].GetInParent<LevelSection>()!.Ground.Bounds;
        var pairs = Enumerable.Range(0, Wire.MaxPlayersPerRoom).Select(place => HeroManager.LandingPlaces(place)).ToArray();
        Assert.All(pairs.SelectMany(pair => pair), spot => Assert.True(room.Contains(spot) && NavMesh.SamplePosition(spot, 0.1f, out _), $"{spot}"));
        // Takes b below a, which compares each two players once and leaves out the distance
        // between the two heroes of one player.
        var nearest = (from a in Enumerable.Range(0, pairs.Length)
                       from b in Enumerable.Range(0, a)
                       from x in pairs[a]
                       from y in pairs[b]
                       select Vector2.Distance(x, y)).Min();
        Assert.True(nearest >= 4, $"two players' heroes land {nearest} apart");
        // Half the distance between two sums is the distance between the midpoints. Pairs at x = 0
        // and 2 and at x = 12 and 14 have the sums 2 and 26, and half of 24 is 12, as from 1 to
        // 13.
        var (first, second) = (pairs[0][0] + pairs[0][1], pairs[1][0] + pairs[1][1]);
        Assert.True(Vector2.Distance(first, second) / 2 >= 10, "the first two pairs land across the room from each other");
    });

    /// <summary>
    /// Maps file names to their text, so a comparison notices a record that was changed, added or
    /// removed. Other files in the folder are left out.
    /// </summary>
    private static Dictionary<string, string> Records() => Directory.GetFiles(DataFolder.Records.Folder, "*.json")
        .Where(path => Path.GetFileName(path) is var name && (name.StartsWith("operation_") || name.StartsWith("mission_") || name == "prestige.json"))
        .ToDictionary(path => Path.GetFileName(path), File.ReadAllText);

    /// <summary>
    /// The order of the fields is the format the receiver reads: view id, name, position, data.
    /// </summary>
    private static MessageWriter HeroAt(int viewId, Vector2 position, int[] data) =>
        new MessageWriter(MessageKind.Instantiate).Int(viewId).Name(nameof(NetworkHeroController)).Vector(position).Ints(data);

    private static MessageWriter State(int viewId, int sendTime, Vector2 position, short state = 0, short health = 100, short target = -1)
    {
        using var bytes = new MemoryStream();
        // The order and the widths form the payload: two floats and three shorts, 14 bytes. The
        // writer is closed before the bytes are taken, so nothing is left unflushed, and ToArray
        // still works on the closed stream.
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(position.X);
            writer.Write(position.Y);
            writer.Write(target);
            writer.Write(state);
            writer.Write(health);
        }

        return new MessageWriter(MessageKind.Stream).Int(viewId).Int(sendTime).Bytes(bytes.ToArray());
    }

    /// <summary>Garbage, others' objects, impossible values, stale times and broken calls, in turn.</summary>
    private static byte[] Forgery(Random random, int i, int[] data)
    {
        var far = new Vector2(40, 40);
        // The remainder picks the kind, so 10,000 messages bring about 1,111 of each. Kind 7 has
        // two forms, chosen by whether i is even: 16 gives an instantiation with random data, 7 a
        // call with too few or random bytes.
        return (i % 9) switch
        {
            0 => RandomBytes(random, random.Next(0, 700)),
            1 => State(2001, sendTime: 100_000 + i, far).ToArray(),
            2 => new MessageWriter(MessageKind.Destroy).Int(random.Next(2) == 0 ? 2001 : 1001).ToArray(),
            3 => HeroAt(2002 + random.Next(50), far, data).ToArray(),
            4 => State(3001, sendTime: 2_000_000 + i, far, state: (short)random.Next(5, 300)).ToArray(),
            5 => State(3001, sendTime: 2_000_000 + i, new Vector2(float.NaN, 1)).ToArray(),
            6 => State(3001, sendTime: random.Next(0, 999_000), far).ToArray(),
            7 when i % 2 == 0 => HeroAt(3002 + random.Next(500), far, [random.Next(-5, 1000), random.Next(-5, 1000)]).ToArray(),
            7 => new MessageWriter(MessageKind.Call).Name("RpcCallHeli").Bytes(RandomBytes(random, random.Next(0, 8))).ToArray(),
            _ => [.. BitConverter.GetBytes((ushort)random.Next(0, 60_000)), (byte)MessageKind.Stream, .. RandomBytes(random, 20)],
        };
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Finds another player's hero by view id, and gives null before it has appeared and after it
    /// has gone.
    /// </summary>
    private static HeroState? Puppet(int viewId) => Scenes.FindAll<HeroState>().FirstOrDefault(state => !state.IsMine && state.Id == viewId);

    /// <summary>
    /// A missing puppet counts as not in place. The small tolerance allows for a puppet that is
    /// moved towards its position over several frames.
    /// </summary>
    private static bool PuppetAt(int viewId, Vector2 position) => Puppet(viewId) is { } state && Vector2.Distance(state.Node.Position, position) < 0.05f;

    /// <summary>Runs frames while the host and the peers talk on the wall clock.</summary>
    private static void Pump(GameDriver game, Func<bool> condition, string what, float seconds = 15) => TestPeer.WaitFor(condition, what, () =>
    {
        game.Step();
        // Frames alone could run far ahead of the messages. The pause leaves them real time to
        // arrive.
        Thread.Sleep(10);
    }, seconds);
}
