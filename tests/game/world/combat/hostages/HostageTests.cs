/*
 * Follows a hostage from being found to being saved or killed. A hostage is placed in a running
 * arena, heroes are walked or moved to it, and its colour, distance, health and the static counts
 * tell what it did.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HostageTests
{
    [Fact]
    public void AHostageFollowsWhoeverFoundItChangesHandsWhenHeFallsAndIsSavedOnce() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Hostage hostage = Place(new Vector2(-5, -1));
        game.StepSeconds(1);
        Assert.False(hostage.IsFound);

        // He walks left to where the hostage waits and then down, so that it has to come after him
        // to be within the distance checked below.
        arena.Hold(0.8f, Key.A);
        arena.Hold(2, Key.S);
        game.StepSeconds(2);
        Assert.InRange(Vector2.Distance(hostage.Position, arena.Left.Position), 1.5f, 2.5f);
        Assert.Equal(Game.Instance.HeroesController.LeftColor, hostage.HpSprite.Color);

        arena.Left.Health.DebugKill();
        // The survivor is put on the hostage's own spot, so he is the one to take it over, which
        // its colour then shows.
        arena.Right.Position = hostage.Position;
        game.Step(2);
        Assert.Equal(Game.Instance.HeroesController.RightColor, hostage.HpSprite.Color);

        hostage.StartExit(hostage.Position + Vector2.UnitX);
        game.StepUntil(() => !hostage.IsAlive(), "the hostage to leave");
        // It had two leaders in turn and still counts as found once.
        Assert.Equal((1, 1), (Hostage.FoundCount, Hostage.SavedCount));
    });

    [Fact]
    public void AHostageHitsBackOnceHealsWhenIdleAndLosesTheMissionByDying() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Hostage hostage = Place(new Vector2(20, 0));
        Health bully = arena.AddDummy(new Vector2(20.9f, 0), hp: 100);
        game.Step(3);

        // The dummy is named as the one who dealt the damage, which gives the hostage someone to
        // hit back at.
        hostage.Health.TakeDamage(50, bully.Node, DamageType.Default);
        game.StepSeconds(3);
        Assert.InRange(bully.Value, 90, 95);
        int before = hostage.Health.Value;
        game.StepSeconds(3);
        // Left in peace it regains about 2 a second, so three seconds bring 5 to 7.
        Assert.InRange(hostage.Health.Value - before, 5, 7);

        hostage.Health.DebugKill();
        game.StepUntil(() => Game.Instance.DefeatUI.Node.IsActive, "the defeat screen");
    });

    private static Hostage Place(Vector2 position) => Content.Load<Template>("heroes/hostage/hostage").Instantiate(position).Require<Hostage>();
}
