/*
 * Ties the controls of the options screen to the stored options. The handlers are attached once in
 * OnCreate, and each activation then fills the controls without notifying them. A change by the
 * player goes into its option at once, so closing has only to save the preferences and tell the
 * listeners. The cloud buttons are asked about again each frame.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The options screen of headquarters and of the pause menu. Each opening reads the options, and each closing saves them.</summary>
public sealed class OptionsUI : Component
{
    private const float k_SampleInterval = 0.12f;

    public Slider MusicVolumeSlider = null!;
    public Slider SfxVolumeSlider = null!;
    public Toggle SpeechBubblesMenu = null!;
    public Toggle SpeechBubblesGame = null!;
    public Toggle AuxiliaryLinesToggle = null!;
    public Toggle? SignInToggle;
    public Button CloudSaveButton = null!;
    public Button CloudLoadButton = null!;
    public Button LanguageButton = null!;
    public Label LanguageCodeText = null!;

    /// <summary>Unset where the language cannot be changed, because that restarts the game.</summary>
    public Node? LanguageCanvas;

    /// <summary>
    /// Starts at zero, so the first change of the effects volume is heard without a wait.
    /// </summary>
    private float m_NextSampleTime;

    /// <summary>The moment to read the options again. Code below the screens listens to <see cref="Options.ScreenClosed"/>, the same event.</summary>
    public static event Action? Closed
    {
        // No handlers are kept here: one added through this event can also be removed through
        // Options.ScreenClosed.
        add => Options.ScreenClosed += value;
        remove => Options.ScreenClosed -= value;
    }

    protected override void OnCreate()
    {
        MusicVolumeSlider.ValueChanged.Add(SetMusicVolume);
        SfxVolumeSlider.ValueChanged.Add(SetSfxVolume);
        SpeechBubblesMenu.ValueChanged.Add(OnSpeechBubblesMenuToggled);
        SpeechBubblesGame.ValueChanged.Add(OnSpeechBubblesGameToggled);
        AuxiliaryLinesToggle.ValueChanged.Add(OnAuxiliaryLinesToggled);
        // Where the toggle is unset, the whole call is skipped and this screen neither shows nor
        // changes the sign-in.
        SignInToggle?.ValueChanged.Add(OnSignInValueChanged);
        CloudSaveButton.AddClickListener(CloudSave);
        CloudLoadButton.AddClickListener(CloudLoad);
        LanguageButton.AddClickListener(OpenLanguageSelection);
    }

    protected override void OnActivate()
    {
        MusicVolumeSlider.SetWithoutNotify(Options.MusicVolume);
        // A notifying set would run SetSfxVolume and play a click merely because the screen was
        // opened.
        SfxVolumeSlider.SetWithoutNotify(Options.SfxVolume);
        SpeechBubblesMenu.SetWithoutNotify(Options.SpeechBubblesInMenuEnabled);
        SpeechBubblesGame.SetWithoutNotify(Options.SpeechBubblesInGameEnabled);
        AuxiliaryLinesToggle.SetWithoutNotify(Options.ControllerAuxiliaryLinesEnabled);
        SignInToggle?.SetWithoutNotify(SocialServices.Enabled);
        LanguageCodeText.Text = LanguageChoiceUI.NameOf(I18n.SelectedLangCode);
        RefreshCloudButtons();
    }

    /// <summary>
    /// Polled, so a change in what the cloud manager allows reaches the buttons by the next frame
    /// without an event.
    /// </summary>
    protected override void OnFrame() => RefreshCloudButtons();

    protected override void OnDeactivate()
    {
        // Saved before the event is raised, so listeners run when the preferences have already
        // been written.
        Preferences.Save();
        Options.RaiseScreenClosed();
    }

    private static void OnSpeechBubblesMenuToggled(bool isOn) => Options.SpeechBubblesInMenuEnabled = isOn;

    private static void OnSpeechBubblesGameToggled(bool isOn) => Options.SpeechBubblesInGameEnabled = isOn;

    private static void OnAuxiliaryLinesToggled(bool isOn) => Options.ControllerAuxiliaryLinesEnabled = isOn;

    private static void CloudSave() => CloudSaveManager.Instance.SaveToCloud();

    private static void CloudLoad() => CloudSaveManager.Instance.LoadFromCloud();

    private static void OnSignInValueChanged(bool enabled)
    {
        // Read before the option is overwritten, because only a real change may sign in or out. If
        // the toggle reports the value that was already set, neither call is made.
        var wasEnabled = SocialServices.Enabled;
        SocialServices.Enabled = enabled;
        if (enabled && !wasEnabled)
        {
            SocialServices.SignIn();
        }
        else if (wasEnabled && !enabled)
        {
            SocialServices.SignOut();
        }
    }

    private static void SetMusicVolume(float volume)
    {
        Options.MusicVolume = volume;
        // Has to follow the assignment, so that the mixer is updated with the new volume and not
        // the one before it.
        Options.UpdateMixer();
    }

    private void SetSfxVolume(float volume)
    {
        Options.SfxVolume = volume;
        Options.UpdateMixer();

        // Unlike music, effects give the ear nothing to judge by unless one is played.
        if (Time.RealNow >= m_NextSampleTime)
        {
            // Dragging can report a change in each frame. With 0.12 seconds between samples, that
            // is heard as at most about 8 clicks a second instead of, say, 60.
            m_NextSampleTime = Time.RealNow + k_SampleInterval;
            AudioManager.Instance.Play(AudioManager.Instance.ButtonClickSound);
        }
    }

    /// <summary>
    /// Does nothing where no canvas is set.
    /// </summary>
    private void OpenLanguageSelection() => LanguageCanvas?.SetActive(true);

    private void RefreshCloudButtons()
    {
        CloudSaveButton.Interactable = CloudSaveManager.CanUpload();
        CloudLoadButton.Interactable = CloudSaveManager.CanDownload();
    }
}
