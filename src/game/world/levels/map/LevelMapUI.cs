namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The map screen: opened by its button or key, panned by dragging.</summary>
public sealed class LevelMapUI : Component, IDragHandler
{
    /// <summary>How far past the discovered area the view's centre may go, as a share of the view.</summary>
    private const float k_Overscroll = 0.1f;

    // Room round the discovered area, for the marks of the doors on its edge: a share of its reach and a margin in world units.
    private const float k_Widening = 1.12f;
    private const float k_Border = 2.5f;

    // The least and the most half-height of the view, in world units. At the most, a room is still a room and a hero's dot a dot;
    // a level discovered further than that is seen around the heroes and dragged into view.
    private const float k_LeastSize = 9;
    private const float k_MostSize = 56;

    // The soft edge where discovered rooms run on out of view, and the arrow on it, as shares of the view's height.
    private const float k_FadeDepth = 0.12f;
    private const float k_ArrowSize = 0.085f;

    // How far a room must run past an edge before the edge points to it, in world units: more than its outline's width.
    private const float k_Slack = 0.6f;

    // All the window between the counters at the top, the goal's plate below and the buttons down the sides: as wide as it can be, so
    // that a level's rooms, which mostly run sideways, are seen whole rather than cut at the edges of a narrow view.
    private static readonly Rect s_FreeArea = Rect.FromMinMax(new Vector2(0.06f, 0.19f), new Vector2(0.94f, 0.88f));

    public Camera LevelMapCamera = null!;
    public Node Panel = null!;
    public Button MapButton = null!;
    public Label MainQuestNameText = null!;
    public Label ShortInfoText = null!;

    /// <summary>Darkens an edge of the view towards the discovered rooms beyond it; drawn pointing right.</summary>
    public Template<SpriteRenderer> EdgeFadePrefab = null!;

    /// <summary>Points out of the view where discovered rooms lie beyond an edge; drawn pointing right.</summary>
    public Template<SpriteRenderer> EdgeArrowPrefab = null!;

    private readonly Dictionary<Vector2, SpriteRenderer> m_Fades = [];
    private readonly List<SpriteRenderer> m_Arrows = [];
    private (Rect View, int Rooms) m_EdgesShownFor;
    private Vector2 m_DragStartMapWorldPosition;

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>The map opened or closed.</summary>
    public static event Action<bool>? Shown;

    /// <summary>The arrows now shown at the edges of the view, each pointing out of it.</summary>
    public IEnumerable<SpriteRenderer> EdgeArrows => m_Arrows.Where(arrow => arrow.Enabled);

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

        if (visible)
        {
            Frame();
        }

        var wasOpen = IsOpen;
        LevelMapCamera.Node.SetActive(visible);
        Panel.SetActive(visible);
        if (visible)
        {
            ShowEdges();
        }

        if (visible != wasOpen)
        {
            Shown?.Invoke(visible);
        }
    }

    /// <summary>
    /// Centres the map on the heroes, wide enough for all that has been discovered, in the part of the window that the mission's own
    /// buttons, bubbles and banners leave free. Where that would make it too small to read, it moves off the heroes towards the
    /// middle of what is known, as far as it must to show it all and no further, keeping the heroes in view; only a known area larger
    /// than the most the map shows is cut at its edges.
    /// </summary>
    public void Frame()
    {
        var map = MissionScene.Instance.LevelMapManager;
        var heroes = MissionScene.Instance.HeroManager;
        var centre = heroes.HeroesLanded
            ? (heroes.GetHero(HeroSide.Left).Position + heroes.GetHero(HeroSide.Right).Position) / 2
            : Camera.Main.Position;
        LevelMapCamera.Viewport = s_FreeArea;
        var aspect = LevelMapCamera.Aspect;
        var around = SizeFor(Vector2.Max(map.Max - centre, centre - map.Min), aspect);
        if (around > k_MostSize)
        {
            var size = Math.Clamp(SizeFor((map.Max - map.Min) / 2, aspect), k_LeastSize, k_MostSize);
            var half = (new Vector2(size * aspect, size) - new Vector2(k_Border)) / k_Widening;
            var (low, high) = (map.Max - half, map.Min + half);
            centre = Vector2.Clamp(centre, Vector2.Min(low, high), Vector2.Max(low, high));
            around = size;
        }

        LevelMapCamera.Size = Math.Clamp(around, k_LeastSize, k_MostSize);
        LevelMapCamera.Node.Position = centre;
    }

    /// <summary>The half-height of a view that reaches this far from its middle, with room for the marks at its edges.</summary>
    private static float SizeFor(Vector2 reach, float aspect)
    {
        var needed = (reach * k_Widening) + new Vector2(k_Border);
        return MathF.Max(needed.Y, needed.X / aspect);
    }

    public void OnBeginDrag(PointerEvent pointer) => m_DragStartMapWorldPosition = LevelMapCamera.Position;

    public void OnDrag(PointerEvent pointer)
    {
        var map = MissionScene.Instance.LevelMapManager;
        var view = LevelMapCamera.VisibleArea.Size;
        var dragged = (pointer.Position - pointer.PressPosition) / LevelMapCamera.ScreenArea.Size * view;
        var margin = view * k_Overscroll;
        LevelMapCamera.Node.Position = Vector2.Clamp(m_DragStartMapWorldPosition - dragged, map.Min - margin, map.Max + margin);
        ShowEdges();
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

    protected override void OnAfterFrame()
    {
        if (IsOpen)
        {
            ShowEdges();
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

    /// <summary>
    /// Fades each edge of the view past which discovered rooms run on, and sets an arrow on it at the middle of every stretch
    /// they cross it, so that what lies out of view is known to be there, and where.
    /// </summary>
    private void ShowEdges()
    {
        var rooms = MissionScene.Instance.LevelMapManager.DiscoveredAreas;
        var view = LevelMapCamera.VisibleArea;
        if (m_EdgesShownFor == (view, rooms.Count))
        {
            return;
        }

        m_EdgesShownFor = (view, rooms.Count);
        var (depth, size) = (view.Height * k_FadeDepth, view.Height * k_ArrowSize);
        var cues = MapEdges.Find(rooms, view, k_Slack, size);
        foreach (var fade in m_Fades.Values)
        {
            fade.Enabled = false;
        }

        for (var i = 0; i < m_Arrows.Count; i++)
        {
            m_Arrows[i].Enabled = i < cues.Count;
        }

        for (var i = 0; i < cues.Count; i++)
        {
            var (side, point) = cues[i];
            if (i == m_Arrows.Count)
            {
                m_Arrows.Add(EdgeArrowPrefab.Instantiate(LevelMapCamera.Node));
            }

            Place(m_Arrows[i], point - side * size * 0.7f, side, new Vector2(size));
            if (!m_Fades.TryGetValue(side, out var edge))
            {
                m_Fades[side] = edge = EdgeFadePrefab.Instantiate(LevelMapCamera.Node);
            }

            var length = MathF.Abs(side.X) > 0 ? view.Height : view.Width;
            Place(edge, view.Center + (side * ((MathF.Abs(Vector2.Dot(side, view.Size)) - depth) / 2)), side, new Vector2(depth, length));
            edge.Enabled = true;
        }
    }

    /// <summary>Sets a sprite drawn pointing right at a point, turned to the side and stretched to a size in world units.</summary>
    private static void Place(SpriteRenderer sprite, Vector2 point, Vector2 side, Vector2 size)
    {
        sprite.Node.Position = point;
        sprite.Node.LocalRotation = side.Angle;
        sprite.Node.LocalScale = size / (sprite.Sprite?.Size ?? Vector2.One);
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
