/*
 * Places trigger zones in an arena and moves heroes in and out of them, to check a floor that
 * slows and hurts and a checkpoint that needs both heroes.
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

        // Entering costs 10 health within two steps, and the second of walking that follows costs
        // another 10.
        hero.Position = new Vector2(-6, 0);
        game.Step(2);
        Assert.Equal(10, health.MaxValue - health.Value);
        arena.Hold(1, Key.A);
        var slowed = -6 - hero.Position.X;
        Assert.Equal(20, health.MaxValue - health.Value);

        // Eight units up is outside the zone's radius of 3, so the same walk runs at full speed:
        // if it covers 5 units here, the slowed one covers about 1.5.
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

        // One unit from the centre is well inside the zone, so only the missing second hero keeps
        // it unvisited.
        arena.Left.Position = new Vector2(7, 0);
        game.Step(3);
        Assert.False(checkpoint.Visited);

        arena.Right.Position = new Vector2(9, 0);
        game.Step(3);
        Assert.True(checkpoint.Visited);
    });

    private static T Zone<T>(Vector2 position)
        where T : Component, new()
    {
        var zone = new Node("Zone") { Position = position, Layer = LayerMask.IndexOf("Zones") };
        zone.Add<CircleCollider>(circle => (circle.IsTrigger, circle.Radius) = (true, 3));
        return zone.Add<T>();
    }
}
