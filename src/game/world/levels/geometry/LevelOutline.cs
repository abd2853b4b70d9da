using Clipper2Lib;

namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The outline of the rooms placed so far, always one polygon without holes, and the test of whether another fits.</summary>
public sealed class LevelOutline
{
    private const double k_MiterLimit = 2;
    private const double k_ArcTolerance = 0.25;
    private const int k_StripCorners = 4;

    // With collinear points kept, the strip along two rooms in a row would have five corners and be refused.
    private readonly Clipper64 m_Clipper = new() { PreserveCollinear = false };
    private readonly Paths64 m_Result = [];
    private readonly List<IntEdge> m_RoomEdges = [];
    private Path64 m_Polygon = [];

    /// <summary>The sides of every placed room, in placement order.</summary>
    public IReadOnlyList<IntEdge> RoomEdges => m_RoomEdges;

    public IEnumerable<IntEdge> BorderEdges =>
        m_Polygon.Select((point, i) => new IntEdge(ToGrid(point), ToGrid(m_Polygon[(i + 1) % m_Polygon.Count])));

    /// <summary>Adds a room unless it overlaps another, comes too near one it does not join, or closes off a courtyard.</summary>
    public bool TryAdd(IReadOnlyList<IntEdge> edges, float minDistance)
    {
        var room = new Path64(edges.Select(edge => new Point64(edge.A.X, edge.A.Y)));
        if (Combine(ClipType.Intersection, FillRule.EvenOdd, room).Count > 0)
        {
            return false;
        }

        var near = Combine(ClipType.Intersection, FillRule.EvenOdd, Grow(room, minDistance));
        if (near is not ([] or [{ Count: k_StripCorners }]) || Combine(ClipType.Union, FillRule.NonZero, room) is not [var union])
        {
            return false;
        }

        m_Polygon = union;
        m_RoomEdges.AddRange(edges);
        return true;
    }

    private static IntPoint ToGrid(Point64 point) => new((int)point.X, (int)point.Y);

    private static Path64 Grow(Path64 room, float distance)
    {
        var offset = new ClipperOffset(k_MiterLimit, k_ArcTolerance);
        var grown = new Paths64();
        offset.AddPath(room, JoinType.Miter, EndType.Polygon);
        offset.Execute(distance * IntPoint.PerWorldUnit, grown);
        return grown[0];
    }

    private Paths64 Combine(ClipType operation, FillRule fill, Path64 room)
    {
        m_Clipper.Clear();
        m_Clipper.AddSubject(m_Polygon);
        m_Clipper.AddClip(room);
        m_Clipper.Execute(operation, fill, m_Result);
        return m_Result;
    }
}
