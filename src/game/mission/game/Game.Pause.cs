namespace Kestrelvane.Duskwarden.Core;

// Pause, slow motion and the on-screen controls.
public sealed partial class Game
{
    private const float k_PausedTimeScale = 0.0001f;

    private float m_PlaySpeed = 1;

    public bool CanPause { get; set; } = true;

    /// <summary>The time scale of play. A change made during a pause takes effect when play resumes.</summary>
    public float PlaySpeed
    {
        get => m_PlaySpeed;
        set
        {
            m_PlaySpeed = value;
            ApplyTimeScale();
        }
    }

    public void Pause()
    {
        RaiseBeforePause();
        MainCanvas.Enabled = false;
        HideControls();
        Paused = true;
        ApplyTimeScale();
    }

    public void Unpause()
    {
        MainCanvas.Enabled = true;
        ShowControls();
        UIManager.HidePauseMenu();
        Paused = false;
        ApplyTimeScale();
        RaiseUnpaused();
    }

    public void TogglePause()
    {
        // A click on the pause button can fall into the very frame in which the mission's end pauses the game.
        if (VictoryUI.Node.IsActive || DefeatUI.Node.IsActive)
        {
            return;
        }

        if (Paused)
        {
            Unpause();
        }
        else if (CanPause)
        {
            PauseWithMenu();
        }
    }

    /// <summary>
    /// Pauses whatever <see cref="CanPause"/> says, but never under the loading screen, where no menu could end it.
    /// </summary>
    public void PauseWithMenu()
    {
        if (LevelReady && !LoadingScreen.IsVisible)
        {
            Pause();
            OpenPauseMenu();
        }
    }

    public void OpenPauseMenu()
    {
        UIManager.ShowPauseMenu(MissionInfo.MissionDuration, MissionInfo.MissionPrimaryGoal, MissionInfo.MissionLocation);
    }

    public void HideControls() => SetControlsActive(false);

    public void ShowControls() => SetControlsActive(true);

    private void ApplyTimeScale() => Time.Scale = PlayHeld ? k_PausedTimeScale : m_PlaySpeed;

    // A map that fills the window holds the fight under it, as a player expects of a screen that hides it; a shared game runs on.
    private void HoldForMap(bool open)
    {
        var holds = open && IsSinglePlayer;
        if (holds == HeldByMap)
        {
            return;
        }

        HeldByMap = holds;
        if (!Paused)
        {
            SetControlsActive(!holds);
        }

        ApplyTimeScale();
    }

    private void SetControlsActive(bool active)
    {
        HeroesController.Node.SetActive(active);
        foreach (var button in ActiveAbilityButton.All)
        {
            button.Node.SetActive(active);
        }
    }
}
