namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Turns a room's sides into the lines that the level map draws for it.</summary>
public static class RoomOutline
{
    /// <summary>The sides with an opening at every door on them.</summary>
    public static List<IntEdge> CutGaps(IEnumerable<IntEdge> sides, IEnumerable<IntPoint> gaps) =>
        [.. gaps.Aggregate(sides, (edges, gap) => [.. edges.SelectMany(edge => edge.ContainsPoint(gap) ? edge.CutOut(gap) : [edge])])];

    /// <summary>Joins edges that meet end to end into polylines.</summary>
    public static List<List<IntPoint>> Chain(IEnumerable<IntEdge> edges)
    {
        var left = edges.ToList();
        var lines = new List<List<IntPoint>>();
        while (left.Count > 0)
        {
            var line = new List<IntPoint> { left[^1].Min };
            while (TakeNext(left, line[^1]) is { } next)
            {
                line.Add(next);
            }

            while (TakeNext(left, line[0]) is { } previous)
            {
                line.Insert(0, previous);
            }

            lines.Add(line);
        }

        return lines;
    }

    private static IntPoint? TakeNext(List<IntEdge> edges, IntPoint end)
    {
        var index = edges.FindLastIndex(edge => edge.Min == end || edge.Max == end);
        if (index < 0)
        {
            return null;
        }

        var taken = edges[index];
        edges.RemoveAt(index);
        return taken.Min == end ? taken.Max : taken.Min;
    }
}
