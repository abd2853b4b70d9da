namespace Kestrelvane.Duskwarden.Tools;

/// <summary>One hero's way to its errand, and the autopilot's other questions to the navigation mesh.</summary>
public sealed class Route
{
    private const float k_CornerReach = 0.15f;
    private const float k_LastStretch = 1.2f;

    private static readonly ContactFilter s_Solid =
        new(LayerMask.Of("Default", "ShootableObjects", "LowObstacles"), includeTriggers: false);
    private static readonly NavPath s_Path = new();

    private readonly List<Vector2> m_Corners = [];
    private Vector2 m_Goal;

    /// <summary>The length of the walk that ends within <paramref name="reach"/> of a spot, or null if there is none.</summary>
    public static float? Length(Vector2 from, Vector2 to, float reach = 1)
    {
        if (!NavMesh.CalculatePath(from, to, s_Path) || Vector2.Distance(s_Path.Corners[^1], to) > reach)
        {
            return null;
        }

        return s_Path.Corners.Zip(s_Path.Corners.Skip(1), Vector2.Distance).Sum();
    }

    /// <summary>How far a straight walk gets, up to <paramref name="distance"/>.</summary>
    public static float Clearance(Vector2 from, Vector2 direction, float distance)
    {
        NavMesh.Raycast(from, from + (direction * distance), out var end);
        return Math.Max(0, Vector2.Dot(end - from, direction));
    }

    /// <summary>The way to walk now. Heroes can go where the mesh does not reach, such as into a bush.</summary>
    public Vector2 Heading(Vector2 from, Vector2 to)
    {
        if (Vector2.Distance(from, to) < k_LastStretch)
        {
            return (to - from).Normalized;
        }

        // A path is kept for as long as it holds: planned afresh at each step, two equal ways round a rock take turns.
        DropPassedCorners(from);
        if (m_Corners.Count == 0 || Vector2.Distance(to, m_Goal) > k_CornerReach || !IsInPlainWalk(from, m_Corners[0]))
        {
            NavMesh.CalculatePath(from, m_Goal = to, s_Path);
            m_Corners.Clear();
            m_Corners.AddRange(s_Path.Corners.Skip(1));
            DropPassedCorners(from);
        }

        // A hero who overshoots a corner, as it does in a fight, where it steers only a few times a second, is sent back to it, and
        // beside an idol's plinth it overshoots again and again. A corner counts as passed once the hero is beyond it and the way on is clear.
        while (m_Corners.Count > 1 && Vector2.Distance(from, m_Corners[0]) < k_LastStretch
            && Vector2.Dot(from - m_Corners[0], m_Corners[1] - m_Corners[0]) > 0 && IsInPlainWalk(from, m_Corners[1]))
        {
            m_Corners.RemoveAt(0);
        }

        return (m_Corners.FirstOrDefault(to) - from).Normalized;
    }

    private static bool IsInPlainWalk(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) < k_LastStretch || !Physics.Linecast(from, to, s_Solid, out _);

    private void DropPassedCorners(Vector2 from) =>
        m_Corners.RemoveRange(0, m_Corners.FindLastIndex(corner => Vector2.Distance(corner, from) < k_CornerReach) + 1);
}
