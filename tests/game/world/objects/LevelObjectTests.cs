/*
 * Checks how objects in a level act on whoever comes near: hurtful floors, checkpoints, a hidden
 * ghost, an electric beam and an infested zombie. The tests put heroes or enemies at chosen
 * distances from an object, step game time and read health, visibility or state. Zone builds a
 * bare trigger area for the components that need one, while the rest are placed as finished props.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LevelObjectTests
{
    [Fact]
    public void AHurtfulFloorSlowsAndHurtsUntilItIsLeft() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (hero, health) = (arena.Left, arena.Left.Health);
        Zone<WalkableObstacle>(new Vector2(-6, 0));
        game.Step(5);

        hero.Position = new Vector2(-6, 0);
        game.Step(2);
        // The first 10 points go within two frames of entering, and the next 10 while he walks for
        // a second.
        Assert.Equal(10, health.MaxValue - health.Value);
        arena.Hold(1, Key.A);
        // He walks left from x = -6, so this is the distance covered, as a positive number.
        var slowed = -6 - hero.Position.X;
        Assert.Equal(20, health.MaxValue - health.Value);

        // Eight units up is clear of the zone's radius of 3. The same walk here gives the full
        // distance to compare with, of which the slowed one must be about 0.3, and costs no more
        // health.
        hero.Position = new Vector2(-6, 8);
        arena.Hold(1, Key.A);
        Assert.Equal(0.3, slowed / (-6 - hero.Position.X), 0.05);
        Assert.Equal(20, health.MaxValue - health.Value);
    });

    [Fact]
    public void ACheckpointForBothHeroesWaitsForTheSecond() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var checkpoint = Zone<Checkpoint>(new Vector2(8, 0));
        checkpoint.Type = Checkpoint.CheckpointType.BothHeroes;

        // Both 7 and 9 lie within 3 units of the checkpoint at 8, so each hero is inside once
        // moved.
        arena.Left.Position = new Vector2(7, 0);
        game.Step(3);
        Assert.False(checkpoint.Visited);

        arena.Right.Position = new Vector2(9, 0);
        game.Step(3);
        Assert.True(checkpoint.Visited);
    });

    [Fact]
    public void AHiddenObjectShowsUntilTheLastHeroHasLeft() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var ghost = Props.Place<SkeletonAnimation>("ghost/ghost#sentry", new Vector2(10, 0)).Skeleton;

        // The ghost stands at x = 10. The rows mean nobody near, both near, one still near, and
        // nobody again, and the alpha must follow only the first arrival and the last departure.
        foreach (var (left, right, alpha) in new[] { (0, 1, 0), (9, 11, 1), (0, 11, 1), (0, 1, 0) })
        {
            (arena.Left.Position, arena.Right.Position) = (new Vector2(left, 0), new Vector2(right, 0));
            game.StepSeconds(1);
            Assert.Equal(alpha, ghost.Color.A);
        }
    });

    [Fact]
    public void AnElectricBeamShocksAndIgnitesHeroesButNotEnemies() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Foes.Place("objects/electric-fence/electric-fence", 8, 0);
        var enemy = arena.AddDummy(new Vector2(8.9f, 0));
        // The hero and the enemy stand on either side of the fence at x = 8, both close enough for
        // the beam to matter.
        arena.Left.Position = new Vector2(7.3f, 0);
        // For the first second and a half the beam must not hurt, so a hero has time to move away.
        game.StepSeconds(1.5f);
        Assert.Equal(0, Props.LostHitPoints(arena.Left));

        game.StepUntil(() => arena.Left.Require<FireInjuryController>().IsOnFire, "the beam");

        Assert.InRange(Props.LostHitPoints(arena.Left), 5, 10);
        Assert.Equal(0, Props.LostHitPoints(enemy));
    });

    [Fact]
    public void AnInfestedZombieLeavesARatAndGivesItsFigureBack() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        var zombie = Foes.Place("enemies/zombie/infested#zombie", 12, 0);
        // Fetched while the zombie lives, because the check comes after it has gone. The figure
        // must then be inactive.
        var figure = zombie.Require<AnimLoader>().Animation!.Node;
        game.StepSeconds(2);

        zombie.Require<Health>().DebugKill();
        game.StepUntil(() => !zombie.IsAlive(), "the corpse to go");

        // Single also fails when more than one enemy, or none, is left alive.
        Assert.Equal(EnemyId.FoFo_Rat_L1, Assert.Single(Foes.Living()).EnemyId);
        Assert.False(figure.IsActive);
    });

    private static T Zone<T>(Vector2 position)
        where T : Component, new()
    {
        // The layer and the trigger collider are in place before the component is added, so it
        // finds its area ready. As a trigger, the circle lets heroes walk in instead of stopping
        // them.
        var zone = new Node("Zone") { Position = position, Layer = LayerMask.IndexOf("Zones") };
        zone.Add<CircleCollider>(circle => (circle.IsTrigger, circle.Radius) = (true, 3));
        return zone.Add<T>();
    }
}
