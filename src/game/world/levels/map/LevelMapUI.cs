namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The map screen: opened by its button or key, panned by dragging.</summary>
public sealed class LevelMapUI : Component, IDragHandler
{
    /// <summary>How far past the discovered area the view's centre may go, as a share of the view.</summary>
    private const float k_Overscroll = 0.1f;

    public Camera LevelMapCamera = null!;
    public Node Panel = null!;
    public Button MapButton = null!;
    public Label MainQuestNameText = null!;
    public Label ShortInfoText = null!;

    private Vector2 m_DragStartMapWorldPosition;

    public bool IsOpen => Panel.ActiveSelf;

    public static bool CanShowMap()
    {
        var game = MissionScene.Instance;
        return !game.Paused && !game.IsDarkness && !game.ForceDisableMap && game.HeroManager.AliveCount == 2;
    }

    public void Toggle() => SetVisible(!IsOpen);

    public void SetVisible(bool visible)
    {
        if (visible && !CanShowMap())
        {
            return;
        }

        LevelMapCamera.Node.Position = Camera.Main.Position;
        LevelMapCamera.Node.SetActive(visible);
        Panel.SetActive(visible);
    }

    public void OnBeginDrag(PointerEvent pointer) => m_DragStartMapWorldPosition = LevelMapCamera.Position;

    public void OnDrag(PointerEvent pointer)
    {
        var map = MissionScene.Instance.LevelMapManager;
        var view = LevelMapCamera.VisibleArea.Size;
        var dragged = (pointer.Position - pointer.PressPosition) / LevelMapCamera.ScreenArea.Size * view;
        var margin = view * k_Overscroll;
        LevelMapCamera.Node.Position = Vector2.Clamp(m_DragStartMapWorldPosition - dragged, map.Min - margin, map.Max + margin);
    }

    protected override void OnCreate()
    {
        Panel.SetActive(false);
        LevelSectionGround.ColorInMapChanged += PlayButtonAnim;
        LevelMapManager.RoomEnabled += PlayButtonAnim;
    }

    protected override void OnActivate() => MapButton.Clicked.Add(Toggle);

    protected override void OnFirstFrame() => StartSequence(NameMission());

    protected override void OnFrame()
    {
        var available = CanShowMap();
        MapButton.Node.SetActive(available);
        if (!available && IsOpen)
        {
            SetVisible(false);
        }
    }

    protected override void OnDeactivate()
    {
        MapButton.Clicked.Remove(Toggle);
        MapButton.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        LevelSectionGround.ColorInMapChanged -= PlayButtonAnim;
        LevelMapManager.RoomEnabled -= PlayButtonAnim;
    }

    private void PlayButtonAnim() => MapButton.GetInChildren<ClipPlayer>()?.Play();

    private Routine NameMission()
    {
        var game = MissionScene.Instance;
        yield return Wait.Until(() => game.LevelReady);
        if (!game.IsFinalBossLevel)
        {
            MainQuestNameText.Text = MissionLocalizationHelper.GetMissionPrimaryGoalDescription(game.MissionInfo.MissionPrimaryGoal);
            ShortInfoText.Text = MissionLocalizationHelper.GetShortLocationDescription(game.MissionInfo.MissionLocation);
        }
    }
}
