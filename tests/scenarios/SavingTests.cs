/*
 * Checks that saved progress survives kills, crashes, refused writes, damaged records and leaving
 * at awkward moments. Scenario.Start gives a separate process to kill or crash, while two calls of
 * Scenario.Run on one TemporaryFolder stand for a restart. In the kill test the child runs
 * SaveForEver, which prints a line and stalls at the chosen moment; the parent reads that line,
 * kills the child and compares ReadProgress with the previous Progress. Other tests plant text or
 * obstacles among the records and look at what the game loads.
 */
using System.Globalization;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// Shared out among the lanes: lane 1 takes kills 1, 5, 9 and so on up to 197, which makes 50.
    /// </summary>
    private const int k_Kills = 200;
    private const int k_Lanes = 4;

    /// <summary>Four records and the preferences, each with its good copy.</summary>
    private const int k_WritesPerRound = 10;

    /// <summary>
    /// Kills the game at each point of a write in turn, and at each write of a round in turn, so that every run covers the same moments.
    /// </summary>
    [Fact]
    public void BeingKilledWhileSavingNeverLeavesAnUnreadableRecordNorLosesProgress() => Parallel.For(0, k_Lanes, lane =>
    {
        // A lane has its own folder and its own last progress, so lanes run side by side without
        // touching each other's records. Within a lane the folder is kept, and the next child goes
        // on from what the killed one left.
        using var data = new TemporaryFolder();
        var last = new Progress(0, 0, 0, 0, 0);
        var stages = Enum.GetValues<WriteStage>();
        for (var kill = lane; kill < k_Kills; kill += k_Lanes)
        {
            // The stage changes with the kill number, and the write after a full pass through the
            // stages: kill 0 is the first stage of write 0, and kill number stages.Length is the
            // first stage of write 1.
            var (stage, write) = (stages[kill % stages.Length], kill / stages.Length % k_WritesPerRound);
            using var game = Scenario.Start(_ => SaveForEver(stage, write), data.Path);
            // Blocks until the child has reached its moment, so the kill cannot come early. A
            // child that ended beforehand gives null and fails the check.
            Assert.Equal($"{stage} of write {write}", game.StandardOutput.ReadLine());
            game.Kill();
            game.WaitForExit();

            var now = ReadProgress(data.Path);
            Assert.True(now.IsNoLessThan(last), $"{last} became {now} after a kill at {stage} of write {write}");
            last = now;
        }

        // Each life saves at least one whole round before its kill, and the next one goes on from there.
        Assert.True(last.Round >= k_Kills / k_Lanes, $"Only {last.Round} rounds were saved");
    });

    [FileFact("/dev/full")]
    public void AFullDiskKeepsTheOldRecordAndTellsThePlayer() => RefusedSave(full: true, "No space left");

    [Fact]
    public void AFolderThatRefusesKeepsTheOldRecordAndTellsThePlayer() => RefusedSave(full: false, "denied");

    private static void RefusedSave(bool full, string cause) => Scenario.Run(game =>
    {
        const string fullDevice = "/dev/full";
        DataStorage.SaveCurrencyState(new() { Coins = 500 });
        game.BootToMenu();

        // Permissions would not stop an administrator, but a folder in the file's place is refused in the same way.
        var unfinished = DataStorage.FilePath("currency") + ".tmp";
        // Writing to the full device fails for want of space, and a directory cannot be opened as
        // a file to write. The obstacle must come after the 500 coins are saved, or there would be
        // no old record to keep.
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
                // The 77 coins are not yet in the record here, so the end of this run has to save
                // them for the next one to find.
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
    public void ACrashRightAfterASaveStillKeepsIt()
    {
        using var data = new TemporaryFolder();
        using var game = Scenario.Start(
            _ =>
            {
                // A slow disk, so that the crash comes while the save is still on its way.
                FileStore.StageReached = (_, _) => Thread.Sleep(100);
                DataStorage.SaveCurrencyState(new() { Coins = 93 });
                new Thread(() => throw new InvalidOperationException("A fault nobody catches")).Start();
                Thread.Sleep(Timeout.Infinite);
            },
            data.Path);
        // Read to the end before waiting, since a child whose output pipe fills up would block and
        // not exit.
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        // Reads the file itself rather than going through DataStorage, so that a repair at loading
        // cannot hide a broken record.
        var saved = File.ReadAllText(Path.Combine(data.Path, "records", "currency.json"));
        Assert.Equal(93, RecordJson.Read<CurrencyState>(saved).Coins);
    }

    [Fact]
    public void DamagedSavesAreMendedAtTheStartAndThePlayerIsToldOnce() => Scenario.Run(game =>
    {
        DataStorage.SaveCurrencyState(new() { Coins = 226, Stockgems = 4 });
        DataStorage.SaveGeneralData(new() { IntroPlayed = true });
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { HpLevel = 2, Records = new() { TotalScore = 80 } });
        // Three kinds of damage over good saves: a number too large for an int, text cut off in
        // the middle, and valid JSON with a null where the hero's records belong. The values saved
        // just before must come back.
        DataFolder.Records.WriteText("currency.json", """{"Coins":1e30,"Stockgems":4}""");
        DataFolder.Records.WriteText("general.json", """{"IntroPl""");
        DataFolder.Records.WriteText("hero_1.json", """{"Version":1,"Id":1,"HpLevel":2,"Records":null}""");

        game.BootToMenu();
        game.StepUntil(() => ConfirmationDialog.Instance.IsOpen, "the notice");
        var notice = ConfirmationDialog.Instance.Text.PlainText;
        Assert.All((string[])["DMG_currency", "DMG_general", "DMG_hero"], kind => Assert.Contains(I.T(kind), notice));
        Assert.Equal((226, 4), (CurrencyManager.Instance.CoinCount, CurrencyManager.Instance.GemCount));
        Assert.True(DataStorage.LoadGeneralData().IntroPlayed);
        Assert.True(DataStorage.LoadHeroState(HeroId.Rambo02) is { HpLevel: 2, Records.TotalScore: 80 });

        game.Click("Answers/Cancel");
        game.StepSeconds(5);
        Assert.False(ConfirmationDialog.Instance.IsOpen);
    });

    [Fact]
    public void NonsenseInAReadableSaveCostsOnlyTheValuesConcerned() => Scenario.Run(game =>
    {
        // These texts parse but hold impossible values, which must not drag down their neighbours:
        // -40 coins become 0 while the 7 gems stay, and HpLevel 3 outlives a weapon index of 5.
        // The offer expires at the last tick a DateTime can hold, to which no day can be added.
        DataFolder.Records.WriteText("currency.json", """{"Coins":-40,"Stockgems":7}""");
        DataFolder.Records.WriteText("hero_1.json", """{"SelectedWeaponIdx":5,"SlotCount":9,"WeaponsLevels":[2],"HpLevel":3}""");
        DataFolder.Records.WriteText("mission_0.json", """{"PrimaryGoalBf":99,"Seed":4,"Status":12}""");
        DataFolder.Records.WriteText("daily.json", $$"""{"Type":1,"HeroId":44,"WeaponId":999,"ExpirationTicks":{{DateTime.MaxValue.Ticks}}}""");
        DataStorage.SavePrestigeState(new PrestigeData { VictoryCount = 5, GameCount = 5 });
        Preferences.SetInt("blueHero", (int)HeroId.Scully01);
        Preferences.SetInt("greenHero", 99);

        game.BootToMenu();
        game.StepUntil(() => ConfirmationDialog.Instance.IsOpen, "the notice of the damage");
        game.Click("Answers/Cancel");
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

        // Reached straight from the closing scene or after the retreat to the menu. A victory paid
        // on both the retreat and the shutdown would show as more than 3 medals or a second
        // victory.
        Engine.Shutdown();
        Assert.True(DataStorage.LoadPrestigeState() is { MedalCount: 3, VictoryCount: 1 });
        Assert.Equal(MissionStatus.Victory, DataStorage.LoadCurrentMission(MissionLocation.Czechia_FoFo).Status);
    });

    /// <summary>A campaign in fast motion: each round earns coins, medals, hero points and a claim, and saves them.</summary>
    private static void SaveForEver(WriteStage stage, int write)
    {
        var reached = 0;
        FileStore.StageReached = (_, at) =>
        {
            // The first ten arrivals at the stage pass, so the stall falls in the second round of
            // this life: write 1 stops at arrival 11, write 9 at 19 and write 0 at 20. The stage
            // is compared first, or arrivals at other stages would be counted too.
            if (at == stage && ++reached > k_WritesPerRound && reached % k_WritesPerRound == write)
            {
                Console.WriteLine($"{stage} of write {write}");
                Thread.Sleep(Timeout.Infinite);
            }
        };

        // Goes on after the last round stored. The round number is saved after the records, so a
        // kill may leave coins or medals a step ahead of it, and the next life then repeats that
        // round.
        for (var round = Preferences.GetInt("round") + 1; ; round++)
        {
            var currency = DataStorage.LoadCurrencyState();
            DataStorage.SaveCurrencyState(currency with { Coins = Counter.Add(currency.Coins, 7) });
            var prestige = DataStorage.LoadPrestigeState();
            DataStorage.SavePrestigeState(prestige with { MedalCount = Counter.Add(prestige.MedalCount, 3) });
            var hero = DataStorage.LoadHeroState(HeroId.Rambo02);
            DataStorage.SaveHeroState(hero with { PointCountBf = Counter.Add(hero.PointCountBf, 5) });
            var axis = DataStorage.LoadPrestigeAxisState();
            axis.Claim(round);
            DataStorage.SavePrestigeAxisState(axis);
            Preferences.SetInt("round", round);
            Preferences.Save();
        }
    }

    /// <summary>Every record must read as it is, without the help of its good copy, and so must the preferences.</summary>
    private static Progress ReadProgress(string data)
    {
        // A file not yet written reads as an empty object, which gives starting values; a missing
        // round counts as 0.
        string Read(string path) => File.Exists(Path.Combine(data, path)) ? File.ReadAllText(Path.Combine(data, path)) : "{}";
        return new Progress(
            RecordJson.Read<CurrencyState>(Read("records/currency.json")).Coins,
            RecordJson.Read<PrestigeData>(Read("records/prestige.json")).MedalCount,
            RecordJson.Read<HeroData>(Read("records/hero_1.json")).PointCountBf,
            RecordJson.Read<PrestigeAxisData>(Read("records/axis.json")).ClaimedMedalCounts.Count,
            int.Parse(JsonSerializer.Deserialize<Dictionary<string, string>>(Read("preferences.json"))!.GetValueOrDefault("round", "0"), CultureInfo.InvariantCulture));
    }

    private readonly record struct Progress(int Coins, int Medals, int Points, int Claims, int Round)
    {
        /// <summary>
        /// Compares field by field, so one total that fell is enough to fail even when the others
        /// rose.
        /// </summary>
        public bool IsNoLessThan(Progress other) =>
            Coins >= other.Coins && Medals >= other.Medals && Points >= other.Points && Claims >= other.Claims && Round >= other.Round;
    }
}
