/*
 * Checks how two mission modes turn checkpoints and totems into progress and victory, and how a
 * level with the final boss begins. Each test loads a small scene by name and steps the game
 * between its actions, because progress is read from the running mission.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class GameModeTests
{
    [Fact]
    public void EachCheckpointThatBothHeroesReachIsOneShareOfTheVictory() => Scenario.Run(game =>
    {
        var mission = game.StartScene("Checkpoints");
        var checkpoints = Scenes.FindAll<Checkpoint>();

        // Two checkpoints are worth half each, so progress must read 0.5 after the first and 1
        // after the second.
        foreach (var (checkpoint, progress) in checkpoints.Zip([0.5f, 1]))
        {
            Assert.True(mission.InProgress);
            foreach (var hero in mission.HeroManager.BothHeroes)
            {
                hero.Position = checkpoint.Position;
            }

            game.StepSeconds(1.2f);
            Assert.Equal(progress, mission.Mode!.Progress);
        }

        game.StepUntil(() => mission.VictoryUI.Node.IsActive, "the victory screen");
    });

    [Fact]
    public void FellingEveryTotemStopsTheWavesAndWhatIsLeftOfThemIsTheLastShare() => Scenario.Run(game =>
    {
        var mission = game.StartScene("Totems");
        // The victory may take up to a minute, and nobody may die in the meantime.
        Game.MakeHeroesAndHostagesInvincible();
        var totems = Scenes.FindAll<DestroyClosestSpawnPointOnDeath>();

        foreach (var totem in totems)
        {
            Assert.True(mission.InProgress);
            totem.Require<Health>().DebugKill();
            game.StepSeconds(1.2f);
        }

        // The totems' shares are in, but the last one depends on how many wave enemies still live,
        // hence a range.
        Assert.InRange(mission.Mode!.Progress, 2f / 3, 1);
        game.StepUntil(() => mission.State == MissionState.Victory, "the victory", withinSeconds: 60);
        Assert.Empty(Foes.Living());
    });

    [Fact]
    public void ALevelWithTheFinalBossIsEnteredByTeleport() => Scenario.Run(game =>
    {
        var boss = new Node("Boss");
        // The boss must exist before the level starts, so it is made first and kept through the
        // scene change.
        boss.KeepAcrossScenes();
        boss.Add<StandInBoss>();
        Scenes.Load("Range");
        game.StepUntil(() => Game.Exists && Game.Instance.HeroManager.IsReady, "the heroes");
        var heroes = Game.Instance.HeroManager;
        var figure = heroes.GetHero(HeroSide.Left).Require<HeroMovement>().SkeletonAnimation;

        Assert.Null(Scenes.Find<Helicopter>());
        // Before the landing the heroes are covered in the fade colour; afterwards the overlay is
        // fully transparent.
        Assert.Equal(HeroManager.DefaultFadeColor, figure.Overlay);

        game.WaitForLanding();
        Assert.Equal(0, figure.Overlay.A);
        Assert.True(Game.Instance is { IsFinalBossLevel: true, TimerRunning: true });
    });

    private sealed class StandInBoss : FinalBoss;
}
