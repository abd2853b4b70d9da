/*
 * Puts one hazard or healing object in an arena and measures what it does to those near it, by hit
 * points lost, hits counted or things left in the scene. Dummies and heroes are placed at set
 * distances, the game is stepped for a set time, and the result is compared with a range or an
 * exact value.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HazardTests
{
    private static readonly Vector2 s_Spot = new(16, 0);

    /// <summary>
    /// The numbers bound the hit points lost in 1.6 seconds on the spot; rows with 0 and 0 are
    /// ground that must do no harm.
    /// </summary>
    [Theory]
    [InlineData("spikes/spikes#trap", 20, 28)]
    [InlineData("booby-trap/booby-trap", 12, 18)]
    [InlineData("electric-trap/electric-trap", 14, 20)]
    [InlineData("wire/wire", 4, 12)]
    [InlineData("ground/ground#deadly-sand", 5, 15)]
    [InlineData("ground/ground#ice", 0, 0)]
    [InlineData("ground/ground#asphalt", 0, 0)]
    [InlineData("fire/fire", 3, 8)]
    [InlineData("barrel/variants#puddle", 3, 5)]
    [InlineData("manhole/manhole", 10, 20)]
    public void StandingOnAHazardCosts(string id, int least, int most) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Props.Place<Collider>(id, s_Spot);
        game.Step(2);

        arena.Left.Position = s_Spot;
        game.StepSeconds(1.6f);
        Assert.InRange(Props.LostHitPoints(arena.Left), least, most);

        // Walks the hero off the hazard. Two seconds later no slowing or speeding may be left on
        // him.
        arena.Hold(2, Key.A);
        Assert.Equal(1, arena.Left.SpeedModifier);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APinnedEnemyWalksAgain(bool movedOff) => Scenario.Run(game =>
    {
        Arena.Start(game);
        Props.Place<Spikes>("spikes/spikes#trap", s_Spot);
        var zombie = Props.SpawnZombie(s_Spot + Vector2.UnitX * 3);
        zombie.Boost(1000);

        game.StepUntil(() => Props.LostHitPoints(zombie) > 0, "the zombie to walk into the spikes");
        // The compound assignment yields the position after the shift, so pinnedAt is where the
        // zombie stands now, moved or not.
        var pinnedAt = zombie.Position += movedOff ? Vector2.UnitY * 4 : Vector2.Zero;
        game.StepSeconds(1.5f);
        // One still in the spikes must not have stirred after 1.5 seconds, while one moved off
        // must already be walking.
        Assert.Equal(movedOff, zombie.Position != pinnedAt);

        game.StepSeconds(2.5f);
        // Four seconds after the hit both must be more than one unit further left.
        Assert.True(zombie.Position.X < pinnedAt.X - 1);
    });

    [Fact]
    public void SpikesSwitchedOnTwiceCycleUntilSwitchedOff() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var spikes = Props.Place<Spikes>("spikes/spikes#spikes", s_Spot);
        var hits = 0;
        arena.AddDummy(s_Spot).Hit += () => hits++;
        var onTheEdge = arena.AddDummy(s_Spot + Vector2.UnitY);

        spikes.SwitchOn();
        spikes.SwitchOn();
        game.StepUntil(() => hits == 3, "three cycles");
        // A single SwitchOff ends it although the spikes were switched on twice: these calls are
        // not counted. Five more seconds must bring no fourth hit.
        spikes.SwitchOff();
        game.StepSeconds(5);

        Assert.Equal((3, 0), (hits, Props.LostHitPoints(onTheEdge)));
    });

    [Fact]
    public void APillarAlternatesItsPatternsAndOnlyTheStraightOnesHitAHeroBesideIt() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var pillar = Props.Place<DeadlyPillar>("pillar/pillar#laser", s_Spot);
        arena.Left.Position = s_Spot - Vector2.UnitX * 4;
        List<(int Shots, int Damage)> volleys = [];

        for (var i = 0; i < 3; i++)
        {
            // A volley lasts from the first bullet seen until none is left. Its shots are counted
            // at once, so they must all appear together.
            game.StepUntil(() => Scenes.Find<Bullet>() is not null, "a volley");
            var shots = Scenes.FindAll<Bullet>().Count;
            game.StepUntil(() => Scenes.Find<Bullet>() is null, "the shots to end");
            volleys.Add((shots, Props.LostHitPoints(arena.Left)));
            // Restores the loss, so each entry shows the damage of its own volley: 4 shots that
            // miss, 4 that hit once, then 8 that also hit once.
            Props.HealthOf(arena.Left).Increase(pillar.Damage);
        }

        Assert.Equal([(4, 0), (4, pillar.Damage), (8, pillar.Damage)], volleys);
    });

    [Fact]
    public void ARadioactiveBarrelLeavesPuddlesThatDryUp() => Scenario.Run(game =>
    {
        Arena.Start(game);
        var barrel = Props.Place<Health>("barrel/variants#radioactive", s_Spot);
        game.Step(2);

        barrel.DebugKill();
        game.StepSeconds(8);
        // Two or three puddles are still there after 8 seconds, and none at 10.5.
        Assert.InRange(Scenes.FindAll<AntuderPoison>().Count, 2, 3);

        game.StepSeconds(2.5f);
        Assert.Empty(Scenes.FindAll<AntuderPoison>());
    });

    [Fact]
    public void AMenhirHealsEnemiesOnly() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Props.Place<HealingPoint>("menhir/menhir", s_Spot);
        var enemy = arena.AddDummy(s_Spot + Vector2.UnitX);
        arena.Left.Position = s_Spot - Vector2.UnitX;
        // A hero who shot at the enemy would take away hit points while the menhir gives them
        // back.
        arena.Left.Require<Shooting>().Disabled = true;
        enemy.TakeDamage(20, null);
        Props.HealthOf(arena.Left).TakeDamage(20, null);

        game.StepSeconds(1.5f);

        Assert.Equal((0, 20), (Props.LostHitPoints(enemy), Props.LostHitPoints(arena.Left)));
    });
}
