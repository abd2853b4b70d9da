namespace Kestrelvane.Duskwarden.Core;

/// <summary>The changes of scene, each behind the loading screen. The new scene hides that when it is ready.</summary>
public static class LevelManager
{
    /// <summary>The part of the bar that the mission scene fills. Its level fills the rest.</summary>
    private const float k_MissionSceneShare = 0.25f;

    private static SceneLoad? s_Change;

    /// <summary>What the scene that was loaded last is to do.</summary>
    public static SceneRequest Request { get; internal set; } = new();

    /// <summary>A change of scene is under way, so that a level asked for meanwhile (a click and a key in one frame) is not loaded twice.</summary>
    private static bool IsChanging => s_Change is { IsDone: false } && Scenes.IsLoading;

    /// <summary>Goes to headquarters, with the shop open if asked.</summary>
    public static void LoadMainMenu(bool openShop = false, MenuNotice notice = MenuNotice.None) =>
        Load(SceneNames.MainMenu, new SceneRequest { OpenShop = openShop, Notice = notice }, share: 1);

    /// <summary>
    /// Plays the mission chosen at headquarters, which is stored as started from now on. A shared level belongs to no mission, so that
    /// none of the campaign is touched by it.
    /// </summary>
    public static void LoadGeneratedLevel()
    {
        if (IsChanging)
        {
            return;
        }

        ChosenMission? mission = null;
        if (!NetworkManager.IsRequested && MissionManager.GetAndStartSelectedMission(out var seed) is var config && seed >= 0)
        {
            mission = new ChosenMission(config, seed);
        }

        Load(SceneNames.Mission, new SceneRequest { Mission = mission }, k_MissionSceneShare);
    }

    /// <summary>Opens a scene by its name at start-up. The intro is a part of the mission scene, so it opens with that around it.</summary>
    public static void Open(string scene)
    {
        Request = new SceneRequest { IsIntro = scene == SceneNames.Intro };
        Scenes.Load(Request.IsIntro ? SceneNames.Mission : scene);
    }

    /// <summary>Reads what <see cref="Open"/> will show first on another thread, while the host is still opening its window.</summary>
    public static void ReadAhead(string scene) => Preloader.ReadAhead(() =>
    {
        if (scene == SceneNames.Loader)
        {
            Scenes.Preload(SceneNames.Loader);
            Scenes.Preload(SceneNames.MainMenu);

            // Headquarters lists every kind, for research and the awards.
            _ = EnemyCatalogue.Instance.Kinds;
        }
        else
        {
            Scenes.Preload(scene == SceneNames.Intro ? SceneNames.Mission : scene);
        }
    });

    public static void LoadIntro() => Load(SceneNames.Mission, new SceneRequest { IsIntro = true }, k_MissionSceneShare);

    public static void LoadCloudLoadScene(SavedGame game) => Load(SceneNames.CloudLoader, new SceneRequest { SavedGame = game }, share: 1);

    /// <summary>Adds its level to the mission scene.</summary>
    internal static SceneLoad AddLevelScene()
    {
        var load = Scenes.LoadAsync(Request.IsIntro ? SceneNames.Intro : SceneNames.GeneratedLevel, additive: true);
        LoadingScreen.Instance.Show(load, autoHide: false, k_MissionSceneShare, 1 - k_MissionSceneShare);
        return load;
    }

    private static void Load(string scene, SceneRequest request, float share)
    {
        var load = s_Change = Scenes.LoadAsync(scene);
        Request = request;
        LoadingScreen.Instance.Show(load, autoHide: false, offset: 0, share);
    }
}
