/*
 * Plays missions from start to finish and judges them by their reports and by the progress that
 * DataStorage holds afterwards. Campaign plays a series of missions, Sortie plays one mission from
 * a MissionSetup, and Autopilot plays the mission that was already started. Saved progress that a
 * test depends on is written before the play begins, inside the same Scenario.Run.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The game as a player meets it, with nothing but the controls. <c>./dev autoplay</c> has the long forms.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class AutopilotTests
{
    [Fact]
    public void ANewPlayerWinsTwoMissionsAndTakesTheFirstRewards() => Scenario.Run(game =>
    {
        var campaign = new Campaign(game);
        campaign.Play(mostMissions: 2);

        // Assert.All also passes on an empty list, so the index on the next line is what fails
        // when no mission was played.
        Assert.All(campaign.Missions, mission => Assert.Equal(MissionResult.Victory, mission.Result));
        Assert.InRange(campaign.Missions[0].GameSeconds, 120, 240);
        Assert.True(DataStorage.LoadPrestigeAxisState().IsClaimed(6));
        Assert.NotNull(ResearchManager.GetCurrentlyResearchedEnemy());
    });

    [Fact]
    public void TheBossFallsToHeroesWhoHaveEarnedTheFightAndTheirWinningsAreSpent() => Scenario.Run(game =>
    {
        const int medals = OperationData.MedalsPerBossFight;
        Career.Store(medals, TeamManager.BlueHero, TeamManager.GreenHero);
        TourRecords.Veteran(medals, coins: 1000);
        DataStorage.SaveOperationState(new OperationData { MedalCount = medals, BossCounter = medals });
        // The with expression changes StarCountBf alone and keeps the rest of the hero as stored.
        // It has to come before the snapshot below, or the snapshot would describe another hero
        // than the one who starts the campaign.
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(TeamManager.BlueHero) with { StarCountBf = 1 });
        var before = DataStorage.LoadHeroState(TeamManager.BlueHero);

        var campaign = new Campaign(game);
        campaign.Play(mostMissions: 3);

        var after = DataStorage.LoadHeroState(TeamManager.BlueHero);
        Assert.True(campaign.IsBossBeaten);
        // Exactly one level of each is expected: a hero who starts at health level 3 must end at
        // 4. Unspent winnings fail here, and so does a second purchase.
        Assert.Equal((before.HpLevel + 1, before.GetWeaponLevel(0) + 1), (after.HpLevel, after.GetWeaponLevel(0)));
    });

    [Fact]
    public void TheSameHeroesLoseWhenTheyAreLeftStanding() => Scenario.Run(game =>
    {
        // This is the same kind of mission as the boss fight above, but with heroes who stand
        // still in fights. The defeat shows that the boss does not fall by itself.
        var setup = new MissionSetup { Goal = MissionPrimaryGoal.KillBoss, Medals = OperationData.MedalsPerBossFight };

        Assert.Equal(MissionResult.Defeat, new Sortie(setup, StandsInFights: true).Play(game).Result);
    });

    [Theory]
    [InlineData(MissionLocation.England_HaWa)]
    [InlineData(MissionLocation.Japan_UrMa)]
    public void HeroesComeToALaterOperationWithWhatTheyWonBeforeAndWinTheirFirstMissionThere(MissionLocation location) => Scenario.Run(game =>
    {
        var setup = new MissionSetup { Location = location, Goal = MissionPrimaryGoal.KillAll, Medals = 0 };

        var report = new Sortie(setup).Play(game);

        // Comparing a pair puts the result and the error count into one failure message. A victory
        // with a logged error fails too.
        Assert.Equal((MissionResult.Victory, 0), (report.Result, report.Errors));
        Assert.True(DataStorage.LoadHeroState(setup.LeftHero).HpLevel > 0);
    });

    /// <summary>
    /// One hostage waits inside a ring of ruins that hides it from the heroes' line of sight, but not its marker from the player; the
    /// other is found and brought home first, which leaves the bar half full.
    /// </summary>
    [Fact]
    public void AHostageWalledInByRuinsIsFoundAndBroughtHome() => Scenario.Run(game =>
    {
        // The seed and the rest of the setup belong together. With another seed the hostage might
        // stand in the open, and the test would pass without trying the case it is for.
        var setup = new MissionSetup
        {
            Location = MissionLocation.England_HaWa,
            Goal = MissionPrimaryGoal.SaveHostages,
            Duration = MissionDuration.Medium,
            Seed = 301290,
            LeftHero = (HeroId)Cast.Brick,
            RightHero = (HeroId)Cast.Otto,
            Medals = 25,
        };

        var report = new Sortie(setup).Play(game);

        Assert.Equal((MissionResult.Victory, 0), (report.Result, report.Errors));
    });

    [WindowFact]
    public void TheFirstMissionIsWonInTheRealWindow() => Scenario.Run(game =>
    {
        const int framesPerPicture = 60;
        var window = game.OpenWindow();
        game.StartMission();

        var report = new Autopilot(game).Play(afterFrame: () =>
        {
            // The callback runs after the frames of the game, but the window is drawn on frames
            // 60, 120, 180 and so on, which keeps the real window in use at a fraction of the
            // drawing.
            if (Time.FrameCount % framesPerPicture == 0)
            {
                window.Draw();
            }
        });

        Assert.Equal(MissionResult.Victory, report.Result);
    });
}
