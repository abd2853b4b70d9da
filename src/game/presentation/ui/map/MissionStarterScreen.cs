namespace Kestrelvane.Duskwarden.UI;

/// <summary>The world map, on which the player picks a mission. It is left only by loading a scene.</summary>
public sealed partial class MissionStarterScreen : Component
{
    /// <summary>The pop-up that the briefing's start button opens.</summary>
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

    public void ShowMissionBriefingScreen() => MissionBriefingScreen.Show();

    public void StartSelectedMission()
    {
        MissionBriefingScreen.Hide(showAgainAfterHide: false);
        DurationSelectionUI.Show(m_SelectedMission, closeAfterSurrenderCancel: false, CanStartMission(m_SelectedMission));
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
        TryFocus();

        // The briefing is where the keys are explained, and nobody's first mission should start without that.
        if (DataStorage.LoadPrestigeState().GameCount == 0 && !MissionButton.DisableAll)
        {
            ShowMissionBriefingScreen();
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
