namespace Kestrelvane.Duskwarden.UI;

/// <summary>The world map, on which the player picks a mission. It is left only by loading a scene.</summary>
public sealed partial class MissionStarterScreen : Component
{
    private const string k_StartButton = "Start";

    /// <summary>The pop-up in which the card below asks to confirm a surrender.</summary>
    public DurationSelectionUI DurationSelectionUI = null!;
    public DurationSelectionUI BottomDurationSelectionUI = null!;
    public MissionBriefingScreen MissionBriefingScreen = null!;
    public BossCounterUI BossCounterUI = null!;
    public WorldMap Map = null!;
    public Button BackButton = null!;
    public Button BriefingButton = null!;
    public Button StartButton = null!;

    private MissionManager m_MissionManager = null!;
    private OperationData[] m_Operations = [];
    private MissionData m_SelectedMission;
    private bool m_CardAwaitsPopUp;

    public bool IsLocationUnlocked(MissionLocation location) => OperationAt(location).IsUnlocked;

    public bool CanStartMission(MissionData mission) => mission.Status == MissionStatus.ReadyToPlay && IsLocationUnlocked(mission.Location);

    public void RefreshOperations() => m_Operations = [.. m_MissionManager.GetOperations()];

    /// <summary>Shows a mission as the selected one.</summary>
    public void Refresh(MissionData mission)
    {
        m_SelectedMission = mission;
        if (mission.Goal == MissionPrimaryGoal.KillFinalBoss)
        {
            BossCounterUI.Hide();
        }
        else
        {
            BossCounterUI.Show(mission.Location, OperationAt(mission.Location).BossCounter, 0, runAppearAnimation: true);
        }

        var playable = IsPlayableLocation(mission.Location);
        MissionBriefingScreen.Refresh(mission);
        StartButton.Interactable = playable;
        BottomDurationSelectionUI.Show(mission, closeAfterSurrenderCancel: false, playable);
    }

    /// <summary>Its button says what it does: a mission of one possible length moves out at once, any other asks for the length.</summary>
    public void ShowMissionBriefingScreen()
    {
        var single = m_MissionManager.GetPossibleDurations(m_SelectedMission).Take(2).Count() == 1;
        if (MissionBriefingScreen.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == k_StartButton)?.Get<I18nTextTranslator>() is
            { } caption)
        {
            // The key too: a briefing opened for the first time is created now, and its translator then writes its own key's text.
            caption.TextId = single ? "MAP_MoveOut" : "MAP_Start";
            caption.SetText(I.T(caption.TextId));
        }

        MissionBriefingScreen.Show();
    }

    /// <summary>
    /// The briefing's way on. A mission of one possible length starts at once. With a choice, the pop-up offers the lengths in
    /// place of the card below, which comes back when the pop-up closes, so that no panel repeats another.
    /// </summary>
    public void StartSelectedMission()
    {
        MissionBriefingScreen.Hide(showAgainAfterHide: false);
        var playable = CanStartMission(m_SelectedMission);
        if (playable && m_MissionManager.GetPossibleDurations(m_SelectedMission).ToList() is [var only])
        {
            BottomDurationSelectionUI.OnDurationSelected(only);
            return;
        }

        BottomDurationSelectionUI.Hide();
        DurationSelectionUI.Show(m_SelectedMission, closeAfterSurrenderCancel: false, playable);
        m_CardAwaitsPopUp = true;
    }

    public void OnBackButton()
    {
        if (MissionBriefingScreen.Node.IsActive)
        {
            MissionBriefingScreen.Hide(showAgainAfterHide: false);
        }
        else
        {
            LevelManager.LoadMainMenu();
        }
    }

    protected override void OnFirstFrame()
    {
        AnalyticsManager.MissionSelectionScreenVisit();
        m_MissionManager = Scenes.Find<MissionManager>()!;
        MissionManager.LocationUnlocked += OnLocationUnlocked;
        MissionManager.MissionSurrender += OnMissionSurrendered;
        BackButton.AddClickListener(OnBackButton);
        BriefingButton.AddClickListener(ShowMissionBriefingScreen);
        StartButton.AddClickListener(StartSelectedMission);
        NextButton.AddClickListener(NextLocation);
        PrevButton.AddClickListener(PrevLocation);

        ReleaseMap();
        RefreshOperations();
        RefreshMissions();

        // The briefing is where the keys are explained, and nobody's first mission should start without that.
        StartSequence(ShowAfterPins(briefing: DataStorage.LoadPrestigeState().GameCount == 0 && !MissionButton.DisableAll));
    }

    /// <summary>The first frame makes the pins; the selected mission's card and a briefing each have a frame of their own after it.</summary>
    private Routine ShowAfterPins(bool briefing)
    {
        yield return Wait.Frame;
        TryFocus();
        if (briefing)
        {
            yield return Wait.Frame;
            ShowMissionBriefingScreen();
        }
    }

    protected override void OnAfterFrame()
    {
        if (m_CardAwaitsPopUp && !DurationSelectionUI.Node.IsActive)
        {
            m_CardAwaitsPopUp = false;
            BottomDurationSelectionUI.Show(m_SelectedMission, closeAfterSurrenderCancel: false, IsPlayableLocation(m_SelectedMission.Location));
        }
    }

    protected override void OnDestroy()
    {
        MissionManager.LocationUnlocked -= OnLocationUnlocked;
        MissionManager.MissionSurrender -= OnMissionSurrendered;
    }

    private OperationData OperationAt(MissionLocation location) => m_Operations.Single(operation => operation.Location == location);

    private void OnMissionSurrendered()
    {
        RefreshMissions();
        TryFocus();
    }
}
