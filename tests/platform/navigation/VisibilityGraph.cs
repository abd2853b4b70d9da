/*
 * Finds shortest ways with physics line casts alone, so that mesh paths have something independent
 * to be measured against. The constructor gathers the corners and fills a table of distances
 * between them; Distance then links two points to that table. The table is not renewed while Leg
 * casts into the live scene, so boxes must stay put after construction.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Shortest distances among boxes by brute force: every corner joined to every other that it can see.</summary>
public sealed class VisibilityGraph
{
    /// <summary>
    /// Keeps corners just off their box, as a leg along a face would otherwise hit the box itself.
    /// </summary>
    private const float k_Clearance = 0.002f;

    private readonly List<Vector2> m_Corners;
    private readonly float[,] m_Distances;

    public VisibilityGraph(List<BoxCollider> boxes, Rect area)
    {
        Vector2[] signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        m_Corners =
        [
            .. boxes
                .SelectMany(box => signs.Select(sign => box.Node.TransformPoint(sign * (box.Size / 2 + new Vector2(k_Clearance)))))
                .Where(area.Contains),
        ];
        m_Distances = new float[m_Corners.Count, m_Corners.Count];
        var pairs = Indices.SelectMany(a => Indices.Select(b => (a, b))).ToList();
        pairs.ForEach(pair => m_Distances[pair.a, pair.b] = Leg(m_Corners[pair.a], m_Corners[pair.b]));
        // The corner passed through must be the outer loop, as in Floyd-Warshall, or ways over
        // several corners are missed. Blocked legs are infinite and stay so in sums.
        foreach (var via in Indices)
        {
            foreach (var (a, b) in pairs)
            {
                m_Distances[a, b] = MathF.Min(m_Distances[a, b], m_Distances[a, via] + m_Distances[via, b]);
            }
        }
    }

    private IEnumerable<int> Indices => Enumerable.Range(0, m_Corners.Count);

    public static bool IsFree(Vector2 point) => Physics.OverlapCircle(point, 0.01f, LayerMask.All) == null;

    /// <summary>Whether a line that hits here only grazes a corner, which a walker may do.</summary>
    public bool IsAtCorner(Vector2 point) => m_Corners.Exists(corner => Vector2.Distance(corner, point) < 0.02f);

    /// <summary>Infinite when there is no way.</summary>
    public float Distance(Vector2 from, Vector2 to)
    {
        float[] first = [.. m_Corners.Select(corner => Leg(from, corner))], last = [.. m_Corners.Select(corner => Leg(corner, to))];
        return Indices.SelectMany(a => Indices.Select(b => first[a] + m_Distances[a, b] + last[b])).Append(Leg(from, to)).Min();
    }

    private static float Leg(Vector2 from, Vector2 to) =>
        Physics.Linecast(from, to, LayerMask.All, out _) ? float.PositiveInfinity : Vector2.Distance(from, to);
}
