/*
 * Moves the map's content and the selection cross toward targets that other code sets.
 * ScrollToTarget and SetSelectionCrossLocalPosition only record where to go; OnAfterFrame does the
 * moving and decides each frame how the scroll view may behave. OnCreate places the location
 * markers, which must exist before the mission screen positions its pins.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The content of the map's scroll view, with the cross that follows the selection and a marker where each location lies.</summary>
public sealed class WorldMap : Singleton<WorldMap>
{
    private const float k_CrossSpeed = 10;

    public Node SelectionCross = null!;

    private ScrollView m_ScrollView = null!;
    private float m_MovementStartTime;
    private float m_MovementEndTime;
    private Vector2 m_TargetContentPosition;
    private Vector2 m_TargetCrossLocalPosition;

    public bool ForceDisableTouchInput { get; set; }

    public ScrollMovement? ForceMovementType { get; set; }

    /// <summary>
    /// Purely a matter of time: true until the recorded end, whether or not the content has
    /// arrived.
    /// </summary>
    public bool IsScrolling => Time.Now < m_MovementEndTime;

    public bool CrossEnabled { get => SelectionCross.ActiveSelf; set => SelectionCross.SetActive(value); }

    public void SetSelectionCrossLocalPosition(Vector2 position) => m_TargetCrossLocalPosition = position;

    /// <summary>Brings a node of the map to the middle of the view, or as near as the map's edges allow.</summary>
    public void ScrollToTarget(Node target, float duration)
    {
        // The layout must be current, because the rectangles and positions below are measured from
        // it.
        Canvas.ForceUpdate();
        var (view, content) = (m_ScrollView.Node, m_ScrollView.Content);
        var offset = view.InverseTransformPoint(content.Position) - view.InverseTransformPoint(target.Position);
        // Half of what the content exceeds the view by, and never negative. Content 3000 wide in a
        // view of 1000 may shift 1000 either way, so an offset of -1200 is cut to -1000; content
        // smaller than the view stays centred.
        var reach = Vector2.Max(content.Rect.Size - m_ScrollView.UiRect.Rect.Size, Vector2.Zero) / 2;
        m_TargetContentPosition = Vector2.Clamp(offset, -reach, reach);
        (m_MovementStartTime, m_MovementEndTime) = (Time.Now, Time.Now + duration);
        m_ScrollView.StopMovement();
    }

    protected override void OnCreate()
    {
        m_ScrollView = GetInParent<ScrollView>()!;
        foreach (var location in LocationCatalogue.Instance.All.Where(location => location.MapPlace != null))
        {
            var marker = new Node(location.Location.ToString(), Node) { LocalPosition = location.MapPlace!.Value };
            marker.Add<MapLocationMarker>(added => added.Location = location.Location);
        }

        // Starts the target at the cross's own place, so it does not drift before the first
        // selection.
        m_TargetCrossLocalPosition = SelectionCross.LocalPosition;
    }

    protected override void OnAfterFrame()
    {
        SelectionCross.LocalPosition = SelectionCross.LocalPosition.LerpTo(m_TargetCrossLocalPosition, k_CrossSpeed * Time.Delta);
        if (IsScrolling)
        {
            var share = Maths.InverseLerp(m_MovementStartTime, m_MovementEndTime, Time.Now);
            // Interpolates from the present position, not from where the scroll began, so each
            // frame covers a growing share of what remains and the move runs ahead of a linear
            // one.
            m_ScrollView.Content.AnchoredPosition = m_ScrollView.Content.AnchoredPosition.LerpTo(m_TargetContentPosition, share);
        }

        // A forced type wins. Otherwise the elastic pull is lifted during a scroll, so that it
        // does not work against the movement above.
        m_ScrollView.Movement = ForceMovementType ?? (IsScrolling ? ScrollMovement.Unrestricted : ScrollMovement.Elastic);
        // Dragging is off during a scroll as well as on demand, so the player's hand and the
        // scroll never compete for the content.
        m_ScrollView.Horizontal = m_ScrollView.Vertical = !IsScrolling && !ForceDisableTouchInput;
    }
}
