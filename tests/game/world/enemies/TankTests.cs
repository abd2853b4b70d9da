namespace Kestrelvane.Duskwarden.Tests;

public sealed class TankTests
{
    [Theory]
    [InlineData(1, 0, 2, true)] // driving up into a hero above
    [InlineData(1, 0, -2, false)] // a hero below is left behind
    [InlineData(-1, 0, -2, true)]
    [InlineData(-1, 0, 2, false)]
    [InlineData(0, 0, 2, false)] // standing still pushes nobody
    public void OnlyAHeroInTheTanksWayIsPushed(float tankStep, float tankY, float heroY, bool pushed) =>
        Assert.Equal(pushed, Tank.IsPushedBy(tankStep, tankY, heroY));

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
        Assert.All(tank.Squares, square => Assert.True(square.TntTarget is { IsForMultipleTNTs: true, AutoDestroyTarget: false }));

        game.StepUntil(() => tank.State == TankState.Cannon, "a cycle to start");
        Assert.NotNull(tank.CannonTarget);
        Assert.NotEqual(tank.CannonTarget, tank.MachineGunTarget);
        game.StepUntil(() => tank.State == TankState.CycleEnd, "the drive", withinSeconds: 30);
        Assert.InRange(Vector2.Distance(tank.Position, top.Position), 0, 0.5);
        game.StepSeconds(0.5f);
        Assert.False(top.TntTarget!.Node.IsActive);
        Assert.True(bottom.TntTarget!.Node.IsActive);

        MoveHeroes(room.Position + new Vector2(0, room.Ground.Height));
        game.StepSeconds(1);
        Assert.Equal(TankState.WaitingForPlayers, tank.State);
        var parked = tank.Position;
        game.StepSeconds(3);
        Assert.Equal(parked, tank.Position);
    });

    [Fact]
    public void HeroesWhoLeaveJustBeforeACycleStartsLeaveTheTankWaiting() => Scenario.Run(game =>
    {
        var (room, tank) = EnterYard(game);
        game.StepUntil(() => tank.State == TankState.CycleStart, "heroes to be seen");
        MoveHeroes(room.Position + new Vector2(0, room.Ground.Height));
        game.Step(3);
        Assert.Equal(TankState.WaitingForPlayers, tank.State);
    });

    [Fact]
    public void AHeroTouchingTheTankTakesFivePointsASecond() => Scenario.Run(game =>
    {
        var (_, tank) = EnterYard(game, invincible: false);
        var hero = Game.Instance.HeroManager.BothHeroes.First().Require<Health>();
        var other = Game.Instance.HeroManager.OtherHero(hero.Node)!;
        hero.Node.Position = tank.Position + new Vector2(1.9f, 0.3f);
        game.StepUntil(() => tank.TouchingHeroes.Count == 1, "the touch");
        other.Require<Health>().Invincible = true;
        var before = hero.Value;
        game.StepSeconds(1);
        Assert.InRange(before - hero.Value, 4, 6);
    });

    private static (LevelSection Room, Tank Tank) EnterYard(GameDriver game, bool invincible = true)
    {
        // The yard on its own, with no other boss at its spawn point: the tank is placed by hand.
        var config = Content.Load<RoomConfig>("locations/czechia/levels#fofo_short_killall");
        config.Rooms = [new RoomDef { Section = Content.Load<Template<LevelSection>>("rooms/fights/clearing"), MinCount = 1, MaxCount = 1 }];
        config.GoalRooms = [new RoomDef { Section = Content.Load<Template<LevelSection>>("locations/japan/rooms/goals/tank-yard"), MinCount = 1, MaxCount = 1 }];
        Content.Load<RoomLegend>("locations/czechia/legend").Symbols["K"].Objects = [];
        foreach (var hero in game.StartMission().HeroManager.BothHeroes)
        {
            hero.Require<Health>().Invincible = invincible;
            hero.Require<Shooting>().Enabled = false;
        }

        var room = LevelGenerator.Main!.Sections.Last(section => section.Node.Name == "tank-yard");
        var tank = Foes.Place("enemies/robotic-tank/robotic-tank", 0, 0, room.Node).Require<Tank>();
        var bottom = room.GetAllInChildren<TankSquare>().MinBy(square => square.Position.Y)!;
        tank.Position = bottom.Position;
        game.Step(2);
        MoveHeroes(room.Position + new Vector2(-8, 0));
        return (room, tank);
    }

    private static void MoveHeroes(Vector2 position)
    {
        foreach (var hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Position = position;
        }
    }
}
