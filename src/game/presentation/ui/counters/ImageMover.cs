/*
 * Moves a pool of icons in two phases, a step in each frame. StartAnim puts the icons at the start
 * area's position and enters them in both working lists. OnFrame first takes the spreading ones to
 * their random points, and only when that list is empty do the flying ones head for the target. An
 * icon that arrives is hidden and leaves its list, and the first arrival of a flight raises
 * FirstArrived. The pool is built in OnCreate, so that must run before StartAnim.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Scatters icons over an area, then sends them all to a target. Points are shares of the window.</summary>
public sealed class ImageMover : Component
{
    private const float k_SlowestSpeed = 2;
    private const float k_FastestSpeed = 5;
    private const float k_ArrivalDistance = 0.02f;
    private const int k_LargestTilt = 90;
    /// <summary>
    /// In degrees a second: the largest tilt of 90 is gone after 90 / 360 = 0.25 seconds.
    /// </summary>
    private const float k_TurnSpeed = 360;

    public Template Icon = null!;
    public int MaxCount = 20;

    private readonly List<FlyingIcon> m_Pool = [];
    private readonly List<FlyingIcon> m_Spreading = [];
    private readonly List<FlyingIcon> m_Flying = [];
    private UiRect? m_Target;
    private Vector2 m_TargetPoint;
    private bool m_FirstArrived;

    public event Action? FirstArrived;

    /// <summary>Starts a flight, in place of one still under way.</summary>
    public void StartAnim(int count, UiRect startArea, UiRect target)
    {
        HideAll();
        (m_Target, m_TargetPoint, m_FirstArrived) = (target, target.Position / Screen.Size, false);
        var area = startArea.ScreenRect;
        // The pool caps the flight: with 20 icons in it, a count of 500 still sends 20.
        foreach (var icon in m_Pool.Take(count))
        {
            // Pixels divided by the window's size give a share: x = 250 in a window 1000 wide
            // becomes 0.25.
            icon.SpreadPoint = (area.Min + area.Size * new Vector2(Rng.Visual.Value, Rng.Visual.Value)) / Screen.Size;
            icon.Rect.AnchorAt(startArea.Position / Screen.Size);
            icon.Rect.Node.LocalRotation = Rng.Visual.Range(-k_LargestTilt, k_LargestTilt);
            icon.Rect.Node.SetActive(true);
            m_Spreading.Add(icon);
            m_Flying.Add(icon);
        }
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < MaxCount; i++)
        {
            // Each icon keeps its speed for all its flights, and the differing speeds spread out
            // the arrivals.
            m_Pool.Add(new FlyingIcon(UiRect.Of(Icon.Build(Node)), Rng.Visual.Range(k_SlowestSpeed, k_FastestSpeed)));
        }
    }

    protected override void OnFrame()
    {
        // The target may be destroyed in mid-flight, and the icons are then hidden where they are.
        if (m_Flying.Count > 0 && !m_Target.IsAlive())
        {
            HideAll();
        }

        // The predicate also does the moving: each spreading icon takes one step and is removed if
        // that step brought it to its point.
        m_Spreading.RemoveAll(static icon => icon.Approach(icon.SpreadPoint));
        // Runs backwards, because RemoveAt shifts the later entries. The count of spreading icons
        // holds the whole flight back until the last has reached its point.
        for (var i = m_Flying.Count - 1; i >= 0 && m_Spreading.Count == 0; i--)
        {
            var node = m_Flying[i].Rect.Node;
            node.LocalRotation = Maths.MoveTowards(node.LocalRotation, 0, k_TurnSpeed * Time.RealDelta);
            if (m_Flying[i].Approach(m_TargetPoint))
            {
                node.SetActive(false);
                m_Flying.RemoveAt(i);
                ReportArrival();
            }
        }
    }

    private void ReportArrival()
    {
        if (!m_FirstArrived)
        {
            m_FirstArrived = true;
            FirstArrived?.Invoke();
        }
    }

    private void HideAll()
    {
        m_Flying.ForEach(static icon => icon.Rect.Node.SetActive(false));
        m_Flying.Clear();
        m_Spreading.Clear();
    }

    private sealed class FlyingIcon(UiRect rect, float speed)
    {
        public UiRect Rect => rect;
        public Vector2 SpreadPoint { get; set; }

        /// <summary>Tells whether it has arrived. It goes by real time, as rewards are also paid in pause.</summary>
        public bool Approach(Vector2 point)
        {
            // Each step covers a share of the distance that is left, so the icon slows down near
            // the point, and arrival has to be judged by a small distance. At speed 5 and 0.02
            // seconds a frame the share is 0.1, and a gap of 0.5 falls below 0.02 after 31 frames.
            rect.AnchorAt(rect.AnchorMin.LerpTo(point, Time.RealDelta * speed));
            return Vector2.Distance(rect.AnchorMin, point) < k_ArrivalDistance;
        }
    }
}
