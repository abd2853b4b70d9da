namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// Lets the fight show through a piece of the heads-up display: while a hero, an enemy or something to be taken lies under any of
/// its parts, the piece's plates turn see-through, so that nothing a player must see or pick up hides beneath it. Its icons, figures,
/// rims and keys stay solid, so that the world reads as lying under them. All pieces share one look for what stands where, ten
/// times a second.
/// </summary>
public sealed class SeeThroughOverFight : Component
{
    // Little enough that what lies under a plate reads plainly on any floor; the solid marks on it keep the piece on top, and the
    // figures keep their dark edges.
    private const float k_SeeThroughAlpha = 0.25f;
    private const float k_FadePerSecond = 5;
    private const float k_LookPeriod = 0.1f;

    private static readonly List<SeeThroughOverFight> s_Pieces = [];
    private static readonly FiguresOnScreen s_Figures = new();
    private static float s_NextLook;

    private readonly List<UiRect> m_Parts = [];
    private readonly List<Rect> m_Rects = [];
    private readonly List<Backplate> m_Plates = [];
    private bool m_Covers;
    private float m_Shown = 1;

    /// <summary>The share of their own opacity at which the plates are drawn: 1 while nothing lies under the piece.</summary>
    public float PlateShare { get; private set; } = 1;

    protected override void OnActivate() => s_Pieces.Add(this);

    protected override void OnDeactivate()
    {
        s_Pieces.Remove(this);
        PlateShare = 1;
        ShowPlates();
    }

    protected override void OnFrame()
    {
        if (Time.RealNow >= s_NextLook || Time.RealNow < s_NextLook - k_LookPeriod)
        {
            s_NextLook = Time.RealNow + k_LookPeriod;
            LookUnderEveryPiece();
        }

        PlateShare = Maths.MoveTowards(PlateShare, m_Covers ? k_SeeThroughAlpha : 1, k_FadePerSecond * Time.RealDelta);
        ShowPlates();
    }

    // Looked up while they are see-through, as a skill's button is made anew for each hero that lands; a new plate starts solid.
    private void ShowPlates()
    {
        if (PlateShare == 1 && m_Shown == 1)
        {
            return;
        }

        m_Shown = PlateShare;
        Node.GetAllInChildren(m_Plates);
        foreach (var plate in m_Plates)
        {
            plate.Show(PlateShare);
        }
    }

    private static void LookUnderEveryPiece()
    {
        if (Camera.Main is not { } camera || !MissionScene.Exists)
        {
            return;
        }

        Rect? area = null;
        foreach (var piece in s_Pieces)
        {
            piece.MeasureParts();
            foreach (var rect in piece.m_Rects)
            {
                area = area is { } sum ? sum.Union(rect) : rect;
            }
        }

        if (area is not { } all)
        {
            return;
        }

        s_Figures.Find(camera, all, pickups: true);
        foreach (var piece in s_Pieces)
        {
            piece.m_Covers = false;
            foreach (var rect in piece.m_Rects)
            {
                piece.m_Covers |= s_Figures.AnyOver(rect);
            }
        }
    }

    /// <summary>Whether a part is drawn at all: a stick put away while keys steer is faded out, not switched off.</summary>
    private bool Shows(Node part)
    {
        for (var node = part; node is not null && node != Node; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The screen boxes of the parts that show: a piece is often an empty anchor with its buttons round it.</summary>
    private void MeasureParts()
    {
        m_Rects.Clear();
        Node.GetAllInChildren(m_Parts);
        foreach (var part in m_Parts)
        {
            var rect = part.ScreenRect;
            if (part.Node.IsActive && rect.Width > 0 && rect.Height > 0 && part.Node.Get<Graphic>() is { Enabled: true } && Shows(part.Node))
            {
                m_Rects.Add(rect);
            }
        }
    }
}
