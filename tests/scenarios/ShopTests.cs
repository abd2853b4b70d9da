/*
 * Plays through the shop: the daily coins, the exchange of gems for coins, the weapon offer and
 * the advert. Most tests write a player's records and an offer with TourRecords before the game
 * starts, then click by name and compare Saved with exact balances. Double clicks stand where a
 * deal could be paid twice, which would show in the sums. Other tests cover when an offer is
 * withdrawn or replaced and how the gem price moves.
 */
using static Kestrelvane.Duskwarden.PersistentStorage.DailyOfferData;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Reads the stored record rather than the CurrencyManager, so a balance that changed on screen
    /// but was not saved fails the check.
    /// </summary>
    private static (int Coins, int Gems) Saved => (DataStorage.LoadCurrencyState().Coins, DataStorage.LoadCurrencyState().Stockgems);

    private static MainMenuWarnings Badges => Scenes.Find<MainMenuWarnings>()!;

    private static bool IsOpen => MainMenuScreen.Instance.ShopScreen.IsActive;

    [Fact]
    public void WhatIsTakenAndBoughtIsPaidOnceSurvivesARestartAndGoesOnTheMission()
    {
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                TourRecords.Veteran(coins: 0, gems: 30);
                TourRecords.DailyOffer(OfferType.CoinsPlusWeapon);
                game.BootToMenu();
                game.Step(3);
                Assert.True(Badges.ShopWarning.IsActive && MainMenuScreen.Instance.NewShopOfferIco.IsActive);

                game.DoubleClick("ShopButton");
                game.DoubleClick("DailyButton");
                Assert.Equal((100, 30), Saved);
                Assert.False(Badges.ShopWarning.IsActive || MainMenuScreen.Instance.NewShopOfferIco.IsActive);

                game.DoubleClick("Plus");
                game.Click("Plus");
                // Asks the question and must not pay yet. Three clicks on Plus have chosen 3 gems,
                // which at 102 coins each bring 306 once confirmed.
                game.DoubleClick("Exchange/Sell");
                Assert.Equal((100, 30), Saved);
                game.DoubleClick("ConfirmDeal");
                Assert.Equal((100 + 3 * 102, 27), Saved);

                game.DoubleClick("Offer/Buy");
                game.DoubleClick("Answers/Ok");
                game.EndCelebration();
                game.StepSeconds(4);
                // From 406 coins and 27 gems, the offer has taken 20 gems and added 1500 coins.
                Assert.Equal((1906, 7), Saved);
                Assert.Equal(1906, CurrencyManager.Instance.AnimatedCoinCount);
                Assert.False(Shop.Instance.DailyOfferUI.Node.IsActive);
            },
            data.Path);

        Scenario.Run(
            game =>
            {
                game.SkipTime(TimeSpan.FromHours(1));
                game.BootToMenu();
                game.Click("ShopButton");
                game.StepSeconds(1);
                Assert.Equal((1906, 7), Saved);
                Assert.False(Shop.Instance.DailyButton.Node.IsActive || Shop.Instance.DailyOfferUI.Node.IsActive);
                Assert.StartsWith("2", Shop.Instance.NextRewardTimerText.Text, StringComparison.Ordinal);

                game.SkipTime(TimeSpan.FromHours(24));
                game.Click("DailyButton");
                Assert.Equal(2006, Saved.Coins);

                var brick = game.StartMission().HeroManager.GetHero(HeroSide.Left);
                Assert.Equal(WeaponId.Gatling, brick.Require<Shooting>().CurrentWeapon);
            },
            data.Path);
    }

    [Fact]
    public void TheBackKeyUndoesOneStepAtATimeAndCostsNothing() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 0, gems: 9);
        TourRecords.DailyOffer(OfferType.Weapon);
        game.BootToMenu();
        game.Click("ShopButton");
        game.Click("Plus");
        // Each button leads one step further, and a single Escape must undo it. The advert is left
        // after a second and so pays nothing; given 25 seconds below, it pays 20 coins once in
        // spite of the double click.
        foreach (var button in (string[])["Exchange/Sell", "Offer/Buy", "Offer/Info", "AdsButton"])
        {
            game.Click(button);
            game.StepSeconds(1);
            game.PressKey(Key.Escape);
            game.StepSeconds(1);
            Assert.True(IsOpen && Shop.Instance.ConfirmDealButton.Node.IsActive, button);
            Assert.Equal((0, 9), Saved);
        }

        game.DoubleClick("AdsButton");
        game.StepSeconds(25);
        Assert.Equal((20, 9), Saved);
        game.PressKey(Key.Escape);
        Assert.False(IsOpen);
    });

    [Fact]
    public void TooFewGemsBuyNothing() => Scenario.Run(game =>
    {
        // One gem short of the 20 that this offer costs.
        TourRecords.Veteran(coins: 0, gems: 19);
        TourRecords.DailyOffer(OfferType.CoinsPlusWeapon);
        game.BootToMenu();
        game.Click("ShopButton");
        game.Click("Offer/Buy");
        game.StepSeconds(0.5f);
        Assert.Contains(I.T(I18Code.FRM_NoGems), game.VisibleTexts());
        Assert.False(ConfirmationDialog.Instance.IsOpen);

        var shop = Scenes.Find<Shop>()!;
        Assert.True(shop.ConfirmDealButton.Muted, "selling no gems looks possible");
        game.Click("Plus");
        Assert.False(shop.ConfirmDealButton.Muted);
        game.Click("Exchange/Sell");
        // Spends the gems behind the open question, so the deal is confirmed when the gem it would
        // sell has gone. It must bring no coins.
        CurrencyManager.Instance.SpendGems(19, animated: false);
        game.Click("ConfirmDeal");
        Assert.Equal((0, 0), Saved);
    });

    [Fact]
    public void AWeaponEarnedByLevellingUpIsNoLongerOffered() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        TourRecords.DailyOffer(OfferType.Weapon);
        var brick = DataStorage.LoadHeroState(HeroId.Rambo02);
        // Adds points one by one, so that the hero stops just at the unlock level, whatever number
        // of points that takes.
        while (brick.GetLevel() < HeroData.WeaponUnlockLevel)
        {
            brick.PointCountBf++;
        }

        DataStorage.SaveHeroState(brick);
        game.BootToMenu();
        game.Step(3);
        Assert.False(MainMenuScreen.Instance.NewShopOfferIco.IsActive);
        game.Click("ShopButton");
        Assert.False(Shop.Instance.DailyOfferUI.Node.IsActive);
    });

    [Fact]
    public void BuyingTheWeaponOnItsPageWithdrawsTheOffer() => Scenario.Run(game =>
    {
        // The weapon costs 15 gems on its page. With 14 the page leads back to the shop instead,
        // and the gem added later makes up the exact price, which leaves 0.
        TourRecords.Veteran(coins: 0, gems: 14);
        TourRecords.DailyOffer(OfferType.Weapon);
        game.BootToMenu();
        game.Click("ShopButton");
        var page = Shop.Instance.DailyOfferUI.WeaponInfoScreen;
        game.Click("Offer/Info");
        game.Click(page.UnlockWithGemsButton);
        game.Click(page.ShopButton);
        Assert.False(page.IsVisible);

        CurrencyManager.Instance.AddGems(1, animated: false);
        game.Click("Offer/Info");
        game.Click(page.UnlockWithGemsButton);
        game.Click(page.ConfirmUnlockWithGemsButton);
        game.EndCelebration();
        game.PressKey(Key.Escape);
        Assert.True(IsOpen && !page.IsVisible && !Shop.Instance.DailyOfferUI.Node.IsActive);
        Assert.Equal((0, 0), Saved);
    });

    [Fact]
    public void AnOfferBoughtOverTheHerosPageOutlivesTheNextUpgrade() => Scenario.Run(game =>
    {
        TourRecords.Veteran(gems: 9);
        TourRecords.DailyOffer(OfferType.Weapon);
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { StarCountBf = 1 });
        game.BootToMenu();
        foreach (var button in (string[])["TeamButton", "BlueHero", "Details", "Kit/Weapon", "Rack/Next", "Deal/Buy", "GetGems", "Offer/Buy", "Answers/Ok"])
        {
            game.Click(button);
        }

        game.EndCelebration();
        game.PressKey(Key.Escape);
        Assert.True(Scenes.Find<WeaponInfoScreen>() is { IsVisible: true, IsWeaponLocked: false }, "the shop went back past the weapon page");
        game.PressKey(Key.Escape);
        game.Click("Hitpoints/Spend");
        game.Click("Window/Upgrade");
        var brick = DataStorage.LoadHeroState(HeroId.Rambo02);
        // The upgrade saves the hero again, so a page still holding the hero as it was before the
        // purchase would wipe out the weapon.
        Assert.Equal((1, true, 1), (brick.HpLevel, brick.SecondaryWeaponBought, brick.SelectedWeaponIdx));
    });

    [Fact]
    public void OffersRotateAmongTheTeamAndKeepTheirTimeOfDay() => Scenario.Run(game =>
    {
        game.BootToMenu();
        var first = Draw();
        Assert.Equal(GameClock.Now.AddDays(1).Ticks, first.ExpirationTicks);
        Assert.True(ShopDailyOfferManager.UpdateDailyOffer(out var same, out var isNew) && !isNew && same.WeaponId == first.WeaponId);

        // The first offer ended after 24 hours. At hour 63 the next end at the same time of day is
        // hour 72, two days after the first.
        game.SkipTime(TimeSpan.FromHours(63));
        var second = Draw();
        Assert.Equal(first.ExpirationTicks + 2 * TimeSpan.TicksPerDay, second.ExpirationTicks);
        Assert.Equivalent(new[] { WeaponId.Gatling, WeaponId.Doublebarrel }, new[] { first.WeaponId, second.WeaponId });

        DataStorage.SaveHeroState(DataStorage.LoadHeroState(first.HeroId) with { SecondaryWeaponBought = true });
        // One weapon is now owned and the other is the one passed in, so no candidate is left.
        Assert.False(ShopDailyOfferManager.TryFindWeaponForOffer(second.WeaponId, out _, out _));

        // An update may show no offer, so it is repeated until one does; the sequence is lazy and
        // stops there. First throws if 50 tries bring none.
        static DailyOfferData Draw() => Enumerable.Range(0, 50)
            .Select(_ => (IsShown: ShopDailyOfferManager.UpdateDailyOffer(out var offer, out var _), Offer: offer))
            .First(draw => draw.IsShown).Offer;
    });

    [Fact]
    public void TheGemPriceMovesOneStepADayWithTheMedalsWon() => Scenario.Run(game =>
    {
        game.BootToMenu();
        // The rows build on each other. After 170 hours the price rises one step, not seven; 23
        // hours later it stays at 101, and 2 hours more complete the day and give 102. Three
        // medals then hold it, and days without medals bring it down to 100, where it stays.
        foreach (var (hours, medals, price) in ((int, int, int)[])[(0, 0, 100), (170, 9, 101), (23, 5, 101), (2, 0, 102), (25, 3, 102), (25, 0, 101), (25, 0, 100), (25, 0, 100)])
        {
            game.SkipTime(TimeSpan.FromHours(hours));
            PrestigeManager.Instance.AddMedals(medals);
            Shop.Instance.Refresh();
            Assert.Equal($"= {price}", Shop.Instance.SharePriceText.Text);
        }
    });

    [Fact]
    public void OpeningTheShopFromAMissionGoesHomeFirst() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.StartMission();
        // Asked for while a mission is on. That DailyButton can be clicked once the menu is there
        // shows that the request outlived the way home.
        Shop.Open(1);
        game.WaitForMenu();
        game.Click("DailyButton");
        game.PressKey(Key.Escape);
        Assert.False(IsOpen);
    });
}
