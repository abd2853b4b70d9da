/*
 * Fires single shots at dummies, barrels and walls and reads from the health left what was hit. A
 * common helper builds the shot, always from the same spot and worth 10 damage, and runs the game
 * until it is over. A loss of 10 therefore means exactly one hit.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BulletTests
{
    private static readonly Vector2 s_Shooter = new(-20, -20);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void AShotHitsEachEnemyOnceAndStopsAtWalls(int x, int y) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Vector2 way = new(x, y);
        // Two dummies stand almost together at 3 and 3.2, and a third at 9 is within the range of
        // 12 but behind the wall at 6.
        Health[] row = [.. new[] { 3, 3.2f, 9 }.Select(distance => arena.AddDummy(s_Shooter + (way * distance), 100))];
        arena.AddWall(s_Shooter + (way * 6), new Vector2(1, 3));

        Shoot(game, row[0], stopOnHit: true);
        Assert.Equal([90, 100, 100], row.Select(health => health.Value));

        Shoot(game, row[0], stopOnHit: false);
        // The first dummy still carries the loss from the shot before: 90 becomes 80, the second
        // is now hit through it, and the third stays whole behind the wall.
        Assert.Equal([80, 90, 100], row.Select(health => health.Value));
    });

    [Fact]
    public void AnAimedShotPassesOverABarrelInItsWayButNotOneBehindItsTarget() => Scenario.Run(game =>
    {
        Health target = Arena.Start(game).AddDummy(s_Shooter + new Vector2(5, 0), 100);
        var barrel = Content.Load<Template>("objects/barrel/barrel");
        Health before = barrel.Instantiate(s_Shooter + new Vector2(2, 0)).Require<Health>();
        Health behind = barrel.Instantiate(s_Shooter + new Vector2(9, 0)).Require<Health>();

        Shoot(game, target, stopOnHit: false);

        // The barrel at 2 is passed over because the shot is aimed at the dummy at 5; past its
        // target the shot flies on and does blow up the barrel at 9.
        Assert.Equal((false, 90, true), (before.IsDead, target.Value, behind.IsDead));
    });

    [Fact]
    public void AShotFromAMuzzleHeldOverAWallFliesOutOfItToItsTarget() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Health target = arena.AddDummy(s_Shooter + new Vector2(5, 0), 100);
        // Measured from the shooter, the wall covers x from -0.45 to 1.05 and y from -0.4 to 1.2,
        // so the muzzle at (0, 1) lies inside it.
        arena.AddWall(s_Shooter + new Vector2(0.3f, 0.4f), new Vector2(1.5f, 1.6f));

        Shoot(game, target, stopOnHit: true);

        Assert.Equal(90, target.Value);
    });

    [Fact]
    public void AHomingShotFindsATargetOffItsLine() => Scenario.Run(game =>
    {
        Health target = Arena.Start(game).AddDummy(s_Shooter + new Vector2(6, 0), 100);

        // Fired 40 degrees off, the shot can reach the dummy only by turning towards it.
        Shoot(game, target, stopOnHit: true, "EnergyBalls", angle: 40);

        Assert.Equal(90, target.Value);
    });

    private static void Shoot(GameDriver game, Health target, bool stopOnHit, string manager = "Bullets", float angle = 0)
    {
        // Muzzle and target point are both raised by 1, so the shot flies level above the ground
        // positions the tests work with.
        var config = new BulletConfig
        {
            HeightAboveGround = 1,
            FirePos = s_Shooter + Vector2.UnitY,
            TargetPosition = target.Position + Vector2.UnitY,
            Speed = 40,
            Range = 12,
            Damage = 10,
            StopOnEnemyHit = stopOnHit,
        };
        BulletManager.Find(manager)!.ShootBullet(config, null, target.Node, null, angle);
        // At speed 40 the range of 12 is flown in 0.3 seconds, so the shot is over by now.
        game.StepSeconds(0.5f);
    }
}
