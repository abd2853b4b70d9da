/*
 * Plays generated missions to check rooms, doors, switches, the hostage goal and the level map.
 * Tests that need a certain room call EnterLastOf, which rewrites the level's room list, starts
 * the mission and puts harmless, invincible heroes inside. From there a test moves the heroes and
 * kills enemies itself, and steps the game until the room or door reacts. Since
 * LevelGenerator.Main and Game.Instance are shared, the helpers work only once a mission has
 * started.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RoomTests
{
    [Fact]
    public void ARoomStaysShutUntilItsEnemiesHaveComeAndDied() => Scenario.Run(game =>
    {
        LevelSection room = EnterLastOf(game, "fights/clearing");
        var task = room.Require<KillEnemiesTask>();
        // The heroes neither shoot nor die, so the enemies pile up until the room's limit for
        // living ones is reached.
        game.StepSeconds(20);
        Assert.Equal(task.MaxSpawnedInRoomAtOnce, LivingEnemies().Count);
        Assert.False(room.IsComplete);

        int killed = 0;
        // Each check also kills whoever has spawned since the last one, which makes way for the
        // next enemies. Requiring a kill first rules out a room that completes before anyone has
        // come.
        game.StepUntil(() => (killed += KillEnemies()) > 0 && room.IsComplete, "the room to be cleared", 60);
        game.StepSeconds(1);
        Assert.Equal(task.TargetEnemyCount, killed);
        Assert.All(room.OuterDoors, door => Assert.Equal(Door.State.Opened, door.CurrentState));
    });

    [Fact]
    public void AnIdolBringsEnemiesUntilItIsBlownUp() => Scenario.Run(game =>
    {
        LevelSection room = EnterLastOf(game, "fights/idol");
        int killed = 0;
        // Going more than two past the target count shows that kills alone do not finish this room
        // while the idol stands.
        game.StepUntil(() => (killed += KillEnemies()) > room.Require<KillEnemiesTask>().TargetEnemyCount + 2, "enemies past the count", 90);
        Assert.False(room.IsComplete);

        TntTarget idol = room.GetInChildren<TntTarget>()!;
        MoveHeroes(idol.Position - Vector2.UnitY);
        // KillEnemies stands first so that it runs on every check; a result of 0 means that nobody
        // was left alive.
        game.StepUntil(() => KillEnemies() == 0 && room.IsComplete, "the room to be cleared");
        Assert.False(idol.IsAlive());
    });

    [Fact]
    public void ADoorBlocksUntilOpenAndPushesOutWhomItClosesOn() => Scenario.Run(game =>
    {
        game.StartMission();
        // A vertical door is crossed along the X axis, which is why the probe below runs from two
        // units left of it to two units right.
        Door door = LevelGenerator.Main!.Sections[^1].OuterDoors.First(door => door.IsVertical);
        Vector2 across = Vector2.UnitX * 2;
        bool IsPassable() => !NavMesh.Raycast(door.Position - across, door.Position + across, out _);
        game.StepUntil(() => door.CurrentState == Door.State.Opened, "the landing's door to open");
        Assert.True(IsPassable());

        Node hero = Game.Instance.HeroManager.GetHero(HeroSide.Left);
        hero.Position = door.Position + new Vector2(0.1f, 0);
        // Two switches are turned on and one off, so one still holds the door open. It shuts only
        // after the second SwitchOff.
        door.SwitchOn();
        door.SwitchOn();
        door.SwitchOff();
        game.Step();
        Assert.True(IsPassable());

        door.SwitchOff();
        game.Step();
        Assert.False(IsPassable());
        // The hero stood 0.1 to the right of the middle and must be pushed out on that same side,
        // clear of the door.
        Assert.True(hero.Position.X > door.Position.X + 0.6f);

        door.ForceKeepOpened();
        // A door that is still opening blocks the way; it lets heroes through once it is Opened,
        // as checked at the start.
        game.StepUntil(() => door.CurrentState == Door.State.Opening, "the door to open again");
        Assert.False(IsPassable());
    });

    [Fact]
    public void AnInnerDoorIsHeldOpenWhileItsRoomIsEmptyAndOtherwiseFollowsItsSwitches() => Scenario.Run(game =>
    {
        LevelSection room = EnterLastOf(game, "fights/clearing", "dead-ends/vault");
        Door bars = Assert.Single(room.InnerDoors);
        game.Step(2);
        // The bars open only while nobody is in the room, so the heroes first leave it and then
        // come back.
        MoveHeroes(Vector2.Zero);
        game.StepUntil(() => bars.CurrentState == Door.State.Opened, "the bars to drop in the empty room");
        MoveHeroes(room.Position - Vector2.UnitY * 4);
        game.StepUntil(() => bars.CurrentState == Door.State.Closed, "the bars to rise again");

        // The bars must still be closed before each plate, so no plate but the last opens them.
        // The heroes leave every plate for the next, so a plate need not stay occupied to count.
        foreach (Switch plate in room.GetAllInChildren<Switch>())
        {
            Assert.Equal(Door.State.Closed, bars.CurrentState);
            MoveHeroes(plate.Position);
            game.StepSeconds(1);
        }

        Assert.Equal(Door.State.Opened, bars.CurrentState);
    });

    [Fact]
    public void AHostageBroughtToTheHeliportIsSaved() => Scenario.Run(game =>
    {
        game.StartMission(new MissionSetup { Goal = MissionPrimaryGoal.SaveHostages });
        Hostage hostage = Scenes.Find<Hostage>()!;
        MoveHeroes(hostage.Position);
        game.StepSeconds(1);

        LandingPoint heliport = Scenes.Find<LandingPoint>()!;
        MoveHeroes(heliport.Position);
        // Warping the hostage saves the walk across the level and sets him four units below the
        // heliport.
        hostage.Require<NavAgent>().Warp(heliport.Position - Vector2.UnitY * 4);
        game.StepUntil(() => heliport.Require<AudioSource>().IsPlaying, "the rotor");
        game.StepUntil(() => Game.Instance.Mode!.Progress >= 1, "the rescue");
    });

    [Fact]
    public void TheMapOpensOnItsKeyDragsWithinWhatIsKnownAndClosesInTheDark() => Scenario.Run(game =>
    {
        Game mission = game.StartMission();
        LevelMapUI map = Scenes.Find<LevelMapUI>()!;
        // At the start the known area ends at the upper corner of the last section's ground.
        Assert.Equal(LevelGenerator.Main!.Sections[^1].Ground.Bounds.Max, mission.LevelMapManager.Max);

        game.PressKey(Key.M);
        Assert.True(map.LevelMapCamera.IsRunning);
        game.Drag(Screen.Size * 0.6f, Screen.Size * 0.2f);
        // The camera may pass the known area by a tenth of its view: with a view 20 units wide,
        // its centre stops 2 units beyond Max. The drag is long enough to hit that limit.
        Vector2 limit = mission.LevelMapManager.Max + map.LevelMapCamera.VisibleArea.Size * 0.1f;
        Assert.True(Vector2.Distance(limit, map.LevelMapCamera.Position) < 0.01f);

        mission.ToggleDarkness();
        game.Step();
        game.PressKey(Key.M);
        Assert.False(map.Panel.IsActive || map.MapButton.Node.IsActive);
    });

    /// <summary>
    /// Starts a mission built from the given room plans and returns the section before the last.
    /// The room list must be replaced before StartMission, since the level is generated from it.
    /// </summary>
    private static LevelSection EnterLastOf(GameDriver game, params string[] plans)
    {
        // Two of each, so that clearing one does not win the mission.
        Content.Load<RoomConfig>("locations/czechia/levels#fofo_short_killall").Rooms =
            [.. plans.Select(plan => new RoomDef { Section = Content.Load<Template<LevelSection>>($"rooms/{plan}"), MinCount = 2, MaxCount = 2 })];
        // With invincible heroes that do not shoot, enemies die only when a test kills them, which
        // keeps the counts exact.
        foreach (Node hero in game.StartMission().HeroManager.BothHeroes)
        {
            hero.Require<Health>().Invincible = true;
            hero.Require<Shooting>().Enabled = false;
        }

        LevelSection room = LevelGenerator.Main!.Sections[^2];
        MoveHeroes(room.Position - Vector2.UnitY * 4);
        return room;
    }

    private static void MoveHeroes(Vector2 position)
    {
        foreach (Node hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Position = position;
        }
    }

    private static List<Health> LivingEnemies() =>
        [.. Scenes.FindAll<EnemyMovement>().Select(enemy => enemy.Require<Health>()).Where(health => !health.IsDead)];

    /// <summary>
    /// Returns how many enemies this call killed. Those already dead are left out beforehand, so
    /// adding up the results counts nobody twice.
    /// </summary>
    private static int KillEnemies()
    {
        List<Health> enemies = LivingEnemies();
        enemies.ForEach(enemy => enemy.TakeDamage(DamageUtils.Lethal, null));
        return enemies.Count(enemy => enemy.IsDead);
    }
}
