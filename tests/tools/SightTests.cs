/*
 * Plays short scenes through the game driver and checks what Sight has taken in, and what
 * Autopilot, HeroPilot and Dangers make of it. Sight changes its knowledge when Look is called, so
 * the tests step the game first and look afterwards. Autopilot looks by itself while it steers;
 * the other tests call Look themselves.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The autopilot goes by what a player sees, even where knowing more would help it.</summary>
public sealed class SightTests
{
    [Fact]
    public void AnEnemyInTheRoomBesideTheLandingIsNotHuntedUntilItComesIntoView() => Scenario.Run(game =>
    {
        game.StartMission();
        var landing = Game.Instance.HeroManager.GetHeroRoom(HeroSide.Left)!;
        // A neighbour is a room that shares an outer door with the landing; the nearest one is
        // taken.
        var beside = Scenes.FindAll<LevelSection>()
            .Where(room => room != landing && room.OuterDoors.Any(landing.OuterDoors.Contains))
            .MinBy(room => Vector2.Distance(room.Position, landing.Position))!;
        var inside = beside.Ground.Bounds.Expanded(-2);
        Vector2[] corners = [inside.Min, inside.Max, new(inside.Min.X, inside.Max.Y), new(inside.Max.X, inside.Min.Y)];
        // The corner nearest the landing puts the enemy close to the heroes while it is still in
        // the other room.
        var corner = corners.MinBy(corner => Vector2.Distance(corner, landing.Position));
        var lurker = Foes.Spawn("zombie", corner.X, corner.Y).Node;
        var pilot = new Autopilot(game);

        // The frame count starts at 0, so the first call is one that decides, and the pilot has
        // looked before the checks below.
        pilot.Steer();
        // The enemy has to be near, or its absence from the list would prove little.
        Assert.InRange(Vector2.Distance(lurker.Position, Game.Instance.HeroManager.GetHero(HeroSide.Left).Position), 0, 22);
        Assert.False(beside.Visited);
        Assert.DoesNotContain(lurker, pilot.Sight.Enemies);
        // Runs for at most three seconds of play and ends early once the enemy is seen, because
        // from then on hunting it is allowed.
        for (var frame = 0; frame < 3 * Time.LogicRate && !pilot.Sight.Enemies.Contains(lurker); frame++)
        {
            Assert.All(pilot.Errands, errand => Assert.True(Vector2.Distance(errand.Spot, lurker.Position) > 1, $"{errand}"));
            game.Step();
            pilot.Steer();
        }
    });

    [Fact]
    public void AMineIsFearedOnlyOnceItShows() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var hero = arena.Left;
        var mine = Content.Load<Template>("objects/mine/mine").Instantiate(hero.Position - new Vector2(6, 0)).Require<Mine>();
        var sight = new Sight();
        game.Step();

        sight.Look();
        // Dangers is built anew for each check, from the hero's position and what the sight holds
        // at that time.
        Assert.Equal(0, new Dangers(hero.Position, sight).TrapCostOf(mine.Position));

        game.HoldKey(Key.A);
        // Waits until the mine's sprite is no longer fully transparent, while the held key keeps
        // the hero moving.
        game.StepUntil(() => mine.SpriteRenderer.Color.A > 0, "the mine to show", 2);
        game.ReleaseKey(Key.A);
        sight.Look();
        // The mine must still exist, or the cost below would not be that of a live mine.
        Assert.True(mine.IsAlive());
        Assert.True(new Dangers(hero.Position, sight).TrapCostOf(mine.Position) > 0);
    });

    [Fact]
    public void AGrenadeIsFearedWhereItsShadowRunsAndNotWhereItWillLand() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var hero = arena.Left.Position;
        // The throw runs 8 units from left to right, passing 1 unit beside the hero, so start and
        // target are far enough apart to be told apart.
        var (from, target) = (hero + new Vector2(-6, 1), hero + new Vector2(2, 1));
        Grenade.Throw(Content.Load<Template<Grenade>>("objects/grenade/stick-grenade"), from, target);
        var sight = new Sight();
        game.Step();

        sight.Look();
        var early = new Dangers(hero, sight);
        Assert.True(early.CostOf(from, 0) > 0);
        Assert.Equal(0, early.CostOf(target, 0));

        // The same target that cost nothing early on must cost something once the shadow is less
        // than 4 units away.
        game.StepUntil(() => Vector2.Distance(Scenes.Find<Grenade>()!.Shadow, target) < 4, "the grenade to come near", 3);
        sight.Look();
        Assert.True(new Dangers(hero, sight).CostOf(target, 0) > 0);
    });

    /// <summary>
    /// The landing is larger than the screen: its middle shows from where the heroes land, its corners do not. A hostage waiting in
    /// one is found only by going to look, as a player would.
    /// </summary>
    [Fact]
    public void TheCornersOfARoomThatTheScreenHasNotShownAreLookedRoundThoughItsMiddleShows() => Scenario.Run(game =>
    {
        game.StartMission();
        var heroes = Game.Instance.HeroManager;
        var landing = heroes.GetHeroRoom(HeroSide.Left)!;
        var sight = new Sight();
        sight.Look();
        // The filter lets every spot through, so this is the least looked at of them all.
        var unseen = sight.LeastLookedAt(heroes.GetHero(HeroSide.Left).Position, _ => true)!.Value;
        Assert.True(sight.IsOnScreen(landing.Position));
        Assert.True(landing.Ground.Bounds.Contains(unseen) && !sight.IsOnScreen(unseen), $"{unseen} is on the screen or off the landing");

        var hostage = Foes.Place("heroes/hostage/hostage", unseen.X, unseen.Y).Require<Hostage>();
        var pilot = new HeroPilot(HeroSide.Left);
        var left = heroes.GetHero(HeroSide.Left);
        // Each round decides, sets the sticks, steps and looks, in that order, so the next
        // decision rests on the new picture. It ends when another spot is the least looked at, or
        // after ten seconds.
        for (var frame = 0; frame < 10 * Time.LogicRate && sight.LeastLookedAt(left.Position, _ => true) == unseen; frame++)
        {
            pilot.Decide(new Errand("looking round", unseen, 1), sight);
            game.SetAxis("Horizontal2", pilot.Stick.X);
            game.SetAxis("Vertical2", pilot.Stick.Y);
            game.Step();
            sight.Look();
        }

        // Tells success from a loop that merely ran out of time.
        Assert.NotEqual(unseen, sight.LeastLookedAt(left.Position, _ => true));
        Assert.Contains(hostage, sight.SeenHostages);
    });
}
