namespace Kestrelvane.Duskwarden.Core;

/// <summary>The controller of the mission scene, and the way to all of its managers. The menu has none.</summary>
public sealed partial class Game : MissionScene
{
    private const int k_FrameRate = 30;
    private const string k_OfflineRoom = "singleplayerfakeroom";
    private const float k_CriticalEffectLifetime = 2;

    public Template CriticalDamagePrefab = null!;
    public ProgressBar ProgressBar = null!;

    /// <summary>The HUD, hidden while the game is paused.</summary>
    public Canvas MainCanvas = null!;
    public DefeatUI DefeatUI = null!;
    public VictoryUI VictoryUI = null!;

    /// <summary>The mission scene plays the scripted intro. Its request says so, or the intro's scene is there already.</summary>
    public static bool IsIntro => LevelManager.Request.IsIntro;

    /// <summary>The mission scene's controller, null outside it. The same object as <see cref="MissionScene"/>'s.</summary>
    public static new Game Instance => (Game)MissionScene.Instance;

    public static void MakeHeroesAndHostagesInvincible()
    {
        foreach (var health in Scenes.FindAll<Health>().Where(health => health.Team == Team.HeroesAndHostages))
        {
            health.Invincible = true;
        }
    }

    public override void OnCriticalDamage(Vector2 position) => CriticalDamagePrefab.Instantiate(position).Destroy(k_CriticalEffectLifetime);

    protected override void OnCreate()
    {
        if (IntroManager.Exists && !IsIntro)
        {
            LevelManager.Request = LevelManager.Request with { IsIntro = true };
        }

        AudioManager.Running = false;
        if (IsSinglePlayer)
        {
            NetworkClient.JoinLocalRoom(k_OfflineRoom);
        }

        Time.TargetFrameRate = k_FrameRate;
        Time.Scale = 1;
    }

    protected override void OnFirstFrame() => StartSequence(RunMission());

    protected override void OnActivate() => LevelMapUI.Shown += HoldForMap;

    protected override void OnDeactivate() => LevelMapUI.Shown -= HoldForMap;

    protected override void OnFrame()
    {
        if (!Paused && Input.GetActionDown("Back") && !ClickButtonOnBackPressed.ClickedThisFrame)
        {
            TogglePause();
        }

        if (TimerRunning)
        {
            GameTime += Time.Delta;
        }
    }

    protected override void OnAfterFrame()
    {
        switch (UIManager.PopCommand())
        {
            case UICommand.RestartLevel:
                Pause();
                break;
            case UICommand.QuitToMainMenu:
                Pause();
                PayVictory();
                LevelManager.LoadMainMenu();
                break;
            case UICommand.TogglePause:
                TogglePause();
                break;
            case UICommand.Options:
                UIManager.ShowOptionsScreen();
                break;
        }
    }

    protected override void OnQuit() => PayVictory();

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A mission is always left in pause, and the time scale outlives the scene.
        Time.Scale = 1;
    }
}
