/*
 * Exercises the axis of rewards that medals open up: claiming, buying a hero early, the hints and
 * badges around it, and the marker that shows progress. Rewards are addressed by their medal
 * count, not by their position. Most tests write saved records first, boot to the menu and click
 * through the axis, then compare the saved state with the screen. One test walks the configuration
 * itself to check that its prices can be met.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class PrestigeAxisTests
{
    /// <summary>
    /// Read from storage on every use, so it shows what was really saved and not what the counters
    /// display.
    /// </summary>
    private static (int Coins, int Gems) Saved => (DataStorage.LoadCurrencyState().Coins, DataStorage.LoadCurrencyState().Stockgems);

    private static MainMenuWarnings Badges => Scenes.Find<MainMenuWarnings>()!;

    private static PrestigeAxisUI Axis => Scenes.Find<PrestigeAxisUI>()!;

    private static PrestigeAxisConfig Config => Content.Load<PrestigeAxisConfig>("config/prestige-axis");

    [Fact]
    public void RewardsAreClaimedOnceSurviveARestartAndGoOnTheMission()
    {
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                TourRecords.Veteran(medals: 16, coins: 0, gems: 0);
                // Marking both heroes' weapon states as seen keeps the team badge dark at the
                // start, so that it can only light up later through a claimed reward.
                WarningManager.MarkStateSeen(WarningManager.SecondaryWeaponStateToString(HeroId.Rambo02));
                WarningManager.MarkStateSeen(WarningManager.SecondaryWeaponStateToString(HeroId.Scully01));
                game.BootToMenu();
                game.Click("PrestigeButton");
                Assert.True(Badges.PrestigeWarning.IsActive && !Badges.TeamWarning.IsActive);

                game.ClickReward(3);
                // The second click on a claimed reward must pay nothing, and neither must 21,
                // which lies above the 16 medals owned. Only one payment of 250 coins and 6 gems
                // remains.
                game.ClickReward(3);
                game.ClickReward(21);
                Assert.Equal((250, 6), Saved);

                foreach (var box in (int[])[6, 16])
                {
                    game.ClickReward(box);
                    game.Click("OpenBox");
                    // The limit of 30 presses keeps a box that never closes from hanging the test.
                    for (var presses = 0; presses < 30 && BoxOpeningUI.Instance.IsShowing; presses++)
                    {
                        game.StepSeconds(0.5f);
                        game.PressKey(Key.Enter);
                    }

                    // The opened box is clicked once more to show that it cannot be claimed twice.
                    game.ClickReward(box);
                }

                game.ClickReward(12);
                game.PressKey(Key.Escape);
                game.EndCelebration();
                game.StepSeconds(4);
                // The rewards claimed since the last check add 200 coins and 8 gems: 250 + 200 =
                // 450 and 6 + 8 = 14.
                Assert.Equal((450, 14), Saved);
                // The animated counters need the seconds stepped above to catch up with the purse.
                Assert.Equal(Saved, (CurrencyManager.Instance.AnimatedCoinCount, CurrencyManager.Instance.AnimatedShareCount));
                // With everything in reach claimed, the axis badge goes out and the team badge
                // takes over.
                Assert.True(!Badges.PrestigeWarning.IsActive && Badges.TeamWarning.IsActive);

                game.PressKey(Key.Escape);
                Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen);
            },
            data.Path);

        Scenario.Run(
            game =>
            {
                game.BootToMenu();
                game.Click("PrestigeButton");
                game.ClickReward(16);
                // The four are 3, 6, 12 and 16. Clicking 16 again after the restart must change
                // neither this count nor the purse.
                Assert.Equal(4, Axis.Slots.Count(slot => slot.Claimed.IsActive));
                Assert.Equal((450, 14), Saved);
                Assert.Equal(2, DataStorage.LoadBuffState(BuffId.Shield).Count);

                TeamManager.SetHero(HeroSlot.Blue, HeroId.Tang06);
                Assert.Equal(HeroId.Tang06, TeamManager.LoadTeamData().BlueHero.Id);
                Assert.Equal(HeroId.Tang06, game.StartMission(new MissionSetup { LeftHero = HeroId.Tang06 }).HeroManager.LeftHeroId);
            },
            data.Path);
    }

    [Fact]
    public void AHeroIsSoldEarlyOnlyForTheFullPriceAndOnlyOnce() => Scenario.Run(game =>
    {
        // One medal short of the 27 that would make the hero free, so only the paid way is open.
        TourRecords.Veteran(medals: 26, coins: 0, gems: 11);
        game.BootToMenu();
        game.Click("PrestigeButton");
        game.ClickReward(27);
        Assert.True(Paid().Muted, "an offer the gems cannot pay looks open");
        // Without enough gems the offer leads to the shop instead of to a purchase.
        game.DoubleClick("Paid");
        game.Click("ToShop");
        game.Click("DailyButton");
        game.PressKey(Key.Escape);

        CurrencyManager.Instance.AddGems(13, animated: false);
        game.ClickReward(27);
        Assert.False(Paid().Muted);
        // The second click of the pair must not slip through to the confirmation, so after Escape
        // the hero is still locked.
        game.DoubleClick("Paid");
        game.PressKey(Key.Escape);
        Assert.True(DataStorage.LoadHeroState(HeroId.Robota05).IsLocked);

        game.ClickReward(27);
        game.Click("Paid");
        // An impatient double click on Confirm must charge once. A second charge would leave fewer
        // than the 12 gems expected below.
        game.DoubleClick("Answers/Confirm");
        game.Click("Unlocked/Continue");
        game.EndCelebration();
        Assert.Equal(12, Saved.Gems);
        Assert.False(DataStorage.LoadHeroState(HeroId.Robota05).IsLocked);
        // The early purchase claims the reward under its medal count of 27, although the player
        // has only 26, so it cannot be claimed again later.
        Assert.Equal([27], DataStorage.LoadPrestigeAxisState().ClaimedMedalCounts);
        Assert.Single(Axis.Slots, slot => slot.Claimed.IsActive);
    });

    [Fact]
    public void TheColonelWelcomesARecruitAndStopsAskingForOne() => Scenario.Run(game =>
    {
        TourRecords.Veteran(medals: 12);
        Options.SpeechBubblesInMenuEnabled = true;
        // With 3 and 6 already claimed, the recruit at 12 is the reward left to hint at.
        PrestigeAchievement.MarkAsClaimed(3);
        PrestigeAchievement.MarkAsClaimed(6);
        game.BootToMenu();
        var said = Scenes.Find<MainMenuDialogueManager>()!.ColonelText;
        game.StepUntil(() => said.Node.IsActive, "a hint about the axis");
        Assert.Contains(said.Text, (string[])[I.T("MNUPRB_unHero"), I.T("MNU_HrRcm01"), I.T("MNU_LocRcm01")]);

        game.Click("PrestigeButton");
        game.ClickReward(12);
        game.Click("Unlocked/Continue");
        game.EndCelebration();
        game.PressKey(Key.Escape);
        game.StepUntil(() => said.Text == I.T("MNU_Tang"), "the welcome");
        game.StepSeconds(40);
        // For 40 seconds no other line may replace the welcome, least of all another request to
        // recruit.
        Assert.Equal(I.T("MNU_Tang"), said.Text);
    });

    [Fact]
    public void ALocationOnTheAxisIsUnlockedAndAnUnseenPortalIsNot() => Scenario.Run(game =>
    {
        TourRecords.Veteran(medals: 5, gems: 0);
        var england = new UnlockLocationAchievement { Location = MissionLocation.England_HaWa };
        var portal = new UnlockLocationAchievement { Location = MissionLocation.Australia_AnDi_01 };
        // Both rewards are within the 5 medals, so the portal is refused for being unseen and not
        // for its price. They are added before the menu boots, so that the axis is built with
        // them.
        Config.Achievements = [.. Config.Achievements, new() { MedalCount = 5, Achievement = england }, new() { MedalCount = 4, Achievement = portal }];
        game.BootToMenu();
        game.Click("PrestigeButton");
        game.ClickReward(4);
        Assert.Empty(DataStorage.LoadPrestigeAxisState().ClaimedMedalCounts);

        // The preview is opened directly on the reward rather than through its slot.
        england.Preview();
        game.DoubleClick("Free");
        Assert.Contains(MissionLocalizationHelper.GetOperationName(england.Location), game.VisibleTexts());
        Assert.True(DataStorage.LoadOperationState(england.Location).IsUnlocked);
    });

    [Fact]
    public void TheMarkerComesToRestInViewAtTheMedalCount() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        // Slot 2 stands for 12 medals and follows the one for 6, so 9 medals fill it by (9 - 6) /
        // (12 - 6) = 0.5. A count of 999 stops at the last slot, full, but is still written out as
        // 999.
        foreach (var (medals, slotIndex, fill) in ((int, int, float)[])[(0, 0, 0), (9, 2, 0.5f), (12, 2, 1), (999, Axis.Slots.Count - 1, 1)])
        {
            // Saved while the axis is closed, so each round also shows that opening it reads the
            // medals afresh.
            DataStorage.SavePrestigeState(new PrestigeData { MedalCount = medals });
            game.Click("PrestigeButton");
            game.StepSeconds(2);
            var slot = Assert.Single(Axis.Slots, slot => slot.Medal.Node.IsActive);
            Assert.Equal((Axis.Slots[slotIndex], fill, $"{medals}"), (slot, slot.BarImage.FillAmount, slot.CurrentCountTextPro.Text));
            // The axis is to scroll by itself until the marker is on the screen.
            Assert.InRange(slot.Medal.Position.X, 0, Screen.Size.X);
            game.PressKey(Key.Escape);
        }
    });

    [Fact]
    public void EveryHeroCanBeAffordedEarly() => Scenario.Run(game =>
    {
        var gems = 0;
        foreach (var reward in Config.Achievements.OrderBy(entry => entry.MedalCount).Select(entry => entry.Achievement))
        {
            // The price is compared before this reward's own gems are added, so a hero has to be
            // affordable from earlier rewards alone, starting with none.
            Assert.True(reward is not UnlockHeroAchievement hero || hero.UnlockPrice <= gems);
            // Boxes and starter packs are the two kinds that give gems here; any other reward
            // counts as 0.
            gems += (reward as IBox)?.StockgemsCount ?? (reward as StarterPackAchievement)?.Stockgems ?? 0;
        }

        // On fresh data the locked heroes must be exactly those with a reward on the axis. A
        // locked hero without one could not be won there.
        Assert.All(Enum.GetValues<HeroId>(), hero => Assert.Equal(DataStorage.LoadHeroState(hero).IsLocked, Config.FindHeroReward(hero) is not null));
    });

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, true, true)]
    public void ABeginnerIsShownRoundBeforeBeingPestered(int victories, bool hints, bool team, bool shop) => Scenario.Run(game =>
    {
        TourRecords.Veteran(medals: 0, victories: victories);
        game.BootToMenu();
        // Hints alone come before the first victory, the team badge joins after one, and after two
        // the hints give way to the shop badge.
        Assert.Equal((hints, team, shop), (Badges.Hints.ActiveSelf, Badges.TeamWarning.ActiveSelf, Badges.ShopWarning.ActiveSelf));
        Assert.True(Badges.MapWarning.ActiveSelf);
    });

    /// <summary>
    /// Looks the panel up anew on each call. Single throws unless exactly one unlock panel is open.
    /// </summary>
    private static Button Paid() => Scenes.FindAll<UnlockUI>().Single(unlock => unlock.Node.IsActive).PaidUnlockButton;
}
