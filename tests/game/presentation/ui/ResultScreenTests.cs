/*
 * Checks what follows the end of a mission: bonuses after a victory, the last chance after a
 * defeat, the report and the way back to headquarters. Start saves a known purse with no medals or
 * victories and begins a mission; the driver's Win or Lose then brings up the screen under test.
 * Payments are read from storage through Medals and Purse, and reports from the analytics log, so
 * the tests see what was really booked. Many repeat a click or call a method late, to show that
 * nothing is paid, charged or reported twice.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ResultScreenTests
{
    private static int Medals => DataStorage.LoadPrestigeState().MedalCount;

    private static (int Coins, int Gems) Purse => (DataStorage.LoadCurrencyState().Coins, DataStorage.LoadCurrencyState().Stockgems);

    /// <summary>
    /// A victory brings 3 medals. The gem triples them to 9 and takes one gem of five, the video
    /// doubles them to 6 and takes none.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 4)]
    [InlineData(false, 6, 5)]
    public void AVictoryPaysOnlyTheBonusAskedForFirst(bool gemFirst, int medals, int gems) => Scenario.Run(game =>
    {
        Start(game, coins: 0, gems: 5);
        var victory = game.Win();
        Button[] presses = [gemFirst ? victory.StocksButton : victory.AdButton, victory.StocksButton, victory.AdButton];

        // Pressing both buttons each second for 24 seconds goes on past the end of a video, so a
        // second bonus would have had time to be paid.
        for (var second = 0; second < 24; second++)
        {
            Array.ForEach(presses, button => button.Click());
            game.StepSeconds(1);
        }

        Assert.Equal((medals, gems), (Medals, Purse.Gems));
        Assert.Equal(($"{medals}", $"{medals}"), (victory.MedalCountText.Text, victory.MedalsView.Text.Text));
    });

    [Fact]
    public void ASkippedVideoAndAMissingGemPayNothingAndLeaveTheWayOpen() => Scenario.Run(game =>
    {
        Start(game, coins: 0, gems: 0);
        var victory = game.Win();

        // The button is greyed for want of a gem but can still be clicked, and the click brings
        // the refusal.
        Assert.True(victory.StocksButton.Muted);
        game.Click("DoubleByVideo");
        game.PressKey(Key.Escape);
        game.Click("TripleByGem");
        Assert.Contains(I.T(I18Code.FRM_NoGems), game.VisibleTexts());
        // The skipped video paid nothing, so the 3 medals stand. The refused button is hidden
        // while its parent stays active.
        Assert.Equal((3, false, true), (Medals, victory.StocksButton.Node.IsActive, victory.StocksButton.Node.Parent!.IsActive));

        game.Click("DoubleByVideo");
        // This time the video runs to its end, and 3 medals become 6.
        game.StepSeconds(11);
        Assert.Equal(6, Medals);
    });

    [Fact]
    public void TheRefusalOfABonusCoversNoMedalCount() => Scenario.Run(game =>
    {
        Start(game, coins: 0, gems: 0);
        var victory = game.Win();
        game.Click("TripleByGem");
        game.Step(3);

        var notice = FloatingTextUI.Instance.BgImage.UiRect.ScreenRect;
        Label[] counts = [victory.MedalCountText, victory.AdBonusText, victory.StocksBonusText];
        Assert.Contains(I.T(I18Code.FRM_NoGems), game.VisibleTexts());
        // The text rectangle is local to its label and is carried over by the node's matrix before
        // it can be compared with the notice. Hidden labels do not count.
        Assert.DoesNotContain(counts, count => count.Node.IsActive && count.TextRect.Transformed(count.Node.WorldMatrix).Overlaps(notice));
    });

    /// <summary>
    /// A revival costs 200 coins: exactly 200 is enough, and 199 is one too few. The third case can
    /// afford neither coins nor gem and falls back on the video.
    /// </summary>
    [Theory]
    [InlineData(200, 0, "ReviveByGem", "ReviveByCoins", DefeatUI.RevivalSource.Coins, 0)]
    [InlineData(199, 1, "ReviveByCoins", "ReviveByGem", DefeatUI.RevivalSource.Gems, 199)]
    [InlineData(199, 0, "ReviveByCoins", "ReviveByVideo", DefeatUI.RevivalSource.Ad, 199)]
    public void TheLastChanceWithdrawsWhatIsTooDearAndChargesOnce(
        int coins, int gems, string refused, string taken, DefeatUI.RevivalSource source, int coinsLeft) => Scenario.Run(game =>
    {
        var mission = Start(game, coins, gems);
        var defeat = game.Lose();

        game.Click(refused);
        Assert.DoesNotContain(game.ClickableButtons(), button => button.Node.Name == refused);
        game.Click(taken);
        // Both calls come after a choice was made. They must neither charge again nor report a
        // failed level.
        defeat.ReviveWithCoins();
        defeat.Defeat();
        game.StepUntil(() => mission.HeroManager.AliveCount == 2, "the revival");

        Assert.Equal((source, (coinsLeft, 0), 0), (defeat.ReviveSource, Purse, Reports("LevelFail")));
    });

    [Theory]
    [InlineData(54, 0, true, true)]
    [InlineData(200, 1, false, false)]
    public void TheLastChanceGreysWhatIsTooDearBeforeAnyClick(int coins, int gems, bool coinsShort, bool gemsShort) => Scenario.Run(game =>
    {
        Start(game, coins, gems);
        var defeat = game.Lose();
        // A price that is too dear carries red in its markup, so the text itself is searched for
        // the word.
        var prices = new[] { defeat.CoinsButton, defeat.StocksButton }.Select(button => button.GetInChildren<Label>()!.Text.Contains("red"));

        Assert.Equal((coinsShort, gemsShort), (defeat.CoinsButton.Muted, defeat.StocksButton.Muted));
        Assert.Equal([coinsShort, gemsShort], prices);

        // While the offers fade in, what stands behind a button shows through it: no refusal may stand there yet.
        string[] refusals = [I.T(I18Code.FRM_NoCoins), I.T(I18Code.FRM_NoGems)];
        for (var frame = 0; frame < 90; frame++)
        {
            Assert.DoesNotContain(game.VisibleTexts(), refusals.Contains);
            game.Step();
        }

        if (gemsShort)
        {
            game.Click("ReviveByGem");
            game.Step(3);
            Assert.Contains(I.T(I18Code.FRM_NoGems), game.VisibleTexts());
            Assert.False(FloatingTextUI.Instance.BgImage.UiRect.ScreenRect.Overlaps(defeat.DefeatButton.UiRect.ScreenRect), "the notice hides the way out");
        }
    });

    [Fact]
    public void EnterOnTheLastChanceTakesTheOfferThatCostsNothing() => Scenario.Run(game =>
    {
        var mission = Start(game, coins: 500, gems: 1);
        var defeat = game.Lose();

        // The offers are ready once the back key is bound to the button for giving up; an earlier
        // press could miss them.
        game.StepUntil(() => UiSystem.KeyTarget("Back") == defeat.DefeatButton, "the offers");
        game.PressKey(Key.Enter);
        game.StepUntil(() => mission.HeroManager.AliveCount == 2, "the revival", withinSeconds: 20);

        // Coins and gem would both have paid for a revival, so an untouched purse shows that Enter
        // chose the video.
        Assert.Equal((DefeatUI.RevivalSource.Ad, (500, 1)), (defeat.ReviveSource, Purse));
    });

    [Fact]
    public void GivingUpIsReportedOnceAndEndsTheOffers() => Scenario.Run(game =>
    {
        Start(game, coins: 500, gems: 0);
        var defeat = game.Lose();

        game.Click("GiveUp");
        // Giving up a second time must not add a report, and a revival after giving up must not
        // take coins.
        defeat.Defeat();
        defeat.ReviveWithCoins();
        game.StepSeconds(2);

        Assert.Equal((1, 500), (Reports("LevelFail"), Purse.Coins));
        Assert.Equal("ReturnToHq", Assert.Single(game.ClickableButtons()).Node.Name);
    });

    [Fact]
    public void TheBackKeyOnTheLastChanceAsksBeforeGivingUp() => Scenario.Run(game =>
    {
        Start(game, coins: 500, gems: 0);
        var defeat = game.Lose();

        game.StepUntil(() => UiSystem.KeyTarget("Back") == defeat.DefeatButton, "the offers");
        game.PressKey(Key.Escape);
        Assert.True(ConfirmationDialog.Instance.IsOpen);
        game.PressKey(Key.Escape);
        game.Step(3);
        // Taking the question back returns to the offers, with the coin button clickable again and
        // nothing reported.
        Assert.False(ConfirmationDialog.Instance.IsOpen);
        Assert.Contains(game.ClickableButtons(), button => button == defeat.CoinsButton);

        game.PressKey(Key.Escape);
        game.Click("Ok");
        game.StepSeconds(2);
        Assert.Equal((1, "ReturnToHq"), (Reports("LevelFail"), Assert.Single(game.ClickableButtons()).Node.Name));
    });

    // The kinds count every kill and the heroes only their own: the report names the rest, so that the two add up.
    [Fact]
    public void TheReportAccountsForKillsThatNoHeroIsCreditedWith() => Scenario.Run(game =>
    {
        var mission = Start(game, coins: 0, gems: 0);
        var hero = mission.HeroManager.GetHero(HeroSide.Left);
        // Two kills go to the hero and one to nobody, so the heroes' total stays behind the count
        // by kind.
        foreach (var killer in new[] { hero, hero, null })
        {
            var zombie = Props.SpawnZombie(hero.Position + new Vector2(30, 0));
            // A zombie must have health and be enabled first, as the blow below is exactly as
            // large as its health.
            game.StepUntil(() => zombie.Value > 0 && zombie.Enabled, "the zombie to stand");
            game.StepSeconds(3);
            zombie.TakeDamage(zombie.Value, killer);
            Assert.True(zombie.IsDead);
        }

        // The victory also clears the level of its own enemies, which no hero is credited with either.
        game.Win();
        game.Click("SkipBonus");
        game.StepUntil(() => mission.MissionStatsUI.UnclaimedKillsText.Node.IsActive, "the report");
        var stats = Scenes.Find<GameStatsManager>()!;
        var (kinds, heroes) = (stats.KillsByEnemyId.Values.Sum(), stats.GetHeroStats(HeroSide.Left, 0).KilledEnemiesCount);
        Assert.Equal((2, 0), (heroes, stats.GetHeroStats(HeroSide.Right, 0).KilledEnemiesCount));
        // The text names the difference: the kill without a killer plus whatever the victory
        // cleared away.
        Assert.Equal(string.Format(I.T("FST_KillsOther"), kinds - heroes), mission.MissionStatsUI.UnclaimedKillsText.Text);
    });

    [Theory]
    [InlineData(3, "https://example.org/store", false)]
    [InlineData(4, "https://example.org/store", true)]
    [InlineData(4, "", false)]
    public void TheFifthVictoryAsksForARatingWhereThereIsAStore(int earlierVictories, string store, bool asks) => Scenario.Run(game =>
    {
        // With 4 earlier victories this one is the fifth; with 3 it is only the fourth and must
        // not ask.
        TourRecords.Veteran(victories: earlierVictories);
        game.StartMission();
        Content.Load<StorePage>("config/store-page").Url = store;
        game.Win();
        game.Click("SkipBonus");

        game.Click("ReturnToHq");
        // A second call right after the click must not upset the question or the way back.
        Game.Instance.MissionStatsUI.ReturnToHq();

        Assert.Equal((asks, asks), (ConfirmationDialog.Instance.IsOpen, DataStorage.LoadGeneralData().RateDialogShown));
        // Where the question is open this press closes it, and the return to the menu then goes
        // on.
        game.PressKey(Key.Escape);
        game.WaitForMenu();
    });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    [InlineData(false, 5)]
    [InlineData(false, 6)]
    public void HammeringEscapeAndDoubleClicksAlwaysEndsAtHeadquartersHavingPaidAtMostOnce(bool wins, int seed) => Scenario.Run(game =>
    {
        var mission = Start(game, coins: 1000, gems: 5);
        // The fixed seed makes each case repeat the same presses, so a failure can be reproduced.
        var random = new Random(seed);
        mission.DebugFinishMission();
        if (!wins)
        {
            mission.OnRevivalFailed();
        }

        for (var round = 0; round < 600 && Game.Exists; round++)
        {
            var buttons = game.ClickableButtons();
            // Escape is pressed when there is no button, and otherwise about one time in four. In
            // the other rounds a random button is clicked twice on the same spot. A round that
            // draws "Leave" presses nothing, so the mission is not abandoned that way.
            if (buttons.Count == 0 || random.Next(4) == 0)
            {
                game.PressKey(Key.Escape);
            }
            else if (buttons[random.Next(buttons.Count)] is { Node.Name: not "Leave" } button)
            {
                var point = button.UiRect.ScreenRect.Center;
                game.ClickAt(point);
                game.ClickAt(point);
            }

            game.Step(random.Next(12));
        }

        game.WaitForMenu();
        // Each revival for coins costs 200, so 800 coins left mean one revival.
        var (revivalsForCoins, gemsSpent) = ((1000 - Purse.Coins) / 200, 5 - Purse.Gems);
        // Nine medals mean that one gem went into the tripled bonus. With two gems spent, that
        // leaves one for a revival.
        var gemsForRevival = Medals == 9 ? gemsSpent - 1 : gemsSpent;
        Assert.Contains(Medals, wins ? new[] { 3, 6, 9 } : [0, 3, 6, 9]);
        // A won mission offers no revival, and a lost one may sell at most one, for coins or for a
        // gem.
        Assert.InRange(revivalsForCoins + gemsForRevival, 0, wins ? 0 : 1);
        // Whatever was interrupted, time must run at normal speed again.
        Assert.Equal(1, Time.Scale);
    });

    private static Game Start(GameDriver game, int coins, int gems)
    {
        // Medals and victories start at zero, so what the tests read afterwards was earned in this
        // mission.
        TourRecords.Veteran(medals: 0, coins, gems, victories: 0);
        return game.StartMission();
    }

    /// <summary>
    /// Counts the log lines that mention the kind, in upper or lower case.
    /// </summary>
    private static int Reports(string kind) =>
        DataFolder.Services.ReadText("analytics.log").Split('\n').Count(line => line.Contains(kind, StringComparison.OrdinalIgnoreCase));
}
