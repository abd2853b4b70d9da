namespace Kestrelvane.Duskwarden.Tests;

public sealed class SavingTests
{
    private const int k_Kills = 200;
    private const int k_Lanes = 4;

    [Fact]
    public void BeingKilledWhileSavingNeverLeavesAnUnreadableRecord() => Parallel.For(0, k_Lanes, lane =>
    {
        using var data = new TemporaryFolder();
        var random = new Random(lane);
        for (var kill = 0; kill < k_Kills / k_Lanes; kill++)
        {
            using var game = Scenario.Start(SaveForEver, data.Path);
            Assert.Equal("saving", game.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(20));
            game.Kill();
            game.WaitForExit();

            var records = Path.Combine(data.Path, "records");
            var axis = RecordJson.Read<PrestigeAxisData>(File.ReadAllText(Path.Combine(records, "axis.json")));
            var currency = RecordJson.Read<CurrencyState>(File.ReadAllText(Path.Combine(records, "currency.json")));
            Assert.Equal(axis.Version, axis.ClaimedMedalCounts.Count);
            Assert.Equal(currency.Coins, currency.Stockgems);
            Assert.Equal(2, Directory.GetFiles(records, "*.json").Length);
        }
    });

    [Theory]
    [InlineData(true, "No space left")]
    [InlineData(false, "denied")]
    public void ADiskThatRefusesKeepsTheOldRecordAndTellsThePlayer(bool full, string cause) => Scenario.Run(game =>
    {
        const string fullDevice = "/dev/full";
        if (full && !File.Exists(fullDevice))
        {
            return;
        }

        DataStorage.SaveCurrencyState(new() { Coins = 500 });
        game.BootToMenu();

        // Permissions would not stop an administrator, but a folder in the file's place is refused in the same way.
        var unfinished = DataStorage.FilePath("currency") + ".tmp";
        _ = full ? File.CreateSymbolicLink(unfinished, fullDevice) : Directory.CreateDirectory(unfinished);
        game.ExpectError("Could not save");
        CurrencyManager.Instance.SpendCoins(100, animated: false);
        game.StepUntil(() => game.VisibleTexts().Contains(I.T("FRM_SaveFailed")), "the notice");

        Assert.Contains(game.Logged, line => line.Contains("Could not save") && line.Contains("currency.json") && line.Contains(cause));
        Assert.Equal(500, DataStorage.LoadCurrencyState().Coins);
    });

    [Fact]
    public void ClosingTheWindowInAMissionLosesNothingButTheMission()
    {
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                game.StartMission().Pause();
                CurrencyManager.Instance.AddCoins(77, animated: true);
                Options.MusicVolume = 0.25f;
                Assert.Equal(0, DataStorage.LoadCurrencyState().Coins);
            },
            data.Path);

        Scenario.Run(
            game =>
            {
                game.BootToMenu();
                Assert.Equal((77, 0.25f), (CurrencyManager.Instance.CoinCount, Options.MusicVolume));
                Assert.Equal((-1, -1), (Preferences.GetInt("_mi"), Preferences.GetInt("_md")));
                Assert.Equal(MissionStatus.Defeat, DataStorage.LoadCurrentMission(MissionLocation.Czechia_FoFo).Status);
            },
            data.Path);
    }

    [Fact]
    public void ATornRecordDoesNotBlockTheStart() => Scenario.Run(game =>
    {
        game.ExpectError("general.json is damaged");
        DataFolder.Records.WriteText("general.json", """{"IntroPl""");

        game.BootToMenu();

        Assert.True(DataStorage.LoadGeneralData().IntroPlayed);
    });

    [Fact]
    public void NonsenseInAReadableSaveCostsOnlyTheValuesConcerned() => Scenario.Run(game =>
    {
        DataFolder.Records.WriteText("currency.json", """{"Coins":-40,"Stockgems":7}""");
        DataFolder.Records.WriteText("hero_1.json", """{"SelectedWeaponIdx":5,"SlotCount":9,"WeaponsLevels":[2],"HpLevel":3}""");
        DataFolder.Records.WriteText("mission_0.json", """{"PrimaryGoalBf":99,"Seed":4,"Status":12}""");
        DataFolder.Records.WriteText("daily.json", $$"""{"Type":1,"HeroId":44,"WeaponId":999,"ExpirationTicks":{{DateTime.MaxValue.Ticks}}}""");
        DataStorage.SavePrestigeState(new PrestigeData { VictoryCount = 5, GameCount = 5 });
        Preferences.SetInt("blueHero", (int)HeroId.Scully01);
        Preferences.SetInt("greenHero", 99);

        game.BootToMenu();
        MainMenuDialogueManager.Instance.Disable();
        game.Click("MissionButton");
        game.Click("Short");
        var mission = game.WaitForLanding();

        Assert.Equal((HeroId.Rambo02, HeroId.Scully01), (mission.HeroManager.LeftHeroId, mission.HeroManager.RightHeroId));
        Assert.Equal((0, 7), (mission.CurrencyManager.CoinCount, mission.CurrencyManager.GemCount));
        Assert.True(DataStorage.LoadHeroState(HeroId.Rambo02) is { HpLevel: 3, WeaponsLevels: [2, _] });
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingDuringTheClosingSceneOfAVictoryPaysItOnce(bool closesWindow) => Scenario.Run(game =>
    {
        var mission = game.StartMission();
        mission.DebugFinishMission();
        game.StepUntil(() => mission.State == MissionState.Victory, "the victory");

        if (!closesWindow)
        {
            game.PressKey(Key.Escape);
            game.Click("Retreat");
            game.Click("Leave");
            game.WaitForMenu();
        }

        Engine.Shutdown();
        Assert.True(DataStorage.LoadPrestigeState() is { MedalCount: 3, VictoryCount: 1 });
        Assert.Equal(MissionStatus.Victory, DataStorage.LoadCurrentMission(MissionLocation.Czechia_FoFo).Status);
    });

    private static void SaveForEver(GameDriver game)
    {
        for (var round = 0; ; round++)
        {
            var length = Rng.Range(0, 3000);
            DataStorage.SavePrestigeAxisState(new() { Version = length, ClaimedMedalCounts = [.. Enumerable.Range(0, length)] });
            DataStorage.SaveCurrencyState(new() { Coins = round, Stockgems = round });
            if (round == 0)
            {
                Console.WriteLine("saving");
            }
        }
    }
}
