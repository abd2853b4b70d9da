/*
 * Derives walls, doors and columns once, in the constructor; the properties only read the result.
 * Edges shared by two rooms join the outline's border edges, and horizontal ones are merged into
 * long runs. Doors are then cut out of those runs, and vertical walls are split last, so that the
 * split also sees the wall ends that the doors leave.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Works out from a level's outline where its walls, doors and columns stand.</summary>
public sealed class WallLayout
{
    private readonly List<IntEdge> m_Walls;
    private readonly HashSet<IntPoint> m_DoorPosts = [];
    private readonly List<WallGap> m_HorizontalDoors = [];
    private readonly List<WallGap> m_VerticalDoors = [];

    public WallLayout(LevelOutline outline, IReadOnlyList<WallGap> gaps)
    {
        var edges = FindSharedWalls(outline.RoomEdges).Concat(outline.BorderEdges).Distinct().Where(edge => edge.Min != edge.Max).ToList();
        // Pieces of one run grow to the same edge and Distinct keeps one: 0 to 4 and 4 to 7, if
        // GetUnion joins them, both become 0 to 7.
        m_Walls = [.. edges.Select(edge => edge.IsHorizontal ? Extend(edge, edges) : edge).Distinct()];
        while (CutNextGap(gaps))
        {
        }

        while (SplitAtJunctions())
        {
        }
    }

    public IReadOnlyList<IntEdge> Walls => m_Walls;
    /// <summary>
    /// A gap is recorded for each wall it cuts, so overlapping walls can list it twice.
    /// </summary>
    public IEnumerable<WallGap> HorizontalDoors => m_HorizontalDoors.Distinct();
    public IEnumerable<WallGap> VerticalDoors => m_VerticalDoors.Distinct();

    /// <summary>Every wall end but those at a door, which brings its own posts.</summary>
    public IEnumerable<IntPoint> Columns => m_Walls.SelectMany(wall => new[] { wall.Min, wall.Max }).Except(m_DoorPosts);

    public bool IsDoorPost(IntPoint point) => m_DoorPosts.Contains(point);

    private static IEnumerable<IntEdge> FindSharedWalls(IReadOnlyList<IntEdge> edges)
    {
        for (var i = 0; i < edges.Count; i++)
        {
            for (var j = 0; j < edges.Count; j++)
            {
                if (i != j && edges[i].GetIntersection(edges[j]) is { } shared)
                {
                    yield return shared;
                }
            }
        }
    }

    private static IntEdge Extend(IntEdge edge, List<IntEdge> edges)
    {
        foreach (var other in edges)
        {
            // The edge is itself in the list, so without the inequality test it would recurse
            // forever on its own union.
            if (edge.GetUnion(other) is { } union && union != edge)
            {
                return Extend(union, edges);
            }
        }

        return edge;
    }

    private bool CutNextGap(IReadOnlyList<WallGap> gaps)
    {
        for (var i = m_Walls.Count - 1; i >= 0; i--)
        {
            var wall = m_Walls[i];
            foreach (var gap in gaps)
            {
                if (wall.ContainsPoint(gap.Position))
                {
                    var (before, after) = wall.GetPosts(gap.Position);
                    m_DoorPosts.UnionWith([before, after]);
                    (wall.IsHorizontal ? m_HorizontalDoors : m_VerticalDoors).Add(gap);
                    // The list changes under both loops, hence the return after one cut. The
                    // pieces must no longer contain the gap's position, or the constructor's loop
                    // would not end.
                    m_Walls.RemoveAt(i);
                    m_Walls.AddRange(wall.CutOut(gap.Position));
                    return true;
                }
            }
        }

        return false;
    }

    // A vertical wall has one draw order, so it must end wherever a horizontal wall meets it.
    private bool SplitAtJunctions()
    {
        var split = false;
        for (var i = m_Walls.Count - 1; i >= 0; i--)
        {
            var wall = m_Walls[i];
            if (wall.IsVertical && FindJunction(wall) is { } junction)
            {
                m_Walls.RemoveAt(i);
                // Both halves land behind the index and wait for the next pass: 0 to 9, met at 3
                // and 6, may become 0 to 3 and 3 to 9, then 3 to 6 and 6 to 9.
                m_Walls.Add(new IntEdge(wall.Min, junction));
                m_Walls.Add(new IntEdge(junction, wall.Max));
                split = true;
            }
        }

        return split;
    }

    /// <summary>
    /// A junction at the wall's own end must not count, as it would split off a piece without
    /// length on every pass.
    /// </summary>
    private IntPoint? FindJunction(IntEdge vertical)
    {
        foreach (var other in m_Walls)
        {
            if (other.IsHorizontal && vertical.ContainsPointStrictlyInside(other.Min))
            {
                return other.Min;
            }

            if (other.IsHorizontal && vertical.ContainsPointStrictlyInside(other.Max))
            {
                return other.Max;
            }
        }

        return null;
    }
}
