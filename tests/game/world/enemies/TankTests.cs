/*
 * Follows the tank through its fight in the yard: waiting for heroes, starting a cycle, shelling,
 * driving to its other square and ending the cycle. Two theories check the pushing arithmetic by
 * itself; the other tests begin with EnterYard, which starts the fight and places both heroes
 * inside. They wait for a TankState, move the heroes and then look at shots, positions or health.
 * Since the states follow in a fixed cycle, a test that needs a new decision from the tank waits
 * for CycleEnd before the next Cannon.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TankTests
{
    /// <summary>
    /// A push needs the hero on the side the tank is moving to: a step of -1 with the hero at -2
    /// agrees in sign and pushes, while -1 with the hero at 2 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, true)] // driving up into a hero above
    [InlineData(1, 0, -2, false)] // a hero below is left behind
    [InlineData(-1, 0, -2, true)]
    [InlineData(-1, 0, 2, false)]
    [InlineData(0, 0, 2, false)] // standing still pushes nobody
    public void OnlyAHeroInTheTanksWayIsPushed(float tankStep, float tankY, float heroY, bool pushed) =>
        Assert.Equal(pushed, Tank.IsPushedBy(tankStep, tankY, heroY));

    /// <summary>
    /// The result is the part of the hero's own step to be undone: all of it, -0.05, when he walks
    /// down against a tank driving up, and 0 in the other cases.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.05f, -0.05f)] // walking against it: its own step is taken back
    [InlineData(0.1f, 0.05f, 0)] // walking away: carried on top of its step
    [InlineData(-0.1f, 0, 0)] // a standing hero counts as walking up, against a tank that drives down
    [InlineData(-0.1f, -0.05f, 0)]
    public void AHeroWalkingAgainstTheTankLosesItsOwnStep(float tankStep, float heroStep, float cancelled) =>
        Assert.Equal(cancelled, Tank.CancelledStep(tankStep, heroStep));

    [Fact]
    public void TheTankShellsDrivesToItsOtherSquareAndWaitsWhenTheHeroesLeave() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        Assert.Equal(2, tank.Squares.Count);
        var (bottom, top) = (tank.Squares[0], tank.Squares[1]);
        // Each square takes one charge after another, and an explosion there must not destroy the
        // target by itself, as the fight goes on after it.
        Assert.All(tank.Squares, square => Assert.True(square.TntTarget is { IsForMultipleTNTs: true, AutoDestroyTarget: false }));

        game.StepUntil(() => tank.State == TankState.Cannon, "a cycle to start");
        Assert.NotNull(tank.CannonTarget);
        // The guns divide the heroes between them, so with both in the yard they must never share
        // a target.
        Assert.NotEqual(tank.CannonTarget, tank.MachineGunTarget);
        var start = Time.Now;
        List<float> shells = [], bullets = [];
        // The handlers are added as soon as the cannon phase is seen, well before the shell at 2
        // to 3 seconds, so no shot escapes the count.
        tank.CannonFired += () => shells.Add(Time.Now - start);
        tank.MachineGunFired += () => bullets.Add(Time.Now - start);
        game.StepUntil(() => tank.State == TankState.CycleEnd, "the drive", withinSeconds: 30);
        // Assert.Single returns the only element, so this checks both that one shell was fired and
        // when.
        Assert.InRange(Assert.Single(shells), 2, 3);
        Assert.True(bullets.Count > 8, $"{bullets.Count} bullets");
        Assert.InRange(bullets.Min(), 4, 5);
        Assert.InRange(Vector2.Distance(tank.Position, top.Position), 0, 0.5);
        game.StepSeconds(0.5f);
        // The square the tank stands on takes no charge, while the one it has left does; the half
        // second gives the swap time to happen.
        Assert.False(top.TntTarget!.Node.IsActive);
        Assert.True(bottom.TntTarget!.Node.IsActive);

        // One ground height up from the room's position lies outside the yard, which sends the
        // tank back to waiting.
        MoveHeroes(room.Position + new Vector2(0, room.Ground.Height));
        game.StepSeconds(1);
        Assert.Equal(TankState.WaitingForPlayers, tank.State);
        var parked = tank.Position;
        game.StepSeconds(3);
        // Exact equality is meant: a waiting tank may not creep at all.
        Assert.Equal(parked, tank.Position);
    });

    [Fact]
    public void TheTankTurnsItsNoseToTheHeroItShells() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        var visual = tank.SkeletonAnimation.Node;
        game.StepUntil(() => tank.State == TankState.Cannon, "a cycle to start");
        game.StepSeconds(1);
        Assert.False(tank.FacesRight);
        Assert.True(visual.LocalScale.X < 0, $"scale {visual.LocalScale.X}");

        MoveHeroes(room.Position + new Vector2(8, 0));
        // The tank has to finish this drive first, because the turn is looked for in the next
        // cycle, aimed at heroes now on the right.
        game.StepUntil(() => tank.State == TankState.CycleEnd, "the drive", withinSeconds: 30);
        game.StepUntil(() => tank.State == TankState.Cannon, "the next cycle");
        game.StepSeconds(1);
        Assert.True(tank.FacesRight);
        Assert.True(visual.LocalScale.X > 0, $"scale {visual.LocalScale.X}");
    });

    [Fact]
    public void HeroesWhoLeaveJustBeforeACycleStartsLeaveTheTankWaiting() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        game.StepUntil(() => tank.State == TankState.CycleStart, "heroes to be seen");
        MoveHeroes(room.Position + new Vector2(0, room.Ground.Height));
        // The heroes leave between being seen and the cannon phase, so the tank has to check again
        // before it commits; three steps are enough for it to fall back.
        game.Step(3);
        Assert.Equal(TankState.WaitingForPlayers, tank.State);
    });

    [Fact]
    public void WithOneHeroLeftInTheYardTheMachineGunKeepsItsTargetOutsideAndStaysSilent() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        var heroes = Game.Instance.HeroManager;
        var (stays, leaves) = (heroes.BothHeroes.First(), heroes.BothHeroes.Last());
        leaves.Position = room.Position + new Vector2(0, room.Ground.Height);
        game.StepUntil(() => tank.State == TankState.Cannon, "a cycle with one hero");
        Assert.Equal(stays, tank.CannonTarget!.Node);
        // The machine gun still takes the hero outside as its target, so its silence below comes
        // from where he stands and not from the lack of a target.
        Assert.Equal(leaves, tank.MachineGunTarget!.Node);

        var (shells, bullets) = (0, 0);
        tank.CannonFired += () => shells++;
        tank.MachineGunFired += () => bullets++;
        game.StepUntil(() => tank.State == TankState.CycleEnd, "the drive", withinSeconds: 30);
        Assert.Equal((1, 0), (shells, bullets));
    });

    [Fact]
    public void NeitherGunFiresAtHeroesPressedAgainstTheHull() => Scenario.Run(game =>
    {
        var (_, tank) = EnterYard(game);
        var heroes = Game.Instance.HeroManager.BothHeroes;
        game.StepUntil(() => tank.State == TankState.Cannon, "a cycle to start");
        var (shells, bullets) = (0, 0);
        tank.CannonFired += () => shells++;
        tank.MachineGunFired += () => bullets++;

        // Each keeps to its flank of the hull, where the tank neither pushes it nor leaves it behind.
        for (var frame = 0; tank.State != TankState.CycleEnd; frame++)
        {
            // Bounds the loop at 30 simulated seconds, so a tank that never finishes fails the
            // test and does not hang it.
            Assert.True(frame < 30 * Time.LogicRate, "the drive never ended");
            // The places are set again before every step because the tank drives on; set only
            // once, the heroes would lose touch with the hull.
            heroes.First().Position = tank.Position + new Vector2(2.6f, 0.2f);
            heroes.Last().Position = tank.Position + new Vector2(-2.6f, 0.2f);
            game.Step();
        }

        // Confirms that both heroes were really touching, without which the absence of shots would
        // prove nothing.
        Assert.Equal(2, tank.TouchingHeroes.Count);
        Assert.Equal((0, 0), (shells, bullets));
    });

    [Fact]
    public void AChargeSetOnTheFreeSquareGoesOffUnderTheTankAndLeavesTheSquareReadyForAnother() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        game.StepUntil(() => tank.State == TankState.CycleEnd, "the first drive", withinSeconds: 30);
        // After the drive the tank stands on one square, so the one farthest from it is the free
        // one.
        var free = tank.Squares.MaxBy(square => Vector2.Distance(square.Position, tank.Position))!;
        var spot = free.TntTarget!;
        Assert.True(spot.Node.IsActive, "the square away from the tank takes no charge");

        MoveHeroes(free.Position);
        game.StepUntil(() => spot.Tnt is { Detonator.ActiveSelf: true }, "the charge to be set and armed", withinSeconds: 10);
        // Keeps hold of this charge, since the spot can take another and its Tnt may then be a
        // different one.
        var charge = spot.Tnt!;
        MoveHeroes(room.Position + new Vector2(-8, 0));
        var before = tank.Health.Value;
        game.StepUntil(() => charge.Exploded, "the blast", withinSeconds: 10);

        // The tank must have driven back over the charge by the time it blows, which is what lets
        // the direct damage reach it.
        Assert.InRange(Vector2.Distance(tank.Position, free.Position), 0, 2.5f);
        Assert.True(before - tank.Health.Value >= spot.DirectDamageToTarget, $"the tank lost {before - tank.Health.Value}");
        Assert.True(tank.IsAlive() && tank.State != TankState.Dead);
        // The tank has to drive off before the square can be used again. Asking for an unexploded
        // charge then tells the second from the spent first.
        game.StepUntil(() => tank.State == TankState.Moving, "the next drive", withinSeconds: 10);
        game.StepSeconds(1);
        MoveHeroes(free.Position);
        game.StepUntil(() => spot.Tnt is { Exploded: false }, "a second charge", withinSeconds: 10);
    });

    [Fact]
    public void TheFallenTankStaysAndLeavesItsBox() => Scenario.Run(game =>
    {
        var (_, tank) = EnterYard(game);
        var mission = Game.Instance;
        var gems = mission.CurrencyManager.GemCount;
        game.StepUntil(() => tank.State == TankState.Cannon, "the fight");
        tank.Health.DebugKill();
        game.StepUntil(() => BoxOpeningUI.Instance.IsShowing, "the box", withinSeconds: 30);
        Assert.Equal(TankState.Dead, tank.State);
        // The Dead state ends the fight, but the tank itself stays in the scene, so IsAlive and
        // the state answer different questions.
        Assert.True(tank.IsAlive());
        // Looks once a second, for at most 40, and presses Enter whenever the box is showing,
        // because it may need several presses before the victory screen comes up.
        for (var second = 0; second < 40 && !mission.VictoryUI.Node.IsActive; second++)
        {
            game.StepSeconds(1);
            if (BoxOpeningUI.Instance.IsShowing)
            {
                game.PressKey(Key.Enter);
            }
        }

        Assert.Equal(MissionState.Victory, mission.State);
        Assert.Equal(gems + 3, mission.CurrencyManager.GemCount);
    });

    [Fact]
    public void TheTankDrivingUpPushesTheHeroAheadOfItAndLeavesTheOneBehind() => Scenario.Run(game =>
    {
        var (_, tank) = EnterYard(game);
        game.StepUntil(() => tank.State == TankState.Moving, "the drive");
        var ahead = Game.Instance.HeroManager.BothHeroes.First();
        var behind = Game.Instance.HeroManager.OtherHero(ahead)!;
        ahead.Position = tank.Position + new Vector2(0, 1.1f);
        behind.Position = tank.Position - new Vector2(0, 0.4f);
        // Both must touch the tank before measuring starts, so that the hero behind is left there
        // by choice of direction and not for being out of reach.
        game.StepUntil(() => tank.TouchingHeroes.Count == 2, "both to touch");
        var (aheadY, behindY, tankY) = (ahead.Position.Y, behind.Position.Y, tank.Position.Y);
        game.StepSeconds(0.5f);
        Assert.True(tank.Position.Y - tankY > 0.3f);
        // The hero ahead has to cover at least 80 % of the tank's way: if it drives 0.5, he must
        // move 0.4 or more. The one behind may shift by no more than 0.05.
        Assert.InRange(ahead.Position.Y - aheadY, (tank.Position.Y - tankY) * 0.8f, float.MaxValue);
        Assert.InRange(behind.Position.Y - behindY, -0.05f, 0.05f);
    });

    [Fact]
    public void AHeroTouchingTheTankTakesFivePointsASecond() => Scenario.Run(game =>
    {
        var (_, tank) = EnterYard(game, invincible: false);
        var hero = Game.Instance.HeroManager.BothHeroes.First().Require<Health>();
        var other = Game.Instance.HeroManager.OtherHero(hero.Node)!;
        hero.Node.Position = tank.Position + new Vector2(2.6f, 0.4f);
        game.StepUntil(() => tank.TouchingHeroes.Count == 1, "the touch");
        // Only the first hero is under test; the other is shielded so that nothing happening to
        // him can disturb the fight.
        other.Require<Health>().Invincible = true;
        var before = hero.Value;
        game.StepSeconds(1);
        // Five points a second, with one to spare either way for damage that falls just inside or
        // outside the measured second.
        Assert.InRange(before - hero.Value, 4, 6);
    });

    /// <summary>The tank's fight, with the heroes just inside its yard.</summary>
    private static (LevelSection Room, Tank Tank) EnterYard(GameDriver game, bool invincible = true)
    {
        var tank = TankYard.Start(game, 3);
        foreach (var hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Require<Health>().Invincible = invincible;
            // The heroes' own guns are off, so the tank loses health only to what a test does on
            // purpose.
            hero.Require<Shooting>().Enabled = false;
        }

        var room = tank.GetInParent<LevelSection>()!;
        game.Step(2);
        MoveHeroes(room.Position + new Vector2(-8, 0));
        return (room, tank);
    }

    /// <summary>
    /// Sets both heroes on the same point, so a test that needs them apart has to place them
    /// itself.
    /// </summary>
    private static void MoveHeroes(Vector2 position)
    {
        foreach (var hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Position = position;
        }
    }
}
