namespace Kestrelvane.Duskwarden.Core;

/// <summary>The changes of scene, each behind the loading screen. The new scene hides that when it is ready.</summary>
public static class LevelManager
{
    /// <summary>The part of the bar that the mission scene fills. Its level fills the rest.</summary>
    private const float k_MissionSceneShare = 0.25f;

    public static void LoadMainMenu() => Load(SceneNames.MainMenu, isIntro: false, share: 1);

    public static void LoadGeneratedLevel() => Load(SceneNames.Mission, isIntro: false, k_MissionSceneShare);

    public static void LoadIntro() => Load(SceneNames.Mission, isIntro: true, k_MissionSceneShare);

    public static void LoadCloudLoadScene(SavedGame game)
    {
        SavedGameLoader.Game = game;
        Load(SceneNames.CloudLoader, isIntro: false, share: 1);
    }

    /// <summary>Adds its level to the mission scene.</summary>
    internal static SceneLoad AddLevelScene()
    {
        var load = Scenes.LoadAsync(Game.IsIntro ? SceneNames.Intro : SceneNames.GeneratedLevel, additive: true);
        LoadingScreen.Instance.Show(load, autoHide: false, k_MissionSceneShare, 1 - k_MissionSceneShare);
        return load;
    }

    private static void Load(string scene, bool isIntro, float share)
    {
        var load = Scenes.LoadAsync(scene);
        Game.IsIntro = isIntro;
        LoadingScreen.Instance.Show(load, autoHide: false, offset: 0, share);
    }
}
