namespace Kestrelvane.Duskwarden.Tests;

public sealed class SteeringTests
{
    private static HeroesController Controls => Game.Instance.HeroesController;

    [Fact]
    public void BothHeroesWalkAtOnceAtTheirOwnSpeedAndSlideAlongWalls() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        (Vector2 left, Vector2 right) = (arena.Left.Position, arena.Right.Position);
        arena.Hold(1, Key.A, Key.S, Key.Right);
        Assert.Equal(arena.Heroes.GetInitialSpeed(HeroId.Rambo02), Vector2.Distance(left, arena.Left.Position), 0.15f);
        Assert.Equal(-135, (arena.Left.Position - left).Angle, 0.5f);
        Assert.Equal(right.X + arena.Heroes.GetInitialSpeed(HeroId.Scully01), arena.Right.Position.X, 0.15f);
        Assert.True(arena.Left.SkeletonAnimation.Node.LocalScale.X < 0);

        arena.AddWall(new Vector2(0, 2), new Vector2(40, 1));
        arena.Hold(1, Key.Up);
        Vector2 atWall = arena.Right.Position;
        Assert.InRange(atWall.Y, 1.1f, 1.2f);
        arena.Hold(1, Key.Up, Key.Right);
        Assert.InRange(arena.Right.Position.Y, 1.1f, 1.2f);
        Assert.True(arena.Right.Position.X > atWall.X + 1.5f);

        arena.AddWall(arena.Left.Position, Vector2.One);
        game.Step(3);
        Assert.Null(Physics.OverlapCircle(arena.Left.Position, 0.2f, LayerMask.Of("Default")));
    });

    [Fact]
    public void AFollowerFindsItsWayRoundAWallAndIsSteeredAgainWhenCalledOff() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.Right.Position = new Vector2(6, 0);
        arena.AddWall(new Vector2(2.5f, 0), new Vector2(1, 8));

        game.PressKey(Key.E);
        Assert.False(Controls.LeftJoystick.IsActive);
        Assert.False(Controls.FollowRightButton.Node.IsActive);
        game.StepUntil(() => Vector2.Distance(arena.Left.Position, arena.Right.Position) < 1.1f, "the follower to arrive", withinSeconds: 5);

        Game.Instance.Pause();
        game.Step(2);
        Game.Instance.Unpause();
        game.Step(2);
        Assert.True(Controls.UnfollowLeftButton.Node.IsActive);

        game.PressKey(Key.E);
        Assert.True(Controls.LeftJoystick.IsActive && Controls.FollowRightButton.Node.IsActive);
        Assert.Null(HeroFollow.FollowingHero);
    });

    [Fact]
    public void TheSurvivorKeepsItsStickWhetherThePartnerFellBeforeOrAfterTheOrderToFollow() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        game.PressKey(Key.E);
        arena.Right.Health.DebugKill();
        game.Step(2);
        Assert.True(Controls.LeftJoystick.IsActive && Controls.FollowLeftButton.Node.IsActive);
        Assert.False(Controls.RightJoystick.IsActive);

        game.PressKey(Key.E);
        float before = arena.Left.Position.X;
        arena.Hold(0.5f, Key.A);
        Assert.True(arena.Left.Position.X < before - 1);
    });
}
