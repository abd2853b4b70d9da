/*
 * Builds a bare mission level without any figures and checks that the animation manager still
 * reports itself initialised within a second of the level being ready.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class AnimationManagerTests
{
    [Fact]
    public void ALevelWithoutFiguresIsReadyAsSoonAsItIsLoaded() => Scenario.Run(game =>
    {
        var level = new Node("Level");
        // Without this, loading the mission scene would discard the level.
        level.KeepAcrossScenes();
        level.Add<MissionInfo>();
        level.Add<TestGameMode>();
        level.Add<Light>(light => light.Kind = LightKind.Global);
        level.Add<NavSurface>().Bake(Rect.FromCenter(Vector2.Zero, new Vector2(20)), []);
        Scenes.Load(SceneNames.Mission);
        game.StepUntil(() => Game.Exists && Game.Instance.LevelReady, "the level");

        game.StepUntil(() => Game.Instance.AnimationManager.IsInited, "the figures", withinSeconds: 1);
    });
}
