/*
 * Drops coins and packs into a running game and checks when they are taken, what they pay and when
 * they vanish. The tests run inside Scenario.Run, start an Arena, drop items through the
 * ItemManager or place them as props, and then step game time, so the step lengths are part of
 * what is checked. Heroes are moved by setting their positions, and money is read from the shared
 * CurrencyManager as a difference from its value at the start.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class PickupTests
{
    /// <summary>
    /// Far enough from where the arena puts the heroes that a coin lies here untouched until it
    /// expires or a test brings a hero to it.
    /// </summary>
    private static readonly Vector2 s_FarAway = new(10, 10);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACoinDroppedOnAHeroIsTakenOnceItHasAppeared(int worth) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        arena.Left.Require<HeroBuffController>().CoinModifier = worth;
        var purse = CurrencyManager.Instance.CoinCount;

        Game.Instance.ItemManager.DropItem(ItemId.Coin, arena.Left.Position, arena.Left.Position);
        // The coin lies on the hero from the first frame, yet after 0.3 seconds the purse must
        // still be unchanged.
        game.StepSeconds(0.3f);
        Assert.Equal(purse, CurrencyManager.Instance.CoinCount);

        game.StepSeconds(0.7f);
        var mark = Game.Instance.OverlayUI.GetInChildren<Image>()?.Position;
        // At worth 2 an overlay image must lie within 200 units of the hero's place on the screen,
        // at worth 1 it must not. A missing image counts as no mark, because the pattern fails on
        // null.
        Assert.Equal(worth == 2, mark is { } place && Vector2.Distance(place, Camera.Main.WorldToScreen(arena.Left.Position)) < 200);
        game.StepSeconds(2.5f);
        Assert.Equal(purse + worth, CurrencyManager.Instance.CoinCount);
        Assert.Empty(Scenes.FindAll<Coin>());
    });

    [Fact]
    public void ADropScattersTwentyCoinsAtMostWhichExpireInSight() => Scenario.Run(game =>
    {
        Arena.Start(game);
        Game.Instance.ItemManager.DropItems(ItemId.Coin, 35, s_FarAway, 2);

        // The three checks fall 6.5, 7.5 and 8.1 seconds after the drop: no coin blinking yet, all
        // of them blinking, all of them gone.
        game.StepSeconds(6.5f);
        Assert.All(Scenes.FindAll<Coin>(), coin => Assert.NotEqual("Endcoin", Playing(coin)));

        game.StepSeconds(1);
        var coins = Scenes.FindAll<Coin>();
        Assert.Equal(20, coins.DistinctBy(coin => coin.Position).Count());
        Assert.All(coins, coin => Assert.InRange(Vector2.Distance(coin.Position, s_FarAway), 0, 2));

        // A coin left lying is seen to go: it blinks out through its last second.
        Assert.All(coins, coin => Assert.Equal("Endcoin", Playing(coin)));

        game.StepSeconds(0.6f);
        Assert.Empty(Scenes.FindAll<Coin>());
    });

    [Fact]
    public void ACoinTakenInItsLastMomentFliesAllTheWay() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Game.Instance.ItemManager.DropItem(ItemId.Coin, s_FarAway, s_FarAway);
        var coin = Scenes.Find<Coin>()!;
        // Leaves the coin a tenth of a second to live, so the flight begins just before it would
        // expire.
        game.StepSeconds(coin.LifeTime - 0.1f);

        // One unit beside the coin and not on it, so that there is a way to fly.
        arena.Left.Position = s_FarAway + Vector2.UnitX;
        game.StepUntil(() => !coin.Node.IsActive, "the coin to go back to its pool");

        Assert.False(arena.Left.Require<ObjectSucker>().Sucking);
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(7.9f, 12)]
    public void ACoinSweptUpAfterAVictoryPaysHoweverNewOrOld(float age, float distance) => Scenario.Run(game =>
    {
        var hero = Arena.Start(game).Left;
        // The coin lies to the hero's left. At age 7.9 it is near its end, and 12 units give it a
        // long way to go.
        var (purse, place) = (CurrencyManager.Instance.CoinCount, hero.Position - Vector2.UnitX * distance);
        Game.Instance.ItemManager.DropItem(ItemId.Coin, place, place);
        game.StepSeconds(age);

        // Sent off directly, so neither the wait for a new coin to appear nor the hero's reach
        // decides the outcome.
        Scenes.Find<Coin>()!.FlyTo(hero.Require<ObjectSucker>());
        game.StepSeconds(2);

        Assert.Equal(purse + 1, CurrencyManager.Instance.CoinCount);
        Assert.Empty(Scenes.FindAll<Coin>());
    });

    [Fact]
    public void PacksWaitForAHeroWhoNeedsThem() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var hero = Props.HealthOf(arena.Left);
        var lives = Game.Instance.RevivalManager.LivesLeft;
        // With full health and this shield he has no use for two of the three items, so only the
        // extra life goes and two remain.
        hero.AddShield(100);
        Array.ForEach([ItemId.HealthPack, ItemId.Shield, ItemId.LifeUp], id => Game.Instance.ItemManager.DropItem(id, s_FarAway, s_FarAway));

        hero.Position = s_FarAway;
        game.StepSeconds(2);
        Assert.Equal(2, Scenes.FindAll<PickupItem>().Count);
        Assert.Equal(lives + 1, Game.Instance.RevivalManager.LivesLeft);

        // He is hurt away from the packs, so coming back is a fresh step onto them. The blow of
        // 150 exceeds the shield of 100, which leaves him in need of both.
        hero.Position = Vector2.Zero;
        hero.TakeDamage(150, null);
        game.Step(2);
        hero.Position = s_FarAway;
        game.Step(2);
        Assert.InRange(Props.LostHitPoints(hero), 20, 30);
        Assert.Equal(0.25f, hero.Shield01);
    });

    // A pack that a hero stood on while he had no need of it goes to him once he has, without his stepping off and on again.
    [Fact]
    public void APackGoesToAHeroWhoComesToNeedItWhileStandingOnIt() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var hero = Props.HealthOf(arena.Left);
        var kit = Props.Place<HealthPack>("pickups/items#health-pack", s_FarAway);
        hero.Position = s_FarAway;
        game.StepSeconds(2);
        Assert.True(kit.Node.IsActive);

        // He is hurt without moving. With 40 points gone and 10 to 20 still missing at the end,
        // the pack has given back 20 to 30.
        hero.TakeDamage(40, null);
        game.StepSeconds(0.5f);
        Assert.True(kit.IsTaken || !kit.IsAlive(), "the pack still lies under the wounded hero");
        Assert.InRange(Props.LostHitPoints(hero), 10, 20);
    });

    /// <summary>
    /// Names the animation on track 0, or gives null when nothing plays there. Null also passes the
    /// check that a coin is not blinking yet.
    /// </summary>
    private static string? Playing(Coin coin) => coin.GetInChildren<SkeletonAnimation>()!.State.GetCurrent(0)?.Animation.Name;
}
