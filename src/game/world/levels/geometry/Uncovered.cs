namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What some rectangles leave of an area, as a few rectangles that neither overlap nor leave a seam between them.</summary>
public static class Uncovered
{
    /// <summary>In the grid of the holes' sides, each row's open runs join those of the row below that span the same columns.</summary>
    public static List<Rect> Around(Rect area, IReadOnlyList<Rect> holes)
    {
        var xs = Cuts(area.X, area.Max.X, holes.SelectMany(hole => (float[])[hole.X, hole.Max.X]));
        var ys = Cuts(area.Y, area.Max.Y, holes.SelectMany(hole => (float[])[hole.Y, hole.Max.Y]));
        var pieces = new List<Rect>();
        var growing = new List<(int First, int End, float Bottom)>();
        for (var row = 0; row < ys.Count; row++)
        {
            var runs = row + 1 < ys.Count ? OpenRuns(xs, (ys[row] + ys[row + 1]) / 2, holes) : [];
            foreach (var (first, end, bottom) in growing.Where(piece => !runs.Contains((piece.First, piece.End))).ToList())
            {
                pieces.Add(Rect.FromMinMax(new Vector2(xs[first], bottom), new Vector2(xs[end], ys[row])));
                growing.Remove((first, end, bottom));
            }

            growing.AddRange(runs.Where(run => !growing.Exists(piece => (piece.First, piece.End) == run)).Select(run => (run.First, run.End, ys[row])));
        }

        return pieces;
    }

    private static List<float> Cuts(float min, float max, IEnumerable<float> sides) =>
        [.. sides.Where(side => side > min && side < max).Append(min).Append(max).Distinct().Order()];

    private static List<(int First, int End)> OpenRuns(List<float> xs, float y, IReadOnlyList<Rect> holes)
    {
        var runs = new List<(int First, int End)>();
        for (var column = 0; column + 1 < xs.Count; column++)
        {
            var middle = new Vector2((xs[column] + xs[column + 1]) / 2, y);
            if (holes.Any(hole => hole.Contains(middle)))
            {
                continue;
            }

            if (runs is [.., var (first, end)] && end == column)
            {
                runs[^1] = (first, column + 1);
            }
            else
            {
                runs.Add((column, column + 1));
            }
        }

        return runs;
    }
}
