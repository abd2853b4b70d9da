/*
 * Covers how fallen heroes get up again, by countdown, key, coins or victory, and when the mission
 * is lost instead. The heroes draw on a common pool of lives: a fall takes one at once, and the
 * fall that empties the pool brings the defeat screen. The tests fell heroes directly, run the
 * game on and compare the lives, the heroes and the screens shown.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RevivalTests
{
    private static RevivalManager Revivals => Game.Instance.RevivalManager;

    [Fact]
    public void ACoinOnItsWayToAFallenHeroDoesNotOutliveTheRevival() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var fallen = arena.Left.Node;
        fallen.Require<Health>().DebugKill();
        var coin = Pool.Find(Content.Load<PoolId>("effects/pool-ids#Coins")).GetItem().Require<Coin>();
        coin.Position = fallen.Position + new Vector2(0, -6);
        coin.FlyTo(fallen.Require<ObjectSucker>());

        // He is revived while the coin is still on its way, so it loses the target it was flying
        // to and has to vanish by its own life time.
        arena.Heroes.Revive(fallen);
        game.StepSeconds(coin.LifeTime + 1);

        Assert.False(coin.Node.IsActive);
    });

    [Fact]
    public void AFallenHeroComesBackByCountdownOrKeyUntilThePoolIsEmpty() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Revivals.LifeUp();
        // The arena starts with two lives, and the extra one makes room for two revivals before
        // the last fall.
        Assert.Equal(3, Revivals.LivesLeft);

        Vector2 spot = arena.Left.Position;
        float fellAt = Time.Now;
        arena.Left.Health.DebugKill();
        Assert.Equal(2, Revivals.LivesLeft);
        game.StepUntil(() => arena.Left.Health.IsAlive, "the countdown to run out");
        // Measured from the fall and not from when the countdown shows, so the delay before it is
        // part of the 12 to 13.2 seconds.
        Assert.InRange(Time.Now - fellAt, 12, 13.2f);
        Assert.Equal(spot, arena.Left.Position);
        Assert.True(arena.Left.Health.Invincible);
        arena.Hold(0.5f, Key.A);
        // He has to be able to walk again, not merely be alive.
        Assert.True(arena.Left.Position.X < spot.X - 1);

        arena.Left.Health.DebugKill();
        game.StepUntil(() => Revivals.Left.Node.IsActive, "the countdown");
        game.StepSeconds(0.5f);
        // Pressed half a second into the countdown, the key has to bring him back long before it
        // would run out.
        game.PressKey(Key.Q);
        game.Step();
        Assert.True(arena.Left.Health.IsAlive);
        Assert.Equal(1, Revivals.LivesLeft);

        // One life was left, so this fall empties the pool and no countdown can save the mission.
        arena.Right.Health.DebugKill();
        game.StepUntil(() => Game.Instance.DefeatUI.Node.IsActive, "the defeat screen");
    });

    [Fact]
    public void CoinsBuyARevivalOnlyFromWhoeverHasThem() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var purse = CurrencyManager.Instance;
        // One short of the price, which is 20: with the 3 added later there are 22, and 2 remain
        // after the purchase.
        purse.AddCoins(19, animated: false);
        arena.Right.Health.DebugKill();
        game.StepUntil(() => Revivals.Right.Node.IsActive, "the countdown");
        game.Click("RightRevival/More");
        Assert.False(Revivals.Right.CreditsButton.Interactable);

        purse.AddCoins(3, animated: false);
        game.StepSeconds(1.1f);
        game.Click("RightRevival/Credits");
        game.Step(2);

        Assert.False(arena.Right.Health.IsDead);
        Assert.Equal(2, purse.CoinCount);
    });

    [Fact]
    public void AVictoryRevivesTheFallenAndNeverTurnsIntoAFailedRevival() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.Left.Health.DebugKill();
        // The victory comes while his countdown is due, and the wait below gives a countdown left
        // running the time to do harm.
        Game.Instance.DebugFinishMission();
        game.StepUntil(() => !Game.Instance.InProgress, "the victory");
        game.StepSeconds(5);

        Assert.Equal(2, arena.Heroes.AliveCount);
        Assert.False(Revivals.Left.Node.ActiveSelf);

        // A manager that has reported failure takes no more lives.
        var lives = Revivals.LivesLeft;
        Revivals.LifeUp();
        Assert.Equal(lives + 1, Revivals.LivesLeft);
    });

    // A defeat bought off leaves two lives: one hero may fall and get up, and only the fall after that ends the mission.
    [Fact]
    public void AfterTheLastChanceTheCounterTellsHowManyFallsTheTeamCanTake() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (mission, hud) = (Game.Instance, Scenes.Find<Hud>()!);
        mission.CurrencyManager.AddCoins(500, animated: false);
        arena.Left.Health.DebugKill();
        game.StepUntil(() => Revivals.Left.Node.IsActive, "the countdown");
        // The second fall uses up the last of the two starting lives before the first hero is
        // back, hence the defeat.
        arena.Right.Health.DebugKill();
        game.StepUntil(() => mission.DefeatUI.Node.IsActive, "the defeat screen");
        game.Click("ReviveByCoins");
        game.StepUntil(() => arena.Heroes.AliveCount == 2, "the last chance");
        game.Step();
        Assert.Equal("2", hud.LivesTextPro!.Text);

        arena.Left.Health.DebugKill();
        game.Step();
        Assert.Equal("1", hud.LivesTextPro.Text);
        game.StepUntil(() => arena.Left.Health.IsAlive, "the countdown to run out");
        // The life was taken when he fell, so getting up leaves the counter as it was.
        Assert.Equal(("1", true, false), (hud.LivesTextPro.Text, mission.InProgress, mission.DefeatUI.Node.IsActive));

        arena.Right.Health.DebugKill();
        game.Step();
        Assert.Equal("0", hud.LivesTextPro.Text);
        game.StepUntil(() => mission.DefeatUI.Node.IsActive, "the second defeat");
    });
}
