/*
 * Plays each goal through to its victory screen with Raid, which clears rooms and moves the heroes
 * by jumps instead of by the controls. The tests watch the rooms, enemies and hostages of a level
 * made from a fixed seed, and AwaitVictory then waits for the end of the mission. One further test
 * is about doors: it uses a single spawned enemy and ends without a victory.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Each goal of the forest fort, won on its real rooms and enemies.</summary>
public sealed class GoalTests
{
    [Theory]
    [InlineData(MissionPrimaryGoal.KillAll, 8, 0)]
    [InlineData(MissionPrimaryGoal.DiscoverAll, 21, 6)]
    [InlineData(MissionPrimaryGoal.DestroyTentacles, 5, 3)]
    public void ClearingTheRoomsWins(MissionPrimaryGoal goal, int seed, int medals) => Scenario.Run(game =>
    {
        var mission = game.StartMission(new MissionSetup { Goal = goal, Seed = seed, Medals = medals });
        var set = LevelGenerator.Main!.GetEnemyConfigs();
        var expected = set.EnemyConfigs.Select(EnemyId? (config) => config.EnemyRef.Prototype.Require<EnemyIdHolder>().Enemy).ToHashSet();
        var kinds = new HashSet<EnemyId?>();
        // The handler has to be in place before the rooms are cleared, since it sees only enemies
        // created from then on. The two sets must match in both directions: a configured kind that
        // never appears fails, and so does an unexpected one.
        Health.EnemyCreated += enemy => kinds.Add(enemy.EnemyId);

        new Raid(game).ClearRooms();

        AwaitVictory(game, mission);
        Assert.Equal(expected, kinds);
    });

    [Fact]
    public void BringingEveryHostageToTheHeliportWins() => Scenario.Run(game =>
    {
        var mission = game.StartMission(new MissionSetup { Goal = MissionPrimaryGoal.SaveHostages, Seed = 3 });
        new Raid(game).ClearRooms();

        foreach (var hostage in Scenes.FindAll<Hostage>())
        {
            // One step beside the hostage makes it follow. The hostages are brought home one by
            // one, and the next is fetched only when this one has left the game.
            Raid.JumpTo(hostage.Position + Vector2.UnitX);
            game.StepUntil(() => hostage.IsFollowingSomeone, "the hostage to follow");
            Raid.JumpTo(Scenes.Find<LandingPoint>()!.Position);
            game.StepUntil(() => !hostage.IsAlive(), "the hostage to walk there and leave", withinSeconds: 120);
        }

        AwaitVictory(game, mission);
    });

    [Fact]
    public void TheBossSummonsRatsAndFallsUnderTheCameraAndLeavesItsBox() => Scenario.Run(game =>
    {
        var mission = game.StartMission(new MissionSetup { Goal = MissionPrimaryGoal.KillBoss, Seed = 4 });
        var boss = Scenes.Find<HeavyRatSoldier>()!;
        var gems = mission.CurrencyManager.GemCount;
        var summoned = 0;
        // Enemies also come from the rooms, so a new one counts as summoned only if the boss is in
        // a custom animation at that moment.
        Health.EnemyCreated += _ => summoned += boss.AnimationController.IsCustomAnimRunning() ? 1 : 0;
        var slowedDown = false;
        var raid = new Raid(game);

        // Before the raid starts, the boss must stay exactly at its post for five seconds.
        var post = boss.Position;
        game.StepSeconds(5);
        Assert.Equal(post, boss.Position);

        raid.ClearRooms();
        raid.FightUntil(() => boss.Health.Value < 200);
        // The flag stays set once the game has run slower than 1. Without it the wait would end on
        // the first frame, when the speed is still normal.
        game.StepUntil(() => (slowedDown |= mission.PlaySpeed < 1) && mission.PlaySpeed == 1, "the camera's flight", withinSeconds: 60);

        Assert.True(summoned >= 2 && boss.Health.IsDead);
        Assert.InRange(Vector2.Distance(mission.TopDownCamera.Position, boss.Position), 0, 2.5);
        game.StepUntil(() => BoxOpeningUI.Instance.IsShowing, "the box");
        AwaitVictory(game, mission);
        Assert.Equal(gems + 2, mission.CurrencyManager.GemCount);
    });

    [Fact]
    public void AnEnemyWaitsAtAShutDoorAndComesThroughOnceItOpens() => Scenario.Run(game =>
    {
        game.StartMission();
        var rooms = LevelGenerator.Main!.GetAllInChildren<LevelSection>();
        // The farthest room is measured from the origin. The enemy starts there, so that shut
        // doors lie between it and the room where the heroes landed.
        var (landing, farthest) = (Game.Instance.HeroManager.GetHeroRoom(HeroSide.Left)!, rooms.MaxBy(room => room.Position.Length())!);
        Assert.True(NavMesh.SamplePosition(farthest.Position, 5, out var start));
        var zombie = Foes.Spawn("zombie", start.X, start.Y);
        // It must not die on its way, or the wait for its arrival could never end.
        zombie.Health.Invincible = true;

        game.StepSeconds(15);
        // The test != true accepts both false and null, so an enemy that has no verdict on its
        // target yet passes as well.
        Assert.True(zombie.IsTargetReachable != true && farthest.Ground.Bounds.Contains(zombie.Position));

        rooms.ToList().ForEach(room => room.OpenDoors());
        game.StepUntil(() => landing.Ground.Bounds.Contains(zombie.Position), "it to find the heroes", withinSeconds: 90);
    });

    private static void AwaitVictory(GameDriver game, Game mission)
    {
        // Looks once a second for up to 40 seconds and dismisses an opening box with Enter, as a
        // player would. Running out of time is no error here; the assertion after the loop then
        // shows the state that was reached.
        for (var second = 0; second < 40 && !mission.VictoryUI.Node.IsActive; second++)
        {
            game.StepSeconds(1);
            if (BoxOpeningUI.Exists && BoxOpeningUI.Instance.IsShowing)
            {
                game.PressKey(Key.Enter);
            }
        }

        Assert.Equal((MissionState.Victory, true), (mission.State, mission.VictoryUI.Node.IsActive));
    }
}
