namespace Kestrelvane.Duskwarden.Tests;

public sealed class SupplyDropTests
{
    [Fact]
    public void ARevivedHeroInTroubleBuysACrateWithTheKeyAndMustThenWait() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (drops, wallet) = (Game.Instance.DropManager, Game.Instance.CurrencyManager);
        wallet.AddCoins(50 - wallet.CoinCount, animated: false);
        arena.Left.Health.DebugKill();
        game.StepSeconds(1);
        Assert.False(drops.LeftButton.Button.Node.IsActive);

        arena.Heroes.Revive((int)HeroSide.Left);
        game.StepSeconds(1);
        arena.Left.Health.Value = 5;
        game.StepSeconds(1);
        Assert.Equal((true, false), (drops.LeftButton.Button.Node.IsActive, drops.RightButton.Button.Node.IsActive));

        game.PressKey(Key.R);
        game.PressKey(Key.R);
        game.StepUntil(() => Scenes.Find<LootCrate>() is not null, "the crate");
        Assert.Equal((40, false), (wallet.CoinCount, drops.LeftButton.Button.Node.IsActive));
        game.StepUntil(() => arena.Left.Health.Value > 15 && Scenes.Find<Helicopter>() is null, "its health packs");
    });

    [Fact]
    public void ACallWithoutEnoughCoinsIsNeitherOfferedNorDelivered() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (drops, wallet) = (Game.Instance.DropManager, Game.Instance.CurrencyManager);
        wallet.AddCoins(9 - wallet.CoinCount, animated: false);
        arena.Left.Health.Value = 5;

        drops.CallForLeft();
        game.StepSeconds(3);

        Assert.Equal((9, false, null), (wallet.CoinCount, drops.LeftButton.Button.Node.IsActive, Scenes.Find<LootCrate>()));
    });

    [Fact]
    public void AtAPortalTheCrateFadesInBeforeItCanBeOpened() => Scenario.Run(game =>
    {
        Arena.Start(game);
        Game.Instance.IsFinalBossLevel = true;
        Game.Instance.DropManager.RpcCallHeli(new Vector2(5, 5));
        var reach = Scenes.Find<LootCrate>()!.Require<Collider>();

        game.StepSeconds(0.8f);
        Assert.False(reach.Enabled);
        game.StepSeconds(0.4f);
        Assert.True(reach.Enabled);
    });
}
