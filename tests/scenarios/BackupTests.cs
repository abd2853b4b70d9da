/*
 * Checks how progress is saved to a cloud, offered in the menu and loaded again, and what happens
 * when the cloud is empty, damaged, silent or slow. Progress belongs to a data folder, so
 * scenarios run on the same path continue one another and their order matters. Other tests open
 * the options first and then replace the cloud or its storage. Answers may come some frames later,
 * which is why the tests step the game until a text or dialog appears.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BackupTests
{
    [Fact]
    public void ProgressTravelsBetweenDataFoldersThatShareACloudFolder()
    {
        using var cloud = new TemporaryFolder();
        using var home = new TemporaryFolder();
        using var away = new TemporaryFolder();
        // The folders must know their shared cloud before the first scenario with play in it,
        // since the setting is stored in each data folder.
        ShareCloudFolder(cloud.Path, home.Path, away.Path);

        Scenario.Run(
            game =>
            {
                TourRecords.Veteran(medals: 31, coins: 700, gems: 9);
                DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, KillCount = 4, ResearchLevel = 2 });
                WarningManager.MarkStateSeen("E15.2.4");
                OpenOptions(game);
                // These coins are added with their animation just before the save. The 777 in the
                // later offer, 700 + 77, shows that the backup holds the full sum and not a
                // counter still on its way.
                CurrencyManager.Instance.AddCoins(77, animated: true);
                game.DoubleClick("SaveBackup");
                WaitForText(game, I18Code.CLD_saveSuccs);
                // The folder that made the backup already has this progress, so nothing is offered
                // there.
                Assert.False(IsOfferedInANewMenu(game));
            },
            home.Path);
        Scenario.Run(
            game =>
            {
                TourRecords.Veteran(coins: 5);
                DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Zombie_L1, KillCount = 1 });
                Assert.True(IsOfferedInANewMenu(game));
                Assert.Contains("31 medals, 777 coins and 9 gems", ConfirmationDialog.Instance.Text.PlainText);
                // Coins are the one amount set on this side, so medals and gems may be any number.
                // At least one part must be replaced and one added. The single deletion is the
                // zombie's record, which the backup does not have.
                Assert.Matches(
                    @"Here you have \d+ medals, 5 coins and \d+ gems now\. [1-9]\d* parts of your progress would be replaced, [1-9]\d* added and 1 deleted\.",
                    ConfirmationDialog.Instance.Text.PlainText);
                // Escape declines the offer. It must not come back with the next menu, and the
                // five coins must still be there.
                game.PressKey(Key.Escape);
                Assert.False(IsOfferedInANewMenu(game));
                Assert.Equal(5, CurrencyManager.Instance.CoinCount);

                game.Click("OptionsButton");
                // Having declined the offer, the player can still load by hand. The double clicks
                // check that a hasty second click does not disturb the load.
                game.DoubleClick("LoadBackup");
                game.DoubleClick("Ok");
                WaitForText(game, I18Code.CLD_loaded);
                Assert.True(WarningManager.WasStateSeen("E15.2.4"));
                Assert.False(LoadingScreen.IsVisible);
            },
            away.Path);
        // A third start on the same folder reads the progress from storage, so these values show
        // that the load was saved and not merely held in memory.
        Scenario.Run(
            game =>
            {
                Assert.False(IsOfferedInANewMenu(game));
                Assert.Equal((777, 31), (CurrencyManager.Instance.CoinCount, DataStorage.LoadPrestigeState().MedalCount));
                Assert.Equal(2, ResearchLevelManager.Instance.GetResearchLevel(EnemyId.FoFo_Rat_L1));
                // Loading replaces progress and does not merge it: the zombie killed in this
                // folder is gone.
                Assert.Equal(0, DataStorage.LoadEnemyState(EnemyId.FoFo_Zombie_L1).KillCount);
            },
            away.Path);
    }

    [Fact]
    public void AMissingOrDamagedBackupIsReportedAndChangesNothing() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 500);
        OpenOptions(game);
        // Four bytes of 0xff are -1 when read as a signed 32-bit integer, so this data holds a
        // count that no list can have.
        byte[] negativeCount = [3, .. "1.0"u8, 0xff, 0xff, 0xff, 0xff];
        foreach (var blob in new[] { [], negativeCount })
        {
            // A new cloud is needed for each round because the single answer of the previous one
            // is used up.
            OnlineServices.Cloud = new ScriptedCloud(blob, answers: 1);
            game.Click("LoadBackup");
            WaitForText(game, I18Code.CLD_loadFailed);
            // The extra seconds give a late dialog or a loading screen left behind the time to
            // show itself.
            game.StepSeconds(3);
            Assert.False(ConfirmationDialog.Instance.IsOpen || LoadingScreen.IsVisible);
        }

        // The same data is handed over directly, past the cloud and the dialog, so that applying a
        // state has to refuse it too. The 500 coins below prove that nothing was applied halfway.
        CloudSaveManager.ApplyState(new SavedGame("7", negativeCount, default));
        WaitForText(game, I18Code.CLD_loadFailed);
        Assert.Equal(500, CurrencyManager.Instance.CoinCount);
    });

    /// <summary>
    /// With 0 answers the first opening stays silent, and with 1 the silence comes at the second,
    /// so both fail after 60 seconds. With 2 the data is read back but is still 1, 2, 3 and not the
    /// upload, so the failure comes at once.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 0)]
    public void AnUploadThatIsNotAnsweredOrReadsBackDifferentlyFails(int answers, float afterSeconds) => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        OpenOptions(game);
        OnlineServices.Cloud = new ScriptedCloud([1, 2, 3], answers);
        game.Click("SaveBackup");
        var start = Time.Now;
        // The limit lies above the 61 seconds that the range below accepts, so a failure that
        // comes slightly late is still reported with its time.
        game.StepUntil(() => game.VisibleTexts().Contains(I.T(I18Code.CLD_saveFailed)), "the upload to fail", withinSeconds: 62);

        Assert.InRange(Time.Now - start, afterSeconds - 1, afterSeconds + 1);
        Assert.False(LoadingScreen.IsVisible);
        // A failed upload must not enter its id among those already processed, and one frame later
        // the next upload must be possible.
        Assert.Empty(SavedGameManager.GetAlreadyProcessedIds());
        game.Step();
        Assert.True(CloudSaveManager.CanUpload());
    });

    [Fact]
    public void TheScreensBearASlowCloud() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 500);
        OpenOptions(game);
        // The storage is exchanged on the running manager. The old one is destroyed first, so that
        // the two are not on the node together.
        CloudSaveManager.Instance.Require<SlotCloudStorage>().DestroyNow();
        CloudSaveManager.Instance.Node.Add<DummyCloudStorage>();

        game.Click("SaveBackup");
        game.StepSeconds(3.5f);
        // While the upload is still under way the loading screen covers the game and a download is
        // refused.
        Assert.True(LoadingScreen.IsVisible && !CloudSaveManager.CanDownload());
        WaitForText(game, I18Code.CLD_saveSuccs);

        // Spending 100 makes the current state differ from the backup: 400 coins now and 500
        // stored. The 500 at the end can then only come from the load.
        CurrencyManager.Instance.SpendCoins(100, animated: false);
        game.Step(2);
        game.Click("LoadBackup");
        game.StepUntil(() => ConfirmationDialog.Instance.IsOpen, "the offer", withinSeconds: 15.1f);
        game.Click("Ok");
        WaitForText(game, I18Code.CLD_loaded);
        Assert.Equal(500, CurrencyManager.Instance.CoinCount);
    });

    // A backup to a folder of this machine is done in a moment: it neither flashes the loading screen nor lays its report on the title.
    [Fact]
    public void TheBackupsReportLeavesTheTitleRibbonClear() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        OpenOptions(game);
        game.Click("SaveBackup");
        game.StepUntil(
            () =>
            {
                Assert.False(LoadingScreen.IsVisible, "a quick backup covered the window");
                return game.VisibleTexts().Contains(I.T(I18Code.CLD_saveSuccs));
            },
            "the report");

        // The whole ribbon, not only its word: a message over the ribbon's rim reads as lying on the title.
        var ribbon = UiRect.Of(Scenes.Find<OptionsUI>()!.Node.Find("Window/Title")!).ScreenRect;
        // The notice is measured on 20 frames in a row because it may move, and a single look
        // could miss the moment at which it touches the ribbon.
        for (var frame = 0; frame < 20; frame++)
        {
            var notice = FloatingTextUI.Instance.BgImage.UiRect.ScreenRect;
            Assert.False(notice.Overlaps(ribbon), $"the notice at {notice} lies on the title at {ribbon}");
            game.Step();
        }
    });

    [Fact]
    public void ASignInFromTheOptionsOffersTheBackupOnceTheyAreClosed() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        OpenOptions(game);
        game.Click("Profile/Toggle");
        // The cloud is exchanged between the two clicks on the toggle, so the second click finds a
        // backup there. Its data is the present state, serialized at this moment.
        OnlineServices.Cloud = new ScriptedCloud(GameStateSerializer.Serialize(), answers: 1);
        game.StepSeconds(1);
        game.Click("Profile/Toggle");
        game.StepSeconds(2);
        // The offer has to wait as long as the options are open. Only the Escape below makes way
        // for it.
        Assert.False(ConfirmationDialog.Instance.IsOpen);

        game.PressKey(Key.Escape);
        game.StepUntil(() => ConfirmationDialog.Instance.IsOpen, "the offer", withinSeconds: 1);
    });

    /// <summary>
    /// Runs a scenario in each folder just to store the preference, which later scenarios on the
    /// same path then find.
    /// </summary>
    private static void ShareCloudFolder(string cloud, params string[] dataFolders)
    {
        foreach (var data in dataFolders)
        {
            Scenario.Run(_ => Preferences.SetString("cloudFolder", cloud), data);
        }
    }

    private static void OpenOptions(GameDriver game)
    {
        game.BootToMenu();
        game.StepSeconds(1);
        game.Click("OptionsButton");
    }

    /// <summary>
    /// Boots the menu afresh, because the offer is made on arrival there. False means that no
    /// dialog was open after two seconds.
    /// </summary>
    private static bool IsOfferedInANewMenu(GameDriver game)
    {
        game.BootToMenu();
        game.StepSeconds(2);
        return ConfirmationDialog.Instance.IsOpen;
    }

    private static void WaitForText(GameDriver game, I18Code text) => game.StepUntil(() => game.VisibleTexts().Contains(I.T(text)), $"{text}");

    /// <summary>Always holds the same data, and falls silent after so many openings.</summary>
    private sealed class ScriptedCloud(byte[] stored, int answers) : ICloudSlots
    {
        public void Open(string name, Action<CloudSlot?> done)
        {
            // The parameter itself is the counter: with 1 the first opening is answered and later
            // ones never call done. Engine.Post puts the answer off until after Open has returned,
            // as a real service would.
            if (answers-- > 0)
            {
                Engine.Post(() => done(new CloudSlot(name, "7", DateTime.UnixEpoch, stored)));
            }
        }

        /// <summary>
        /// Reports success but drops the data, so the only way to notice the loss is to open the
        /// slot again and compare.
        /// </summary>
        public void Commit(CloudSlot slot, string description, byte[] data, Action<bool> done) => Engine.Post(() => done(true));
    }
}
