/*
 * Generates whole levels and checks that they can be won, repeat for a given seed and recover from
 * failure. LevelSurvey generates a mission with a seed and reports faults, room counts and a
 * fingerprint, while other tests start a mission and look at LevelGenerator.Main. Several tests
 * alter the loaded mission or room config in place before running it, which works because the
 * generator then reads those same objects.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LevelGeneratorTests
{
    private const string k_BossMission = "Missions/czechia#fofo_short_killboss";

    [Fact]
    public void EveryMissionCanBeWon() => Scenario.Run(game =>
    {
        foreach (var mission in Content.LoadAll<MissionConfig>("Missions"))
        {
            Assert.Empty(LevelSurvey.Run(game, mission, seed: 8).Faults.Select(fault => $"{mission.Name}: {fault}"));
        }
    });

    [Fact]
    public void ASeedGivesTheSameLevelInAnotherProcessWhateverCameBefore()
    {
        // Surveys the seeds in order and writes out only the last fingerprint, which Scenario.Run
        // hands back. ToList forces the earlier surveys to run too, so [6, 5] yields level 5 as
        // generated after level 6.
        static string Generate(int[] seeds) => Scenario.Run(game =>
        {
            var mission = Content.Load<MissionConfig>("Missions/czechia#fofo_long_killall");
            Console.Write(seeds.Select(seed => LevelSurvey.Run(game, mission, seed)).ToList()[^1].Fingerprint);
        });

        var level = Generate([5]);
        Assert.Equal(level, Generate([6, 5]));
        // Without this, a fingerprint that never changed would pass the check above.
        Assert.NotEqual(level, Generate([6]));
    }

    [Fact]
    public void TheFirstMissionKeepsItsChosenRoute() => Scenario.Run(game =>
    {
        game.StartMission();
        Assert.Equal(
            ["sandbag-ring", "clearing", "pine-wood", "fuel-dump", "idol", "stash"],
            LevelGenerator.Main!.Require<WallManager>().Gaps.Select(gap => gap.Second.Node.Parent!.Name));
    });

    [Fact]
    public void ASharedRoomGivesItsSeedToTheLevel() => Scenario.Run(game =>
    {
        NetworkManager.SetEnabled(true);
        game.StartMission();

        Assert.Equal(NetworkClient.Room!.Properties["s"], LevelGenerator.Main!.Seed);
        // Rules out agreement by accident, where the level and the room both merely hold the seed
        // of a fresh setup.
        Assert.NotEqual(new MissionSetup().Seed, LevelGenerator.Main.Seed);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHandMadeLevelGeneratesItsOtherSideOnlyWhenItHasAPortal(bool hasPortal) => Scenario.Run(game =>
    {
        Arena.Start(game);
        if (hasPortal)
        {
            Props.Place<Portal>("portal/portal#portal", new Vector2(10, 10));
        }

        // The tomb is pulled out of the generator template and fully configured before it is
        // activated, since generation has to find its room config and portal component in place.
        // Ignoring the selected mission makes it use the config given here.
        var tomb = Content.Load<Template>("levels/generator").Build().Find("Tomb")!;
        var generator = tomb.Require<LevelGenerator>();
        generator.IgnoreSelectedMission = true;
        generator.RoomConfig = new AssetRef<RoomConfig>("locations/czechia/levels#fofo_short_killall");
        tomb.Add<PortalLevelGenerator>();
        tomb.SetParent(null);
        tomb.SetActive(true);
        game.StepSeconds(1);

        Assert.Equal(hasPortal, generator.Finished);
    });

    [Fact]
    public void TheSurveyNoticesARoomThatIsWalledOff() => Scenario.Run(game =>
    {
        game.StartMission();
        // Puts a five by five obstacle over one door after generation, so the survey meets a level
        // whose layout is sound but whose way through is blocked.
        Scenes.Find<Door>()!.Node.Parent!.Add<NavObstacle>(wall => (wall.Size, wall.Offset) = (new Vector2(5), Scenes.Find<Door>()!.Position));
        Assert.Contains(LevelInspector.FindFaults(LevelGenerator.Main!, MissionPrimaryGoal.KillAll), fault => fault.Contains("walked to"));
    });

    [Fact]
    public void ADroppedGoalRoomMeansAnotherAttemptButAnOrdinaryOneStaysDropped() => Scenario.Run(game =>
    {
        // A dead end never joins the first room while no other room has been placed, which here is half of all attempts.
        var mission = Content.Load<MissionConfig>(k_BossMission);
        var rooms = mission.RoomConfigReference.Load();
        rooms.MinRoomCount = 0;
        rooms.Rooms = [Room("fights/clearing", least: 0)];
        // With about half of the attempts losing the goal room, eight faultless seeds show that a
        // failed attempt is repeated.
        Assert.All(Enumerable.Range(1, 8), seed => Assert.Empty(LevelSurvey.Run(game, mission, seed).Faults));

        (rooms.GoalRooms, rooms.Rooms) = ([], [Room("dead-ends/stash", least: 1)]);
        var report = LevelSurvey.Run(game, mission, seed: 1);
        Assert.Equal((1, 1), (report.Rooms, report.DroppedRooms));
    });

    /// <summary>
    /// The empty room list alone brings about the first reason. The second also asks for a duration
    /// that no configuration has, and the third points the mission at rooms that do not exist.
    /// </summary>
    [Theory]
    [InlineData("no level of")]
    [InlineData("no configuration matches")]
    [InlineData("could not be loaded")]
    public void AMissionThatCannotBeBuiltReturnsToTheMenu(string reason) => Scenario.Run(game =>
    {
        var mission = Content.Load<MissionConfig>(k_BossMission);
        mission.RoomConfigReference.Load().Rooms = [];
        if (reason == "could not be loaded")
        {
            mission.RoomConfigReference = new AssetRef<RoomConfig>("rooms/lost");
            // A lost reference logs two errors, one naming the asset and one giving the reason for
            // the mission, and both have to be announced.
            game.ExpectError("rooms/lost");
        }

        game.ExpectError(reason);
        var duration = reason == "no configuration matches" ? (MissionDuration)99 : MissionDuration.Short;
        game.LoadMission(new MissionSetup { Goal = MissionPrimaryGoal.KillBoss, Duration = duration });
        game.WaitForMenu();
        Assert.Contains(game.Logged, line => line.Contains(reason));
    });

    /// <summary>
    /// The room is used at most once; a least of 0 lets the generator do without it.
    /// </summary>
    private static RoomDef Room(string name, int least) =>
        new() { Section = Content.Load<Template<LevelSection>>($"rooms/{name}"), MinCount = least, MaxCount = 1 };
}
