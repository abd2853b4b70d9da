namespace Kestrelvane.Duskwarden.Tests;

public sealed class ServicesTests
{
    private const CrossPlatformSocialID k_FirstBlood = CrossPlatformSocialID.achievement_first_blood;

    [Fact]
    public void AchievementsAndScoresSurviveARestartAndShowInTheOverlay()
    {
        using var data = new TemporaryFolder();
        Scenario.Run(game =>
        {
            // The unlock comes before the game has booted to the menu, so it has to wait for the
            // sign-in.
            SocialServices.UnlockAchievement(k_FirstBlood);
            game.BootToMenu();
            game.StepUntil(() => SocialServices.IsAchievementUnlocked(k_FirstBlood) == true, "the report");
            SocialServices.AddScoreToLeaderboard(CrossPlatformSocialID.leaderboard_high_score, 4321);
            SocialServices.AddScoreToLeaderboard(CrossPlatformSocialID.leaderboard_high_score, 8765);
        }, data.Path);

        Scenario.Run(game =>
        {
            game.BootToMenu();
            game.Click("Awards");
            game.Step(10);

            Assert.Equal(69, Scenes.FindAll<AchievementCard>().Count);
            string[] expected = ["1 / 69", "First Blood", "8765", "4321"];
            // Intersect keeps the order of the visible texts and ignores all others, so this also
            // checks that the higher score stands first, although it was added last.
            Assert.Equal(expected, game.VisibleTexts().Intersect(expected));
        }, data.Path);
    }

    [Fact]
    public void AnUnlockStaysPendingWhileSignedOutAndAfterAFailedReport() => Scenario.Run(game =>
    {
        game.BootToMenu();
        game.StepUntil(() => SocialServices.IsSignedIn, "the sign-in");
        SocialServices.SignOut();
        SocialServices.UnlockAchievement(k_FirstBlood);
        // A directory with the temporary file's name keeps that file from being written, so saving
        // the profile fails.
        string obstacle = Directory.CreateDirectory(DataFolder.Services.PathOf("profile.json.tmp")).FullName;
        game.ExpectError("Could not save");
        SocialServices.SignIn();
        game.Step(5);
        // The answer is false and not null: the list has loaded, but the achievement is not
        // unlocked.
        Assert.False(SocialServices.IsAchievementUnlocked(k_FirstBlood));

        Directory.Delete(obstacle);
        SocialServices.SignOut();
        // Signing in again retries the pending unlock, now that the obstacle is gone.
        SocialServices.SignIn();
        game.Step(5);

        Assert.True(SocialServices.IsAchievementUnlocked(k_FirstBlood));
        Assert.Contains("first_blood", DataFolder.Services.ReadText("profile.json"));
    });

    // A game that opens straight into a mission has not been through headquarters, whose services used to name the achievements.
    [Fact]
    public void SigningInWithinAMissionTheGameStartedInLoadsTheAchievements() => Scenario.Run(game =>
    {
        game.StartMission();
        SocialServices.SignIn();
        // IsAchievementUnlocked gives null until the list is loaded, so either true or false will
        // do here.
        game.StepUntil(() => SocialServices.IsAchievementUnlocked(k_FirstBlood) is not null, "the list of achievements");
    });

    [Fact]
    public void TheVideoCardPaysOnlyWhenWatchedToItsEndEvenInPause() => Scenario.Run(game =>
    {
        game.BootToMenu();
        // Game time almost stands still, so the card must count real time to finish.
        Time.Scale = 0.0001f;
        List<ShowResult> results = [];

        AdsManager.PlayRewardedVideo(results.Add);
        game.StepSeconds(9.5f);
        Assert.Equal("Skip", Assert.Single(game.ClickableButtons()).Node.Name);
        game.PressKey(Key.Escape);
        game.Step(2);
        AdsManager.PlayRewardedVideo(results.Add);
        // A second request during a running video fails at once, which is why Failed comes before
        // Finished in the results. Escape after 9.5 seconds was still too early and gave Skipped.
        AdsManager.PlayRewardedVideo(results.Add);
        game.StepSeconds(11f);

        Assert.Equal([ShowResult.Skipped, ShowResult.Failed, ShowResult.Finished], results);
    });

    [Fact]
    public void AnalyticsEventsReachTheLocalLog() => Scenario.Run(_ =>
    {
        MissionInfo info = new Node("Mission", active: false).Add<MissionInfo>();

        // In the log 58.5 seconds become 58 and 0.456 becomes 46 percent. The heroes lose their
        // numbers, and Detton comes before Scully despite the order given here.
        AnalyticsManager.MissionDefeat(info, 58.5f, 0.456f, [HeroId.Scully01, HeroId.Detton03]);

        Assert.EndsWith(
            """LevelFail FoFo {"difficulty":0,"goal":"KillAll","time":58,"progress":46,"heroes":"Detton & Scully"}""",
            DataFolder.Services.ReadText("analytics.log").Trim());
    });
}
