/*
 * Sends heroes through teleport pads and portals and checks when travel starts, what stops it and
 * that arriving does not send them straight back. The tests set hero positions, step game time for
 * less or more than the stay that travel needs, and then read positions, progress or darkness.
 * Short steps away from a pad or portal matter, since leaving is what resets a stay and makes the
 * way back usable.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TravelTests
{
    [Fact]
    public void APadSendsAHeroWhoStaysAndDoesNotSendThemBack() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Teleport[] pads = [Props.Place<Teleport>("teleport/teleport", new(5, 0)), Props.Place<Teleport>("teleport/teleport", new(5, 8))];
        // Called by hand, and only once both pads stand, since each is expected to lead to the
        // other.
        Array.ForEach(pads, pad => pad.OnLevelGenerated());
        var hero = Props.HealthOf(arena.Left);

        Visit(pads[0].Position, 0.7f);
        Assert.True(hero.Renderer!.Overlay.A > 0.5f);
        Visit(Vector2.Zero, 0.1f);
        // Two stays of 0.7 seconds make 1.4 in all, while a single stay of 1.2 is enough further
        // down. He must still be here, so leaving in between starts the count again.
        Visit(pads[0].Position, 0.7f);
        Assert.Equal(pads[0].Position, hero.Position);

        // Long enough to travel and then to be sent back, were arriving on a pad to count as
        // stepping onto it.
        game.StepSeconds(3);
        Assert.Equal((pads[1].Position, 0), (hero.Position, hero.Renderer.Overlay.A));

        Visit(Vector2.Zero, 0.1f);
        Visit(pads[1].Position, 1.2f);
        Assert.Equal(pads[0].Position, hero.Position);

        void Visit(Vector2 place, float seconds)
        {
            hero.Position = place;
            game.StepSeconds(seconds);
        }
    });

    [Fact]
    public void APortalIsShutWhileAnEnemyLivesAndNeedsBothHeroes() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var stairs = Props.Place<Portal>("portal/portal#stairs", new(6, 0));
        Props.Place<Portal>("portal/portal#stairs", new(-12, 0));
        var enemy = Props.SpawnZombie(new(25, 25));
        (arena.Left.Position, arena.Right.Position) = (stairs.Position, stairs.Position);
        // Both heroes stand in place all this time, so the living enemy alone keeps the portal
        // closed.
        game.StepSeconds(4);
        Assert.Equal(Portal.State.Closed, stairs.CurrentState);

        enemy.DebugKill();
        game.StepUntil(() => stairs.Progress > 0.5f, "the heroes to be half way");
        // One hero leaves half way: the portal stays open but its progress must fall back to zero.
        arena.Right.Position = Vector2.Zero;
        game.StepSeconds(2);
        Assert.Equal((Portal.State.Open, 0), (stairs.CurrentState, stairs.Progress));
    });

    [Fact]
    public void HeroesStayInTheDarkTombUntilTheyStepOutOfThePortalAndBackIn() => Scenario.Run(game =>
    {
        var mission = ObjectsTour.StartProvingGround(game);
        (Node left, Node right) = (mission.HeroManager.BothHeroes[0], mission.HeroManager.BothHeroes[1]);
        var entrance = ObjectsTour.Yard.GetInChildren<Portal>()!;
        var exit = entrance.OtherPortal!;
        Assert.Same(LevelGenerator.Main!.TombLevelGenerator, exit.GetInParent<LevelGenerator>());

        StandBelow(entrance, 0.5f);
        game.StepUntil(() => mission.IsDarkness, "the passage", entrance.TimeToEnter + 1);
        // Half as long again as entering takes. Both heroes are counted inside the exit, yet they
        // must not be taken back.
        game.StepSeconds(exit.TimeToEnter * 1.5f);
        Assert.Equal((true, 2), (mission.IsDarkness, exit.HeroCount));
        // StandBelow puts them one unit apart, and the passage must keep that spacing.
        Assert.Equal(1, right.Position.X - left.Position.X, 0.01f);
        Assert.All([entrance, exit], end => Assert.True(NavMesh.SamplePosition(end.Position - Vector2.UnitY, 0.1f, out _)));

        // Three units below is outside the portal and half a unit is inside, so the pair of calls
        // makes them step out and in again.
        StandBelow(exit, 3);
        StandBelow(exit, 0.5f);
        game.StepUntil(() => !mission.IsDarkness, "the way back", exit.TimeToEnter + 1);
        Assert.InRange(Vector2.Distance(left.Position, entrance.Position), 0, 2);

        void StandBelow(Portal portal, float distance)
        {
            (left.Position, right.Position) = (portal.Position + new Vector2(-0.5f, -distance), portal.Position + new Vector2(0.5f, -distance));
            // Gives the portal a few frames to notice the new positions before the next move.
            game.Step(3);
        }
    });
}
