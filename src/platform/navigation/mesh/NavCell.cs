/*
 * Holds a piece of free space between two edges and answers distance queries on it. Begin fixes
 * the left side and End the right; End can be repeated with a larger x to lengthen the cell, and
 * the right corners mean nothing before its first call. Corners are computed from the edges at
 * those two x values.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A walkable trapezoid with vertical sides. Its top and bottom are walls; only its sides have portals.</summary>
internal sealed class NavCell
{
    public NavEdge BottomEdge;
    public NavEdge TopEdge;
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopLeft;
    public Vector2 TopRight;

    /// <summary>Cells of one region can be reached from each other.</summary>
    public int Region;

    public List<NavPortal> Portals { get; } = [];
    public float Left => BottomLeft.X;
    public float Right => BottomRight.X;

    public void Begin(float x, NavEdge bottom, NavEdge top)
    {
        (BottomEdge, TopEdge) = (bottom, top);
        (BottomLeft, TopLeft) = SideAt(x);
        Portals.Clear();
    }

    public void End(float x) => (BottomRight, TopRight) = SideAt(x);

    /// <summary>A quick lower bound on the distance from a point.</summary>
    public float LeastDistanceSquared(Vector2 point) => Vector2.DistanceSquared(
        point,
        Vector2.ClampNative(point, Vector2.MinNative(BottomLeft, BottomRight), Vector2.MaxNative(TopLeft, TopRight)));

    public Vector2 ClosestPoint(Vector2 point)
    {
        if (point.X >= Left && point.X <= Right && point.Y >= BottomEdge.YAt(point.X) && point.Y <= TopEdge.YAt(point.X))
        {
            return point;
        }

        // The point lies outside, so the answer is on the border: the nearest of the four sides'
        // closest points.
        var closest = Segment.ClosestPoint(BottomLeft, BottomRight, point);
        foreach (var candidate in (ReadOnlySpan<Vector2>)[
            Segment.ClosestPoint(TopLeft, TopRight, point),
            Segment.ClosestPoint(BottomLeft, TopLeft, point),
            Segment.ClosestPoint(BottomRight, TopRight, point)])
        {
            closest = Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point) ? candidate : closest;
        }

        // Rounding on a slanted side could push X slightly past the cell, so it is held within the
        // sides.
        return closest with { X = Math.Clamp(closest.X, Left, Right) };
    }

    /// <summary>
    /// The top is raised to the bottom where the edges meet or rounding swaps them, so a side can
    /// shrink to a point but not invert.
    /// </summary>
    private (Vector2 Bottom, Vector2 Top) SideAt(float x)
    {
        var bottom = BottomEdge.YAt(x);
        return (new Vector2(x, bottom), new Vector2(x, MathF.Max(bottom, TopEdge.YAt(x))));
    }
}
