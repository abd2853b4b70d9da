/*
 * Follows enemy research through the lab: starting it, shortening it with videos, buying it with
 * gems, applying it and selling trophies, along with the badges that point to unread files.
 * OpenRatFile is the usual way in and leaves the rat's file open over the research screen. Results
 * are read back from storage through Rat, while the screen is checked by its controls and texts.
 * Many buttons are clicked twice on purpose, to show that a hasty player neither pays nor gains
 * twice.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LabTests
{
    private const EnemyId k_Rat = EnemyId.FoFo_Rat_L1;
    /// <summary>
    /// Long enough for a video to run to its end. Tests step by this much, or twice as much where a
    /// second video might have been started.
    /// </summary>
    private const float k_VideoSeconds = 11;

    /// <summary>
    /// Loads the record anew at each use, so an assertion sees what is stored at that moment. A
    /// value needed for later comparison has to be copied first.
    /// </summary>
    private static EnemyData Rat => DataStorage.LoadEnemyState(k_Rat);

    private static bool MenuShowsBadge => Scenes.Find<MainMenuWarnings>()!.ResearchWarning.ActiveSelf;

    [Fact]
    public void AResearchRunsAcrossARestartAndIsFeltInTheNextMission()
    {
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                OpenRatFile(game);
                game.DoubleClick("Start");
                // The second click falls where the first has just changed the file, and it must
                // start neither a video nor a question.
                Assert.Null(Scenes.Find<VideoCard>());
                Assert.False(ConfirmationDialog.Instance.IsOpen);
                // The research takes an hour, and 0.1 minutes leave six seconds for the frames in
                // between.
                Assert.InRange(ResearchManager.GetTimeToResearchEnd(Rat).TotalMinutes, 59.9, 60);

                // Losing the focus schedules one notification for the very tick at which the
                // research ends. Coming back withdraws it.
                Engine.SetFocus(false);
                Assert.Equal(Rat.ResearchEndTime, Assert.Single(OnlineServices.Notifications.Scheduled).FireTime.Ticks);
                Engine.SetFocus(true);
                Assert.Empty(OnlineServices.Notifications.Scheduled);
            },
            data.Path);
        Scenario.Run(
            game =>
            {
                game.BootToMenu();
                game.StepSeconds(1);
                Assert.False(MenuShowsBadge);
                // One minute more than the research needs. The menu is open all the while, so the
                // badge has to appear without a new visit.
                game.SkipTime(TimeSpan.FromMinutes(61));
                game.StepSeconds(1);
                Assert.True(MenuShowsBadge);
                Engine.SetFocus(false);
                // The research is already over, so there is nothing left to announce.
                Assert.Empty(OnlineServices.Notifications.Scheduled);
                Engine.SetFocus(true);

                game.Click("ResearchButton");
                Assert.Equal("Research Idle1", TubeFigure()!.State.GetCurrent(0)!.Animation.Name);
                LabTour.OpenFile(game, k_Rat);
                game.DoubleClick("Apply");
                // One level in spite of the double click. An end time of 0 means that no research
                // is running.
                Assert.Equal((1, 0), (Rat.ResearchLevel, Rat.ResearchEndTime));
                Assert.Null(TubeFigure());
                Assert.False(MenuShowsBadge);
                // The first press closes the file and the second the research screen.
                game.PressKey(Key.Escape);
                game.PressKey(Key.Escape);
                Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen);
            },
            data.Path);
        Scenario.Run(
            game =>
            {
                Arena.Start(game);
                var rat = Content.Load<Template>("enemies/rat/rat").Instantiate(new Vector2(0, 12)).Require<Health>();
                // The rat cannot be hit properly until it has come up, so the blows wait until its
                // health is started and enabled.
                game.StepUntil(() => rat is { Started: true, Enabled: true }, "the rat to surface");
                Assert.True(rat.IsAlive);

                // Only a critical hit kills with one point of damage, and an unresearched kind suffers none.
                for (var hit = 0; hit < 2000 && rat.IsAlive; hit++)
                {
                    // Health is filled up before each blow, so ordinary hits never add up to a
                    // kill. A critical hit is a matter of chance, hence up to 2000 tries.
                    rat.Value = rat.MaxValue;
                    rat.TakeDamage(1, null);
                }

                Assert.True(rat.IsDead);
            },
            data.Path);
    }

    [Fact]
    public void BadgesLeadToEachUnreadFileButNotToALockedLocation() => Scenario.Run(game =>
    {
        DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Zombie_L1, KillCount = 1 });
        // The worm belongs to a location that is still locked. Its kill is new as well, but it
        // must raise no badge.
        DataStorage.SaveEnemyState(new() { Id = EnemyId.HaWa_Worm_L1, KillCount = 1 });
        OpenRatFile(game);
        game.PressKey(Key.Escape);

        // Only the card of a kind already met opens a file, and only such a card carries the sign that it opens.
        var cards = Scenes.FindAll<EnemyInfoBoxUI>().Where(card => card.Node.IsActive).ToList();
        Assert.Contains(cards, card => card.NameText.Text == EnemyUtils.GetName(EnemyId.Unknown));
        Assert.All(cards, card => Assert.Equal(
            card.NameText.Text != EnemyUtils.GetName(EnemyId.Unknown), card.More.ActiveSelf && card.Require<Button>().IsInteractable));
        // Hidden cards are searched too, so a mark that the player could not reach would also
        // break the count of one.
        var marked = Assert.Single(Scenes.FindAll<EnemyInfoBoxUI>(includeInactive: true), card => card.Warning.ActiveSelf);
        Assert.Equal(EnemyUtils.GetName(EnemyId.FoFo_Zombie_L1), marked.NameText.Text);
        Assert.True(MenuShowsBadge);

        LabTour.OpenFile(game, EnemyId.FoFo_Zombie_L1);
        game.Step();
        // With the zombie's file read the menu is clear, although the worm's is still unread.
        Assert.False(MenuShowsBadge || marked.Warning.ActiveSelf);
    });

    [Fact]
    public void OnlyAFinishedVideoTakesHalfAnHourOff() => Scenario.Run(game =>
    {
        OpenRatFile(game);
        game.Click("Start");
        var end = Rat.ResearchEndTime;
        game.Click("SpeedUp");
        // Escape leaves the video early. The full length is then waited out, so that a reward
        // given late would be noticed.
        game.PressKey(Key.Escape);
        game.StepSeconds(k_VideoSeconds);
        Assert.Equal(end, Rat.ResearchEndTime);

        // Two clicks and time for two videos still take off 30 minutes, not 60.
        game.DoubleClick("SpeedUp");
        game.StepSeconds(2 * k_VideoSeconds);
        Assert.Equal(end - TimeSpan.FromMinutes(30).Ticks, Rat.ResearchEndTime);
        // Half an hour is left, less the seconds already played, so the clock has just dropped
        // below 00:30:00.
        Assert.StartsWith("00:29:", Scenes.Find<ResearchTimeUI>()!.Require<Label>().Text);

        // The second finished video takes off the remaining half hour, so the level can be applied
        // at once. The next research then takes two hours.
        game.Click("SpeedUp");
        game.StepSeconds(k_VideoSeconds);
        game.Click("Apply");
        game.Click("Start");
        Assert.Equal(1, Rat.ResearchLevel);
        Assert.InRange(ResearchManager.GetTimeToResearchEnd(Rat).TotalMinutes, 119.9, 120);
    });

    [Fact]
    public void GemsBuyEveryLevelOnceAndTrophiesAreSoldOnce() => Scenario.Run(game =>
    {
        // The full research costs 5 gems here: 4 are too few, and later 12 fall to 7.
        OpenRatFile(game, gems: 4);
        game.Click("Start");
        var file = Scenes.Find<EnemyDetailUI>()!;
        Assert.True(file.FullResearchButton.Muted && file.FullResearchText.Text.Contains("red"), "the full research looks affordable");
        game.Click("FullResearch");
        Assert.Contains(I.T(I18Code.FRM_NoGems), game.VisibleTexts());

        // Nor does the refusal, as it drops into its place and rests there, cover the counters, the title or a button.
        Rect[] readable =
        [
            .. Scenes.FindAll<CurrencyView>().Where(counter => counter.Node.IsActive).Select(counter => UiRect.Of(counter.Node).ScreenRect),
            .. game.VisibleLabels().Where(label => label.PlainText == I.T("LAB_Title")).Select(label => label.UiRect.ScreenRect),
            .. game.ClickableButtons().Where(button => button != file.FullResearchButton).Select(button => button.UiRect.ScreenRect),
        ];
        for (var frame = 0; frame < 20; frame++)
        {
            // The notice moves into its place, so it is compared with the readable areas on every
            // one of the 20 frames.
            var notice = FloatingTextUI.Instance.BgImage.UiRect.ScreenRect;
            Assert.False(readable.Any(notice.Overlaps), $"the notice at {notice} covers {string.Join(", ", readable.Where(notice.Overlaps))}");
            game.Step();
        }

        CurrencyManager.Instance.AddGems(8, animated: false);
        // The button has to follow the gem count while the file stays open.
        Assert.False(file.FullResearchButton.Muted, "the gems are there now");
        game.Click("FullResearch");
        // Escape answers the question with no, so all 12 gems are still there and no level is
        // gained.
        game.PressKey(Key.Escape);
        Assert.Equal((12, 0), (CurrencyManager.Instance.GemCount, Rat.ResearchLevel));

        game.DoubleClick("FullResearch");
        game.DoubleClick("Ok");
        Assert.Equal(7, DataStorage.LoadCurrencyState().Stockgems);
        // Buying the levels also ends the research that was running, so its end time goes back to
        // 0.
        Assert.Equal((ResearchManager.Instance.GetMaxResearchLevel(k_Rat), 0), (Rat.ResearchLevel, Rat.ResearchEndTime));

        game.Click("Sell");
        // Leaving early sells nothing: the seven trophies remain.
        game.PressKey(Key.Escape);
        Assert.Equal(7, Rat.TrophyCount);

        // Part of a coin is rounded up for the whole sale, not for each trophy: at 0.5 a trophy,
        // seven would bring 3.5 and so 4 coins.
        var coins = (int)MathF.Ceiling(7 * ResearchManager.Instance.GetCoinsPerTrophy(k_Rat));
        game.DoubleClick("Sell");
        game.StepSeconds(2 * k_VideoSeconds);
        // The player began with no coins, so the proceeds are the whole balance, both as stored
        // and as the counter shows it.
        Assert.Equal((0, coins, coins), (Rat.TrophyCount, DataStorage.LoadCurrencyState().Coins, CurrencyManager.Instance.AnimatedCoinCount));
        Assert.DoesNotContain(game.ClickableButtons(), button => button.Node.Name == "Sell");

        game.Click("ResearchScreen/Back");
        game.Click("ResearchButton");
        // Coming back to the research screen must not bring up the file that was open when it was
        // left.
        Assert.Null(Scenes.Find<EnemyDetailUI>());
    });

    [Fact]
    public void AFigureThatCannotBeLoadedIsLoggedAndTheMenuStillOpens() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        // A research under way gives the lab a figure to show, so the broken reference below is
        // really used.
        DataStorage.SaveEnemyState(new() { Id = k_Rat, KillCount = 1, ResearchEndTime = GameClock.Now.AddHours(1).Ticks });
        var figure = Content.Load<ResearchEnemyAnimations>("enemies/figures").AnimationReferences.First(entry => entry.EnemyId == k_Rat);
        figure.AnimationReference = Content.Load<Template>("enemies/rat/lost-figure");
        // Announced before the menu boots, so that the error is already expected whenever the
        // loading fails.
        game.ExpectError("lost-figure");

        game.BootToMenu();
        game.Click("ResearchButton");
        game.StepSeconds(1);
        Assert.Contains(game.Logged, line => line.Contains("lost-figure"));
        // The remaining time is shown although the figure is missing, so the failed load did not
        // stop the rest of the screen.
        Assert.Contains("00:59", game.VisibleTexts());
    });

    /// <summary>
    /// Null when the tube is empty, which is how a test sees that the figure has gone.
    /// </summary>
    private static SkeletonAnimation? TubeFigure() => ResearchManager.Instance.TubeEnemyParent.GetInChildren<SkeletonAnimation>();

    /// <summary>
    /// Stores seven kills and seven trophies and no coins before the menu boots, then opens the
    /// rat's file. The badge must be lit on the way, since opening the file counts as reading it.
    /// </summary>
    private static void OpenRatFile(GameDriver game, int gems = 60)
    {
        TourRecords.Veteran(coins: 0, gems: gems);
        DataStorage.SaveEnemyState(new() { Id = k_Rat, KillCount = 7, TrophyCount = 7 });
        game.BootToMenu();
        game.Step(2);
        Assert.True(MenuShowsBadge);
        game.Click("ResearchButton");
        LabTour.OpenFile(game, k_Rat);
    }
}
