/*
 * Plays whole missions under Scenario.Run and checks rooms, doors, hero speech and the level map
 * from the player's side. Room tests mostly begin with EnterLastOf, which rewrites the loaded room
 * config, starts the mission and puts both heroes into a room of the last plan named. From there a
 * test moves heroes with MoveHeroes, kills with KillEnemies, and steps the game until a condition
 * holds or its time runs out. Door and map tests start a mission directly and set door states,
 * keys or known rooms by hand.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RoomTests
{
    [Fact]
    public void ARoomStaysShutUntilItsEnemiesHaveComeAndDied() => Scenario.Run(game =>
    {
        var room = EnterLastOf(game, "fights/clearing");
        var task = room.Require<KillEnemiesTask>();
        // Nobody dies in these twenty seconds, so the room has time to fill up to its cap and must
        // then stop there, still incomplete.
        game.StepSeconds(20);
        Assert.Equal(task.MaxSpawnedInRoomAtOnce, LivingEnemies().Count);
        Assert.False(room.IsComplete);

        var killed = 0;
        // KillEnemies runs on every poll, before the room is checked, so each arrival dies as it
        // is seen. The running total must end exactly at the target: a room that sent even one
        // enemy too many would fail the check below.
        game.StepUntil(() => (killed += KillEnemies()) > 0 && room.IsComplete, "the room to be cleared", 60);
        game.StepSeconds(1);
        Assert.Equal(task.TargetEnemyCount, killed);
        Assert.All(room.OuterDoors, door => Assert.Equal(Door.State.Opened, door.CurrentState));
    });

    [Fact]
    public void AnIdolBringsEnemiesUntilItIsBlownUp() => Scenario.Run(game =>
    {
        var room = EnterLastOf(game, "fights/idol");
        var killed = 0;
        // Goes past the target by three kills or more to show that the count alone does not finish
        // this room. With a target of 10 the wait ends at the 13th kill at the earliest.
        game.StepUntil(() => (killed += KillEnemies()) > room.Require<KillEnemiesTask>().TargetEnemyCount + 2, "enemies past the count", 90);
        Assert.False(room.IsComplete);

        // What the idol calls up climbs out a few steps clear of the mark where both heroes must stand still.
        var idol = room.GetInChildren<TntTarget>()!;
        var calling = idol.GetInChildren<EnemySpawnPoint>()!;
        // The gap between the rims of two circles: the distance between their centres less both
        // radii. Centres 5 apart with radii of 1 and 0.5 leave 3.5, which passes the minimum of 2.
        var clearance = Vector2.Distance(calling.Position, idol.Position) - idol.Require<CircleCollider>().Radius - calling.Radius;
        Assert.InRange(clearance, 2, float.MaxValue);

        // Both heroes stand one unit below the idol, which is what sets off its end.
        MoveHeroes(idol.Position - Vector2.UnitY);
        // The kill comes first in the condition, so enemies keep dying on every poll while the
        // heroes wait. It holds only on a poll that finds nobody to kill in a completed room.
        game.StepUntil(() => KillEnemies() == 0 && room.IsComplete, "the room to be cleared");
        Assert.False(idol.IsAlive());
    });

    [Theory]
    [InlineData("fights/clearing", 28, "KillCount")]
    [InlineData("fights/nest", 20, "CrytlDstr")]
    [InlineData("goals/tentacle-pit", 20, "TOAFight")]
    public void HeroesWhoDawdleInARoomSayWhatItWants(string plan, int patience, string hint) => Scenario.Run(game =>
    {
        // The plan under test goes last because EnterLastOf enters a room of the last plan; the
        // clearing before it only fills out the level.
        EnterLastOf(game, "fights/clearing", plan);
        var entered = Time.Now;

        game.StepUntil(() => Says($"{hint}1"), "the hint", withinSeconds: patience + 12);
        // The wait above sets the latest moment and this line the earliest: with a patience of 28
        // the hint must come after 28 seconds but within about 40.
        Assert.True(Time.Now > entered + patience);
        game.StepUntil(() => Says($"{hint}2"), "its second line", withinSeconds: 5);
    });

    [Fact]
    public void HeroesExplainAnIdolAsSoonAsTheySeeIt() => Scenario.Run(game =>
    {
        var room = EnterLastOf(game, "fights/clearing", "fights/idol");
        var idol = room.GetInChildren<TntTarget>()!;
        var entered = Time.Now;

        // Whatever they were saying gives way: nothing else tells a player that only a charge beats an idol.
        game.StepUntil(() => Says("TNTPlace1"), "the idol's hint", withinSeconds: 6);
        // Half the configured hint delay is the ceiling, so a hint that merely waited out that
        // delay would come too late to pass.
        Assert.InRange(Time.Now - entered, 0, CombatBalance.Current.ObjectiveHintSeconds / 2);
        // A viewport height from 0 to 1 means the idol is on screen, top to bottom, when the
        // heroes speak of it. The horizontal position is not checked.
        Assert.InRange(Camera.Main.WorldToViewport(idol.Position).Y, 0, 1);
        game.StepUntil(() => Says("TNTPlace2"), "its second line", withinSeconds: 6);
    });

    [Fact]
    public void HeroesRemarkOnACrowdAndOnClearingALargeRoom() => Scenario.Run(game =>
    {
        // Heroes who cannot pay for a supply drop would fill every silence with that.
        TourRecords.Veteran();
        var room = EnterLastOf(game, "fights/crater-field");
        game.StepUntil(() => Says("TooMnEn"), "the remark on the crowd", withinSeconds: 90);

        var task = room.Require<KillEnemiesTask>();
        task.TargetEnemyCount = 0;
        // Skip(1) spares one enemy, so the room still has someone to wait for although its target
        // is now zero. KillEnemies ends that wait further down, and the remark must follow within
        // three seconds.
        LivingEnemies().Skip(1).ToList().ForEach(enemy => enemy.DebugKill());
        game.StepSeconds(36);
        KillEnemies();
        game.StepUntil(() => Says("ScsDrOpn1"), "the remark on the doors", withinSeconds: 3);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroWhoWalksIntoAShutDoorSaysSo(bool vertical) => Scenario.Run(game =>
    {
        game.StartMission();
        var door = Scenes.FindAll<Door>().First(door => door.IsVertical == vertical);
        door.ForcedState = Door.State.Closed;
        game.StepSeconds(10);

        // Without new enemies nothing gets in the way of the walk or gives the heroes something
        // else to talk about.
        Game.Instance.SpawnManager.Enabled = false;
        // A vertical door is crossed along X, so the heroes start 2.5 units to its left and walk
        // right with D; any other door is approached from below with W.
        MoveHeroes(door.Position - (vertical ? Vector2.UnitX : Vector2.UnitY) * 2.5f);
        game.HoldKey(vertical ? Key.D : Key.W);
        game.StepUntil(() => Says("ClsdDoor"), "the complaint", withinSeconds: 2);
    });

    // The gates of the level itself, met from either side: straight at a post with the hero's middle 0.3 or 0.575 inside its inner face,
    // or at its outer edge, where a front gate's post stands out of the wall; and aslant, as a player who holds two keys comes at a
    // doorway: along the wall from beyond a post, or at a post leaning away from the opening, into the recess beside it.
    [Theory]
    [InlineData(false, 1, 1.425f, 0)]
    [InlineData(false, 1, -1.425f, 0)]
    [InlineData(false, -1, 1.425f, 0)]
    [InlineData(false, -1, -1.425f, 0)]
    [InlineData(false, 1, 1.7f, 0)]
    [InlineData(false, -1, -1.7f, 0)]
    [InlineData(false, 1, 4f, -1)]
    [InlineData(false, 1, -4f, 1)]
    [InlineData(false, -1, 4f, -1)]
    [InlineData(false, -1, -4f, 1)]
    [InlineData(false, 1, 1.2f, 1)]
    [InlineData(false, 1, -1.2f, -1)]
    [InlineData(false, -1, 1.2f, 1)]
    [InlineData(false, -1, -1.2f, -1)]
    [InlineData(false, 1, 1.8f, 1)]
    [InlineData(false, -1, -1.8f, -1)]
    [InlineData(false, 1, -2.1f, 0)]
    [InlineData(false, -1, 2.1f, 0)]
    [InlineData(true, 1, 1.3f, 0)]
    [InlineData(true, 1, -1.15f, 0)]
    [InlineData(true, -1, 1.3f, 0)]
    [InlineData(true, -1, -1.15f, 0)]
    [InlineData(true, 1, 3.4f, -1)]
    [InlineData(true, 1, -3.4f, 1)]
    [InlineData(true, -1, 3.4f, -1)]
    [InlineData(true, -1, -3.4f, 1)]
    [InlineData(true, 1, 1.1f, 1)]
    [InlineData(true, 1, -1f, -1)]
    [InlineData(true, -1, 1.1f, 1)]
    [InlineData(true, -1, -1f, -1)]
    [InlineData(true, 1, -2f, 0)]
    [InlineData(true, -1, 1.8f, 1)]
    public void AHeroWhoWalksAtAGatePostSlidesIntoTheDoorway(bool vertical, int heading, float across, int aslant) => Scenario.Run(game =>
    {
        game.StartMission();
        Game.Instance.SpawnManager.Enabled = false;
        var door = Scenes.FindAll<Door>().First(door => door.IsVertical == vertical);
        // This only starts the opening. The walk must wait for Opened, because a door that is
        // still moving blocks the way.
        door.ForceKeepOpened();
        game.StepUntil(() => door.CurrentState == Door.State.Opened, "the door to open");

        // Side runs along the wall and ahead leads through the doorway. Only ahead turns with the
        // heading, so a given across value means the same post from both sides.
        var (side, ahead) = vertical ? (Vector2.UnitY, Vector2.UnitX * heading) : (Vector2.UnitX, Vector2.UnitY * heading);
        var wall = door.Position + (vertical ? Vector2.Zero : new Vector2(0, 0.325f));
        // The row (false, 1, 1.425, 0) starts at wall + (1.425, -2.5) and holds W. The row (false,
        // 1, 4, -1) starts closer to the wall, at wall + (4, -1.2), and holds W and A.
        MoveHeroes(wall + (side * across) - (ahead * (aslant == 0 ? 2.5f : 1.2f)));
        // MoveHeroes put both heroes on one spot. The right one goes three units further back, out
        // of the way of the left one, whose walk is measured.
        Game.Instance.HeroManager.GetHero(HeroSide.Right).Position -= ahead * 3;
        game.Step(2);
        var keys = new List<Key> { (vertical, heading) switch { (true, 1) => Key.D, (true, _) => Key.A, (false, 1) => Key.W, _ => Key.S } };
        if (aslant != 0)
        {
            // The second key pulls along the wall: W or S beside a vertical door, D or A beside a
            // horizontal one.
            keys.Add((vertical, aslant) switch { (true, 1) => Key.W, (true, _) => Key.S, (false, 1) => Key.D, _ => Key.A });
        }

        keys.ForEach(game.HoldKey);
        // A slanting walk gets twice the time, since part of it is spent sliding along the wall.
        game.StepSeconds(aslant == 0 ? 2 : 4);
        var hero = Game.Instance.HeroManager.GetHero(HeroSide.Left).Position;
        // The dot product counts only progress through the wall. A hero who starts at -2.5 or -1.2
        // must end beyond +1.2; sliding sideways adds nothing.
        Assert.True(Vector2.Dot(hero - wall, ahead) > 1.2f, $"the hero stopped at {hero - wall} from the doorway");
    });

    [Fact]
    public void ADoorBlocksUntilOpenAndPushesOutWhomItClosesOn() => Scenario.Run(game =>
    {
        game.StartMission();
        var door = LevelGenerator.Main!.Sections[^1].OuterDoors.First(door => door.IsVertical);
        var across = Vector2.UnitX * 2;
        // The ray runs along the navigation mesh from two units left of the door to two units
        // right. A hit means that the way is blocked, hence the negation.
        bool IsPassable() => !NavMesh.Raycast(door.Position - across, door.Position + across, out _);
        game.StepUntil(() => door.CurrentState == Door.State.Opened, "the landing's door to open");
        Assert.True(IsPassable());

        var hero = Game.Instance.HeroManager.GetHero(HeroSide.Left);
        // Just right of the middle, so that there is a nearer side for the closing door to push
        // the hero to.
        hero.Position = door.Position + new Vector2(0.1f, 0);
        // Switches are counted: after two on and one off the door still has one holding it, and
        // only the second SwitchOff closes it.
        door.SwitchOn();
        door.SwitchOn();
        door.SwitchOff();
        game.Step();
        Assert.True(IsPassable());

        door.SwitchOff();
        game.Step();
        Assert.False(IsPassable());
        // The hero stood 0.1 from the middle, so closing must have moved him at least half a unit,
        // and to the right.
        Assert.True(hero.Position.X > door.Position.X + 0.6f);

        door.ForceKeepOpened();
        game.StepUntil(() => door.CurrentState == Door.State.Opening, "the door to open again");
        // A door that is opening still blocks; the way is free only once it reaches Opened.
        Assert.False(IsPassable());
    });

    [Fact]
    public void AnInnerDoorIsHeldOpenWhileItsRoomIsEmptyAndOtherwiseFollowsItsSwitches() => Scenario.Run(game =>
    {
        var room = EnterLastOf(game, "fights/clearing", "dead-ends/vault");
        var bars = Assert.Single(room.InnerDoors);
        game.Step(2);
        // Sends both heroes out of the room, which is what makes it count as empty.
        MoveHeroes(Vector2.Zero);
        game.StepUntil(() => bars.CurrentState == Door.State.Opened, "the bars to drop in the empty room");
        MoveHeroes(room.Position - Vector2.UnitY * 4);
        game.StepUntil(() => bars.CurrentState == Door.State.Closed, "the bars to rise again");

        // The bars are checked before each plate is stepped on, so they must still be shut after
        // all plates but the last. With two plates the order is closed, first plate, closed,
        // second plate, opened.
        foreach (var plate in room.GetAllInChildren<Switch>())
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
        var hostage = Scenes.Find<Hostage>()!;
        MoveHeroes(hostage.Position);
        game.StepSeconds(1);

        var heliport = Scenes.Find<LandingPoint>()!;
        MoveHeroes(heliport.Position);
        // The hostage is set down near the pad instead of following the heroes across the level,
        // which leaves only the last four units to cover.
        hostage.Require<NavAgent>().Warp(heliport.Position - Vector2.UnitY * 4);
        game.StepUntil(() => heliport.Require<AudioSource>().IsPlaying, "the rotor");
        game.StepUntil(() => Game.Instance.Mode!.Progress >= 1, "the rescue");
    });

    [Fact]
    public void AMapOfAWideLevelStaysReadableAroundTheHeroes() => Scenario.Run(game =>
    {
        var mission = game.StartMission(new MissionSetup { Duration = MissionDuration.Long });
        var map = Scenes.Find<LevelMapUI>()!;
        // Makes the whole level known without walking it, so that the map has more to show than
        // fits its view.
        foreach (var room in LevelGenerator.Main!.Sections)
        {
            mission.LevelMapManager.EnableRoom(room);
        }

        game.PressKey(Key.M);

        var heroes = mission.HeroManager;
        var midst = (heroes.GetHero(HeroSide.Left).Position + heroes.GetHero(HeroSide.Right).Position) / 2;
        // Screen pixels per unit of the world. A map 900 pixels high that shows 100 units gives 9,
        // so a room 5 units across is drawn 45 pixels wide and passes the limit of 40.
        var pixelsPerUnit = map.LevelMapCamera.ScreenArea.Height / map.LevelMapCamera.VisibleArea.Height;
        var smallest = LevelGenerator.Main!.Sections.Min(room => MathF.Min(room.Ground.Bounds.Width, room.Ground.Bounds.Height));
        Assert.True(smallest * pixelsPerUnit > 40, $"a room is {smallest * pixelsPerUnit} pixels across, of {LevelGenerator.Main!.Sections.Count}");
        Assert.True(map.LevelMapCamera.VisibleArea.Contains(midst), "the heroes are out of view");

        // Every room cut off by the view is pointed to from an edge it runs past, also once dragged; the arrows stay in view.
        AssertEdgesPointToEveryRoomOutOfView(mission.LevelMapManager, map);
        game.Drag(Screen.Size * 0.5f, Screen.Size * 0.3f);
        game.Step();
        AssertEdgesPointToEveryRoomOutOfView(mission.LevelMapManager, map);
    });

    // The first mission's level and others of its length: walked whole, the map opens on the heroes with every room in view.
    [Theory]
    [InlineData(8)]
    [InlineData(2)]
    [InlineData(5)]
    public void AMapOfAShortLevelShowsEveryRoomFromWhereverTheHeroesStand(int seed) => Scenario.Run(game =>
    {
        var mission = game.StartMission(new MissionSetup { Seed = seed });
        var map = Scenes.Find<LevelMapUI>()!;
        var rooms = LevelGenerator.Main!.Sections;
        foreach (var room in rooms)
        {
            mission.LevelMapManager.EnableRoom(room);
        }

        var heroes = mission.HeroManager;
        foreach (var room in rooms)
        {
            // Both heroes share the room's centre, so the point midway between them, on which the
            // map opens, is that centre too.
            heroes.GetHero(HeroSide.Left).Position = heroes.GetHero(HeroSide.Right).Position = room.Ground.Bounds.Center;
            game.PressKey(Key.M);
            var seen = map.LevelMapCamera.VisibleArea;
            // Min and Max are opposite corners of the known area, so a view that contains both
            // contains all of it.
            Assert.True(seen.Contains(mission.LevelMapManager.Min) && seen.Contains(mission.LevelMapManager.Max), $"{seen} cuts off part of what is known");
            Assert.Empty(map.EdgeArrows);
            // Closes the map again, so that the next press opens it anew around the next room
            // instead of shutting it.
            game.PressKey(Key.M);
        }
    });

    [Fact]
    public void TheMapOpensOnItsKeyDragsWithinWhatIsKnownAndClosesInTheDark() => Scenario.Run(game =>
    {
        var mission = game.StartMission();
        var map = Scenes.Find<LevelMapUI>()!;
        // At the start of a mission the known area reaches exactly to the upper corner of the last
        // section.
        Assert.Equal(LevelGenerator.Main!.Sections[^1].Ground.Bounds.Max, mission.LevelMapManager.Max);

        game.PressKey(Key.M);
        Assert.True(map.LevelMapCamera.IsRunning);
        var heroes = mission.HeroManager;
        var midst = (heroes.GetHero(HeroSide.Left).Position + heroes.GetHero(HeroSide.Right).Position) / 2;
        var seen = map.LevelMapCamera.VisibleArea;
        Assert.True(Vector2.Distance(midst, map.LevelMapCamera.Position) < 0.01f, "the map is not centred on the heroes");
        Assert.True(seen.Contains(mission.LevelMapManager.Min) && seen.Contains(mission.LevelMapManager.Max), "part of what is known is out of view");
        Assert.Contains(Scenes.FindAll<SpriteRenderer>(), mark => mark is { Enabled: true, Sprite.Id: "levels/map#way-on" });
        Assert.Empty(map.EdgeArrows);
        game.Drag(Screen.Size * 0.6f, Screen.Size * 0.2f);
        // Dragging stops when the map's centre is a tenth of the view beyond the known corner. A
        // view of 50 by 30 may go 5 units past it across and 3 up.
        var limit = mission.LevelMapManager.Max + map.LevelMapCamera.VisibleArea.Size * 0.1f;
        Assert.True(Vector2.Distance(limit, map.LevelMapCamera.Position) < 0.01f);

        mission.ToggleDarkness();
        game.Step();
        game.PressKey(Key.M);
        // Darkness falls while the map is open, and another press of its key must not bring it
        // back. The negated "or" demands that panel and button are both gone.
        Assert.False(map.Panel.IsActive || map.MapButton.Node.IsActive);
    });

    // The map covers the fight, so it holds it: no time passes, the heroes neither walk nor throw, and all goes on once it closes.
    [Fact]
    public void TheOpenMapHoldsTheFightUntilItCloses() => Scenario.Run(game =>
    {
        var mission = game.StartMission();
        var hero = mission.HeroManager.GetHero(HeroSide.Left);
        game.PressKey(Key.M);
        // Taken after the map has opened, so the comparisons below cover only what happens while
        // it is up.
        var (time, place) = (mission.GameTime, hero.Position);
        game.SetAxis("Horizontal2", 1);
        game.PressKey(Key.Space);
        game.StepSeconds(2);
        game.SetAxis("Horizontal2", 0);
        Assert.True(mission.GameTime - time < 0.01f && Vector2.Distance(place, hero.Position) < 0.01f, "the fight went on under the map");
        Assert.Null(Scenes.Find<Grenade>());

        game.PressKey(Key.M);
        game.StepSeconds(1);
        // Time runs again once the map is closed: of the second just stepped, at least nine tenths
        // must count.
        Assert.True(mission.GameTime - time > 0.9f);
        Assert.False(mission.PlayHeld);
    });

    /// <summary>
    /// Needs a view that cuts off at least one known room, and fails otherwise, so it suits only
    /// levels wider than the map.
    /// </summary>
    private static void AssertEdgesPointToEveryRoomOutOfView(LevelMapManager rooms, LevelMapUI map)
    {
        var view = map.LevelMapCamera.VisibleArea;
        // An arrow's direction is recovered by turning UnitX by its rotation: unturned it points
        // right, after a quarter turn up.
        var arrows = map.EdgeArrows.Select(arrow => (Side: Vector2.UnitX.Rotated(arrow.Node.Rotation), arrow.Node.Position)).ToList();
        Assert.All(arrows, arrow => Assert.True(view.Contains(arrow.Position), $"an arrow at {arrow.Position} lies outside {view}"));
        // The view is widened by one unit on each side, so a room that sticks out by less does not
        // need an arrow.
        var cut = rooms.DiscoveredAreas.Where(room => !view.Expanded(1).Contains(room.Min) || !view.Expanded(1).Contains(room.Max)).ToList();
        Assert.NotEmpty(cut);
        foreach (var room in cut)
        {
            // Right and top compare the Max corners, left and bottom the Min corners. With the
            // view ending at X 50 and the room at X 58, the right side gets 8, more than 1, and
            // counts as run past.
            var beyond = new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.Where(side =>
                Vector2.Dot(side, side.X + side.Y > 0 ? room.Max - view.Max : room.Min - view.Min) > 1);
            // A room past a corner runs over two edges; an arrow on either of them is enough.
            Assert.True(beyond.Any(side => arrows.Any(arrow => Vector2.Distance(arrow.Side, side) < 0.01f)), $"nothing points to {room} out of {view}");
        }
    }

    /// <summary>
    /// Changes the loaded config before StartMission builds a level from it, so it has to come
    /// before any other start. The room returned is the last one built from the last plan, with the
    /// heroes already inside.
    /// </summary>
    private static LevelSection EnterLastOf(GameDriver game, params string[] plans)
    {
        // Two of each, so that clearing one does not win the mission.
        Content.Load<RoomConfig>("locations/czechia/levels#fofo_short_killall").Rooms =
            [.. plans.Select(plan => new RoomDef { Section = Content.Load<Template<LevelSection>>($"rooms/{plan}"), MinCount = 2, MaxCount = 2 })];
        foreach (var hero in game.StartMission().HeroManager.BothHeroes)
        {
            // Heroes who can neither die nor shoot leave every kill to the test, however long it
            // waits.
            hero.Require<Health>().Invincible = true;
            hero.Require<Shooting>().Enabled = false;
        }

        // A section is named after the last part of its plan's path: "fights/idol" ends with
        // "/idol", so the node "idol" matches.
        var room = LevelGenerator.Main!.Sections.Last(room => plans[^1].EndsWith($"/{room.Node.Name}"));
        MoveHeroes(room.Position - Vector2.UnitY * 4);
        return room;
    }

    /// <summary>
    /// True while either hero's whole text equals the translated line. KillCount1 is looked up as
    /// MISH1_KillCount1 for the left hero and MISH2_KillCount1 for the right. A line shows only for
    /// a while, so callers poll this.
    /// </summary>
    private static bool Says(string code) =>
        DialogueManager.Instance.LeftText.Text == I.T($"MISH1_{code}") || DialogueManager.Instance.RightText.Text == I.T($"MISH2_{code}");

    private static void MoveHeroes(Vector2 position)
    {
        foreach (var hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Position = position;
        }
    }

    /// <summary>
    /// Searches the scene on every call. The list is a snapshot, which enemies that spawn later do
    /// not join.
    /// </summary>
    private static List<Health> LivingEnemies() =>
        [.. Scenes.FindAll<EnemyMovement>().Select(enemy => enemy.Require<Health>()).Where(health => !health.IsDead)];

    /// <summary>
    /// Deals lethal damage to everyone alive and then counts those who really died, so an enemy
    /// that survives the blow is left out. Gives 0 when nobody was there.
    /// </summary>
    private static int KillEnemies()
    {
        var enemies = LivingEnemies();
        enemies.ForEach(enemy => enemy.TakeDamage(DamageUtils.Lethal, null));
        return enemies.Count(enemy => enemy.IsDead);
    }
}
