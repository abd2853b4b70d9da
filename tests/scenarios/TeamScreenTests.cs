/*
 * Plays through the team, hero and weapon pages with clicks and key presses, and compares what the
 * screens show with what DataStorage holds. A test first sets up a record with
 * TourRecords.Veteran, then OpenTeam saves Brick's state and boots the menu, and OpenBrick goes on
 * from the team screen to the hero's page. That order matters, as the state has to be stored
 * before the menu boots. Saved and Brick read storage anew at each use, so they show what was
 * really kept.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TeamScreenTests
{
    private const HeroId k_Brick = HeroId.Rambo02;
    private const HeroId k_Barnaby = HeroId.Tang06;

    private static (int Coins, int Gems) Saved => (DataStorage.LoadCurrencyState().Coins, DataStorage.LoadCurrencyState().Stockgems);

    private static HeroData Brick => DataStorage.LoadHeroState(k_Brick);

    /// <summary>
    /// Looks among inactive nodes too, so that the page can still be examined after it has been
    /// closed.
    /// </summary>
    private static HeroInfoSubscreen HeroPage => Scenes.Find<HeroInfoSubscreen>(includeInactive: true)!;

    [Fact]
    public void WhatIsChosenAndBoughtSurvivesARestartAndGoesOnTheMission()
    {
        // The folder outlives both runs below, and the second run on it acts as the restart. The
        // game state they share passes through its files, because each run is a process of its
        // own.
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                TourRecords.Veteran(medals: 12, coins: 3500, gems: 15);
                // Two stars, of which the single upgrade below may take one; the second run
                // expects one left.
                OpenTeam(game, Brick with { StarCountBf = 2 });
                game.Click("Place6/Unlock");
                game.DoubleClick("Free");
                game.PressKey(Key.Escape);
                game.EndCelebration();
                // Place6 goes to the blue side and Place2 to the green, which the second run sees
                // as Barnaby on the left and Brick on the right.
                game.Click("Place6");
                game.Click("BeBlue");
                game.Click("Place2");
                game.Click("BeGreen");
                Assert.True(DataStorage.LoadDialogueData().IsQueued(DialogueTrigger.TangUnlocked));

                OpenBrick(game);
                // The second click of each double click lands on whatever has taken the button's
                // place, so it would show up an offer that is accepted, or paid for, twice.
                game.DoubleClick("Hitpoints/Spend");
                game.DoubleClick("Window/Upgrade");
                game.StepSeconds(4);
                game.Click("Kit/Weapon");
                game.Click("Rack/Next");
                Assert.Contains("SHOTS A SECOND: 15", game.VisibleTexts());
                game.DoubleClick("Deal/Buy");
                // The double click on Buy must only get as far as the confirmation, so nothing is
                // paid yet. ConfirmBuy then takes the 15 gems, and ConfirmUpgrade later takes 1000
                // of the 3500 coins.
                Assert.Equal((3500, 15), Saved);
                game.DoubleClick("ConfirmBuy");
                game.EndCelebration();
                game.DoubleClick("Deal/Upgrade");
                Assert.Equal((3500, 0), Saved);
                game.DoubleClick("ConfirmUpgrade");
                game.StepSeconds(1);
                Assert.True(UnlockAndLevelUpInfoUI.Instance.IsShowing);

                // The celebration, the weapon, the hero and the team each take one press.
                for (var presses = 0; presses < 4; presses++)
                {
                    // Checked before each press, so the loop fails if one press closes two
                    // screens; the check after it fails if four presses are too few.
                    Assert.True(MainMenuScreen.Instance.IsSomeScreenOpen);
                    game.PressKey(Key.Escape);
                    game.StepSeconds(1);
                }

                Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen);
                Assert.Equal("Gatling", MainMenuScreen.Instance.GetHeroAnimation(k_Brick).Skeleton.FindSlot("Weapon")!.Attachment);
            },
            data.Path);

        Scenario.Run(
            game =>
            {
                // What is left after the first run: 3500 - 1000 coins, 15 - 15 gems and 2 - 1
                // stars.
                Assert.Equal(((2500, 0), 1), (Saved, Brick.StarCountBf));
                game.BootToMenu();
                game.Click("MissionButton");
                game.Click("Short");
                var heroes = game.WaitForLanding().HeroManager;
                var (brick, gun) = (heroes.GetHero(HeroSide.Right), WeaponManager.FindWeapon(WeaponId.Gatling));
                Assert.Equal((k_Barnaby, k_Brick), (heroes.LeftHeroId, heroes.RightHeroId));
                // Levels count from 0, so index 1 is the level after one upgrade, both here and in
                // the gun's Configs.
                Assert.Equal(heroes.Container.GetConfig(k_Brick).HpLevels[1], brick.Require<Health>().MaxValue);
                Assert.Equal((gun.WeaponId, gun.Configs[1].Range), (brick.Require<Shooting>().CurrentWeapon, brick.Require<Shooting>().Range));
            },
            data.Path);
    }

    [Fact]
    public void EachOfferSpendsOneStarAndHoldsTheBackKeyUntilItIsDone() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        // Six stars pay for exactly the six offers in the loop, and the two slot offers take
        // SlotCount from 1 to 3.
        OpenTeam(game, Brick with { StarCountBf = 6, SlotCount = 1 });
        OpenBrick(game);
        // Opening an offer and backing out must cost nothing.
        game.Click("Speed/Spend");
        game.PressKey(Key.Escape);
        Assert.Equal(6, Brick.StarCountBf);

        foreach (var (offer, seconds) in new[] { ("Hitpoints", 4), ("Speed", 4), ("Active", 4), ("Passive", 4), ("Slot2", 2), ("Slot3", 2) })
        {
            game.Click($"{offer}/Spend");
            game.Click("Window/Upgrade");
            // Neither key may cut the upgrade short. For a span of 4 seconds the window must still
            // be open after 3.5 and be gone by 4.1.
            game.PressKey(Key.Escape);
            game.PressKey(Key.Enter);
            game.StepSeconds(seconds - 0.5f);
            Assert.True(HeroPage.Node.IsActive && HeroPage.UpgradeUI.Node.IsActive);
            game.StepSeconds(0.6f);
            Assert.False(HeroPage.UpgradeUI.Node.IsActive || HeroPage.LeftButton.Node.IsActive);
        }

        Assert.Equal((1, 1, 1, 1), (Brick.HpLevel, Brick.SpeedLevel, Brick.ActSkillLevel, Brick.PassSkillLevel));
        Assert.Equal((0, 3), (Brick.StarCountBf, Brick.SlotCount));
        // With no stars left, no upgrade button may remain on offer.
        Assert.DoesNotContain(HeroPage.UpgradeButtons.Values, button => button.Node.IsActive);
        game.Click("HeroPage/Previous");
        game.Click("HeroPage/Previous");
        Assert.Contains(I.T("HERO06_info"), game.VisibleTexts());
    });

    [Fact]
    public void WhatCannotBePaidForChangesNothing() => Scenario.Run(game =>
    {
        // One coin short of the 1000 for the upgrade and one gem short of the 15 for the weapon,
        // so a price check that is off by one would let a purchase through.
        TourRecords.Veteran(coins: 999, gems: 14);
        OpenTeam(game, Brick);
        Assert.Contains(Scenes.FindAll<HeroInfoBox>(), card => card.Locked is { Node.IsActive: true, Muted: true });
        OpenBrick(game);
        game.Click("Kit/Weapon");
        var weaponPage = Scenes.Find<WeaponInfoScreen>()!;
        Assert.True(weaponPage.UpgradeButton.Muted, "the upgrade looks possible");
        Assert.Equal(("1000", true), (weaponPage.UpgradePriceText.PlainText, weaponPage.UpgradePriceText.Text.Contains("red")));
        // Passes when the button has no key cap at all as well as when its caption is empty.
        Assert.Empty(weaponPage.UpgradeButton.GetInChildren<KeyCap>(includeInactive: true)?.Caption.Text ?? "");
        // A muted button still takes the click, but answers with the notice instead of the
        // confirmation.
        game.Click("Deal/Upgrade");
        game.StepUntil(() => game.VisibleTexts().Contains(I.T("FRM_NoCoins")), "the notice");
        Assert.False(weaponPage.ConfirmUpgradeButton.Node.IsActive);

        game.Click("Rack/Next");
        Assert.True(weaponPage.UnlockWithGemsButton.Muted);
        game.Click("Deal/Buy");
        game.Click("GetGems");
        Assert.True(MainMenuScreen.Instance.ShopScreen.IsActive);
        Assert.Equal(((999, 14), 0, 0, false), (Saved, Brick.GetWeaponLevel(0), Brick.SelectedWeaponIdx, Brick.SecondaryWeaponBought));

        // As the shop's daily offer does, over the hero's page.
        DataStorage.SaveHeroState(Brick with { SecondaryWeaponBought = true });
        // The state was written straight to storage, so the menu has to be told to refresh its
        // heroes. The Escape after it may close only the shop, and the next one the weapon page,
        // which leaves Swap within reach.
        MainMenuScreen.Instance.RefreshHQHeroes();
        game.PressKey(Key.Escape);
        Assert.True(weaponPage.IsVisible, "the shop went back past the weapon page it was opened from");
        game.PressKey(Key.Escape);
        game.Click("Swap");
        Assert.Equal((1, true), (Brick.SelectedWeaponIdx, Brick.SecondaryWeaponBought));
    });

    [Fact]
    public void BadgesLeadToWhatIsNewAndGoOnceItIsSeen() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        // Scully's weapon news counts as seen from the start, so that the menu badge can go out
        // once Brick's news has been looked at.
        WarningManager.MarkStateSeen(WarningManager.SecondaryWeaponStateToString(HeroId.Scully01));
        OpenTeam(game, Brick with { StarCountBf = 1 });
        var (team, menuBadge) = (Scenes.Find<TeamSelectionScreen>()!, Scenes.Find<MainMenuWarnings>()!.TeamWarning);
        Assert.True(menuBadge.IsActive && team.BlueHero.LevelUpWarning!.IsActive && !team.GreenHero.LevelUpWarning!.IsActive);

        OpenBrick(game);
        Assert.True(HeroPage.WeaponWarning.IsActive);
        game.Click("Kit/Weapon");
        game.Click("Rack/Next");
        game.Click("WeaponPage/Back");
        game.Step(2);
        Assert.False(HeroPage.WeaponWarning.IsActive);
        game.Click("HeroPage/Back");
        // The star is still unspent, so the icon stays; only the warning goes, because the page
        // has been seen.
        Assert.True(!menuBadge.IsActive && !team.BlueHero.LevelUpWarning.IsActive && team.BlueHero.LevelUpIcon!.IsActive);
    });

    [Fact]
    public void AHeroPageThatIsGoneNoLongerListensToTheReward() => Scenario.Run(game =>
    {
        TourRecords.Veteran(medals: 12);
        OpenTeam(game, Brick);
        game.Click("Place6");
        game.Click("Details");
        game.Click("Recruit/Unlock");
        game.StepSeconds(0.5f);
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);

        // The page would show the news if it still listened.
        PrestigeManager.Instance.AxisConfig.FindHeroReward(k_Barnaby)!.Claim(12);
        Assert.True(HeroPage.Locked.ActiveSelf && !DataStorage.LoadHeroState(k_Barnaby).IsLocked);
    });

    [Theory]
    [InlineData(false, "WRD_levelUp WRD_newWpn WRD_levelUp")]
    [InlineData(true, "WRD_levelUp WRD_levelUp")]
    public void LevelUpsArePresentedOneByOneWithTheWeaponTheyUnlock(bool alreadyBought, string titles) => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        foreach (var (id, points) in new[] { (k_Brick, 500), (HeroId.Scully01, 5) })
        {
            var hero = DataStorage.LoadHeroState(id) with { SecondaryWeaponBought = alreadyBought };
            // Changes the local copy through the ref, so the hero must be saved afterwards for the
            // menu to find the new points.
            HeroLevelManager.AddPointsToHero(ref hero, points);
            DataStorage.SaveHeroState(hero);
        }

        var weaponNews = WarningManager.SecondaryWeaponStateToString(k_Brick);
        // Marked as seen beforehand to make a reset visible: presenting the weapon must clear the
        // mark, while a weapon already bought leaves it set. The last assertion therefore expects
        // the mark to equal alreadyBought.
        WarningManager.MarkStateSeen(weaponNews);
        game.BootToMenu();
        foreach (var title in titles.Split())
        {
            // Gives each presentation time to appear before its title is checked and Enter moves
            // on to the next.
            game.StepSeconds(3);
            Assert.Contains(I.T(title), game.VisibleTexts());
            game.PressKey(Key.Enter);
        }

        game.StepSeconds(3);
        Assert.False(UnlockAndLevelUpInfoUI.Instance.IsPlaying || MainMenuScreen.Instance.IsSomeScreenOpen);
        Assert.Equal(alreadyBought, WarningManager.WasStateSeen(weaponNews));
    });

    private static void OpenTeam(GameDriver game, HeroData brick)
    {
        DataStorage.SaveHeroState(brick);
        game.BootToMenu();
        game.Click("TeamButton");
    }

    private static void OpenBrick(GameDriver game)
    {
        game.Click("Place2");
        game.Click("Details");
    }
}
