/*
 * Plays whole missions through a scripted game and checks what the player sees next to what is
 * saved. Each test gets its driver from Scenario.Run, reaches a mission through the menu's own
 * buttons or straight through StartMission, and then ends it by victory, defeat or retreat.
 * Simulated time moves only as the driver steps, so the order of steps, clicks and direct calls
 * decides which frame an event falls into. Outcomes are read from live objects and from the saved
 * records, which the helpers at the end fetch.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class MissionFlowTests
{
    [Fact]
    public void AVictoryPaysIntoTheRecordsAndLeadsBackToTheMenu() => Scenario.Run(game =>
    {
        var mission = StartFromTheMenu(game);
        // The record exists from the landing on, with Status 2. A defeat leaves exactly this text
        // behind, while a victory turns it into Status 1 with its medals.
        Assert.Equal("""{"LocationBf":0,"PrimaryGoalBf":0,"Seed":8,"Status":2,"AddedMedalCount":0}""", Record("mission_0"));

        var rat = new Node("Rat") { Position = new Vector2(500, 500), Layer = LayerMask.IndexOf("Enemies") };
        rat.Add<EnemyIdHolder>(holder => holder.Enemy = EnemyId.FoFo_Rat_L1);
        var ratHealth = rat.Add<Health>(health => health.InitialValue = 15);
        game.Step();
        // The hit equals the rat's whole health, so it kills, and naming the left hero as its
        // source is what credits that hero with 15 damage and one kill below.
        ratHealth.TakeDamage(15, mission.HeroManager.GetHero(HeroSide.Left));
        mission.HeroManager.GetHeroHealth(HeroSide.Left)!.TakeDamage(7, null);
        mission.GameStatsManager.OnCoinsPickedUp(55);
        game.Win();

        // The landing room 10, damage received 7, the kill 1, coins 55, and the left hero's own 16.
        Assert.True(mission.Paused);
        // 10 + 7 + 1 + 55 + 16 = 89, the same total that the statistics screen has to show later.
        Assert.Equal("""{"Version":0,"MedalCount":3,"TotalScore":89,"VictoryCount":1,"GameCount":1}""", Record("prestige"));
        Assert.Equal("""{"LocationBf":0,"PrimaryGoalBf":0,"Seed":8,"Status":1,"AddedMedalCount":3}""", Record("mission_0"));
        Assert.Equal("""{"Version":0,"Id":0,"MedalCount":3,"BossCounter":3,"UnlockedBf":false}""", Record("operation_0"));
        // The 15 here is the number of the enemy's id. That the rat also had 15 health is a
        // coincidence.
        Assert.Equal("""{"Id":15,"ResearchLevel":0,"TrophyCount":1,"KillCount":1,"ResearchEndTime":0}""", Record("enemy_15"));
        // The score of 16 agrees with 15 damage given plus 1 kill. The right hero did nothing, so
        // its score stays 0 and it has one point fewer.
        Assert.True(DataStorage.LoadHeroState(HeroId.Rambo02) is { PointCount: 2, Records: { DmgGiven: 15, KilledEnemiesCount: 1, TotalScore: 16 } });
        Assert.True(DataStorage.LoadHeroState(HeroId.Scully01) is { PointCount: 1, Records.TotalScore: 0 });

        game.Click("SkipBonus");
        game.StepSeconds(8);
        Assert.Equal(("89", "55"), (mission.MissionStatsUI.MissionScoreText.Text, mission.MissionStatsUI.CoinsCollectedText.Text));
        Assert.Contains(EnemyUtils.GetName(EnemyId.FoFo_Rat_L1), game.VisibleTexts());
        // Two lit stars out of four match the PointCount of 2 saved for the left hero.
        Assert.Equal([true, true, false, false], mission.MissionStatsUI.LeftStars.Select(star => star.Node.IsActive));
        game.Click("ReturnToHq");
        game.WaitForMenu();
        // The victory left the mission paused, so a time scale of 1 shows that the pause did not
        // follow the player into the menu.
        Assert.Equal((1, 3), (Time.Scale, PrestigeManager.Instance.MedalCount));
    });

    [Fact]
    public void AMissionPlaysTheMusicOfItsOwnLocation() => Scenario.Run(game =>
    {
        foreach (var (location, music) in new[] { (MissionLocation.Japan_UrMa, "japan"), (MissionLocation.Czechia_FoFo, "czechia") })
        {
            // Each round has to end back in the menu before the next location starts, hence the
            // retreat at the bottom of the loop.
            var mission = game.StartMission(new() { Location = location });
            var source = mission.MusicPlayer.Require<AudioSource>();
            Assert.True(source is { IsPlaying: true, Clip.Name: var name } && name == music, $"{location} plays {source.Clip?.Name}");
            game.Click("PauseButton");
            game.Click("Retreat");
            game.Click("Leave");
            game.WaitForMenu();
        }
    });

    [Fact]
    public void TheProgressBarReachesItsFlagWhileTheHeroesCommentOnTheVictory() => Scenario.Run(game =>
    {
        var mission = StartFromTheMenu(game);
        game.StepSeconds(2);
        // The bar must still be short of its end here, or finding it full later would prove
        // nothing.
        Assert.True(mission.ProgressBar.Bar.FillAmount < 1);

        mission.DebugFinishMission();
        game.StepUntil(() => DialogueManager.Instance.IsShowing, "the heroes' comment");
        // Time is taken from the first bubble, because the victory screen has to hold back for the
        // comment and not for the end of the mission as such.
        var said = Time.Now;
        game.StepSeconds(1.5f);
        // A second and a half into the comment the bar is already full, yet the victory screen is
        // still hidden.
        Assert.Equal((1f, false), (mission.ProgressBar.Bar.FillAmount, mission.VictoryUI.Node.IsActive));
        game.Win();
        // Of the 5.5 seconds, 1.5 were stepped above, so more than 4 must pass inside Win before
        // it returns.
        Assert.True(Time.Now - said > 5.5f, "the victory cut the heroes' comment off");
    });

    [Fact]
    public void TwoStartsInOneFrameLoadOneLevel() => Scenario.Run(game =>
    {
        game.BootToMenu();
        game.LoadMission();
        // No step is taken between the two requests, so the second arrives while the first is
        // still under way.
        LevelManager.LoadGeneratedLevel();
        game.WaitForLanding();
        // A level loaded twice would bring a second global light, which makes the lights a cheap
        // way to count levels.
        Assert.Single(Scenes.FindAll<Light>(), light => light.Kind == LightKind.Global);
    });

    [Fact]
    public void TheLastChanceComesOnceAndADefeatPaysNothing() => Scenario.Run(game =>
    {
        var mission = StartFromTheMenu(game);

        game.Lose();
        Assert.True(OffersLastChance(mission));
        // Read before the 200 coins are added. The saved purse must come back to this number, so
        // the revival has to use up exactly those 200 and the defeat may add nothing.
        var coins = mission.CurrencyManager.CoinCount;
        mission.CurrencyManager.AddCoins(200, animated: false);
        game.Click("ReviveByCoins");
        game.StepUntil(() => mission.HeroManager.AliveCount == 2, "the revival");
        // A revival has to undo all that the defeat screen took over: the pause, the lock on
        // pausing and the forced camera target.
        Assert.True(mission is { Paused: false, CanPause: true, InProgress: true, TopDownCamera.UseForcedTarget: false });

        game.Lose();
        Assert.False(OffersLastChance(mission));
        game.Click("ReturnToHq");
        game.WaitForMenu();
        // Two losses with a revival between them are still one game: GameCount is 1.
        Assert.Equal("""{"Version":0,"MedalCount":0,"TotalScore":0,"VictoryCount":0,"GameCount":1}""", Record("prestige"));
        Assert.Equal("""{"LocationBf":0,"PrimaryGoalBf":0,"Seed":8,"Status":2,"AddedMedalCount":0}""", Record("mission_0"));
        Assert.Equal(coins, DataStorage.LoadCurrencyState().Coins);
    });

    // What the colonel will say at headquarters: a retreat is neither a victory nor a defeat to him.
    [Theory]
    [InlineData("won", DialogueTrigger.WinKillAll)]
    [InlineData("lost", DialogueTrigger.FailKillAll)]
    [InlineData("left", null)]
    public void TheColonelHearsHowTheMissionEnded(string end, DialogueTrigger? told) => Scenario.Run(game =>
    {
        StartFromTheMenu(game);
        switch (end)
        {
            case "won":
                game.Win();
                break;
            case "lost":
                game.Lose();
                // The first defeat offers the last chance, which has to be declined before the
                // mission counts as lost.
                game.Click("GiveUp");
                break;
            default:
                game.Click("PauseButton");
                game.Click("Retreat");
                game.Click("Leave");
                break;
        }

        DialogueTrigger[] endings = [DialogueTrigger.WinKillAll, DialogueTrigger.FailKillAll];
        // The queue may hold other remarks, so it is narrowed to the two endings. A null
        // expectation means that neither may be queued.
        Assert.Equal(told is { } trigger ? [trigger] : [], DataStorage.LoadDialogueData().GetQueue().Select(entry => entry.Trigger).Intersect(endings));
    });

    [Fact]
    public void AHostageWhoDiesWhileTheDefeatScreenIsOnItsWayForfeitsTheLastChance() => Scenario.Run(game =>
    {
        var mission = game.StartMission();
        mission.OnRevivalFailed();
        // CanPause turning false is the first visible sign of the defeat. The hostage must die
        // after it but before the screen is up.
        game.StepUntil(() => !mission.CanPause, "the defeat to be noticed");
        game.StepSeconds(2);

        mission.OnHostageDied(Vector2.Zero);
        game.StepUntil(() => mission.DefeatUI.Node.IsActive, "the defeat screen");

        // A first defeat would otherwise make the offer, so its absence here is due to the
        // hostage.
        Assert.False(OffersLastChance(mission));
    });

    [Fact]
    public void TheBackKeyPausesOnlyOnceTheLoadingScreenHasGone() => Scenario.Run(game =>
    {
        game.LoadMission();
        while (LoadingScreen.IsVisible)
        {
            // Down for one frame and up for the next makes every round a fresh key press instead
            // of one long hold.
            game.HoldKey(Key.Escape);
            game.Step();
            game.ReleaseKey(Key.Escape);
            game.Step();
            // The game object may not exist yet during loading, so Exists is asked before Instance
            // is touched.
            Assert.False(Game.Exists && Game.Instance.Paused);
        }

        var mission = game.WaitForLanding();
        game.PressKey(Key.Escape);
        var time = mission.GameTime;
        game.StepSeconds(2);

        Assert.True(mission is { Paused: true, MainCanvas.Enabled: false });
        Assert.Equal(time, mission.GameTime, 0.01);
    });

    [Fact]
    public void TheFlightToAFallenBossKeepsAPauseAndSteadiesTheCamera() => Scenario.Run(game =>
    {
        // Being the oldest spawn point, this is the one that the game mode watches.
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "boss.yaml"), "{ layer: Enemies, Health: {}, EnemyIdHolder: { Enemy: FoFo_Boss01 } }");
        // The point is disabled so that it does not act by itself, and kept across scenes so that
        // it is already there when the mission loads. The test calls Spawn when it is ready.
        var lair = new Node("Lair") { Position = new Vector2(300, 0) }.Add<BossSpawnPoint>(point => point.Enabled = false);
        lair.BossRef = Content.Load<Template>(Path.Combine(folder.Path, "boss"));
        lair.Node.KeepAcrossScenes();
        var mission = game.StartMission(new() { Goal = MissionPrimaryGoal.KillBoss });
        lair.Spawn();
        game.StepSeconds(3);
        mission.CameraShake.Shake(1, 60, rotation: true);
        game.Step(2);

        lair.Boss!.Require<Health>().DebugKill();
        // Killing and pausing without a step between them makes the flight to the boss begin under
        // a pause.
        mission.Pause();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // A pause is a scale of 0.0001, not zero. Checking every frame catches a flight that
            // sets a time scale of its own, even briefly.
            Assert.Equal(0.0001f, Time.Scale);
        }

        mission.Unpause();
        // A new shake asked for during the flight must be ignored as well as the one already
        // running, so rotation has to stay at 0.
        mission.CameraShake.Shake(2, 60, rotation: true);
        game.Step(2);
        Assert.Equal((1, false, 0), (Time.Scale, mission.CameraShake.Enabled, Camera.Main.Node.Rotation));
        Assert.InRange(Vector2.Distance(Camera.Main.Position, lair.Boss.Position), 0, 1);
        game.StepUntil(() => mission.State == MissionState.Victory, "the victory");
    });

    [Fact]
    public void TheVictoryWaitsForTheBossBoxFromTheMomentItIsShownClosed() => Scenario.Run(game =>
    {
        var mission = game.StartMission(new() { Goal = MissionPrimaryGoal.KillBoss });
        var lair = Scenes.Find<BossSpawnPoint>()!;
        game.StepUntil(() => lair.Boss != null, "the boss");
        game.StepSeconds(3);
        lair.Boss!.Require<Health>().DebugKill();
        game.StepUntil(() => BoxOpeningUI.Instance.OpenButton.Node.IsActive, "the closed box");
        var shown = mission.CurrencyManager.AnimatedCoinCount;
        mission.CurrencyManager.AddCoins(1, animated: false);
        // The box's coins are already in the purse but not yet on the counter. One plain coin
        // moves the counter by one, and the counter still lags behind the true count.
        Assert.True(mission.CurrencyManager.AnimatedCoinCount == shown + 1 && shown + 1 < mission.CurrencyManager.CoinCount);

        // Ten idle seconds give a victory screen that does not wait for the box every chance to
        // appear.
        game.StepSeconds(10);
        while (BoxOpeningUI.Instance.IsShowing)
        {
            Assert.True(mission is { Paused: false, VictoryUI.Node.IsActive: false, GameTime: < 60 });
            game.PressKey(Key.Escape);
        }

        game.StepUntil(() => mission.VictoryUI.Node.IsActive, "the victory screen");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseAskedForAsTheMissionEndsDoesNotResumePlay(bool won) => Scenario.Run(game =>
    {
        var mission = game.StartMission();
        // Win and Lose return different types, and the cast gives the conditional a common one.
        _ = won ? (Component)game.Win() : game.Lose();

        // The command goes straight to the UI manager, past any button. As a toggle it would
        // resume a mission that its ending has already paused.
        mission.UIManager.SetCommand(UICommand.TogglePause);
        game.Step();

        Assert.True(mission.Paused);
    });

    /// <summary>
    /// Takes the player's way in through the menu and returns the landed mission. The menu's
    /// dialogue is disabled before the first click.
    /// </summary>
    private static Game StartFromTheMenu(GameDriver game)
    {
        game.BootToMenu();
        MainMenuDialogueManager.Instance.Disable();
        game.Click("MissionButton");
        game.Click("Start");
        return game.WaitForLanding();
    }

    /// <summary>
    /// Returns the raw text of the file, so the comparisons above also fix the order of fields and
    /// the formatting.
    /// </summary>
    private static string Record(string name) => File.ReadAllText(DataStorage.FilePath(name));

    /// <summary>
    /// Judged by the animator's current state, so the answer means something only once the defeat
    /// screen is up.
    /// </summary>
    private static bool OffersLastChance(Game mission) => mission.DefeatUI.Animator.IsIn("DefeatBadge_LastChance");
}
