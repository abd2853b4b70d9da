namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Movement from cell to cell: straight lines, and short steps that slide along walls.</summary>
internal static class MeshWalk
{
    // Paths graze corners and run along walls; rounding must not make that a hit.
    private const float k_Graze = 2e-3f;

    private static readonly Stack<NavCell> s_Reached = new();
    private static long s_Visit;

    /// <summary>A mark that no portal carries yet.</summary>
    public static long NextVisit() => ++s_Visit;

    /// <summary>Whether a wall lies between the two points; <paramref name="end"/> is how far the line gets.</summary>
    public static bool IsBlocked(NavPoint from, Vector2 to, out Vector2 end)
    {
        var (cell, start) = from;
        var line = to - start;
        var share = MathF.Abs(line.X) > k_Graze ? Cross(cell, start, line) : Climb(cell, start, line);
        end = share < 1 ? start + line * share : to;
        return (1 - share) * line.Length() > 2 * k_Graze;
    }

    /// <summary>The point nearest to the target that can be reached without going further afield than the target is.</summary>
    public static NavPoint Slide(NavPoint from, Vector2 target)
    {
        var visit = NextVisit();
        var reach = Vector2.Distance(from.Position, target) + k_Graze;
        var best = from;
        s_Reached.Clear();
        s_Reached.Push(from.Cell);
        while (best.Position != target && s_Reached.TryPop(out var cell))
        {
            var closest = cell.ClosestPoint(target);
            if (Vector2.DistanceSquared(closest, target) < Vector2.DistanceSquared(best.Position, target))
            {
                best = new NavPoint(cell, closest);
            }

            foreach (var portal in cell.Portals)
            {
                if (portal.Visit != visit && Vector2.Distance(portal.ClosestPoint(from.Position), from.Position) <= reach)
                {
                    portal.Visit = visit;
                    s_Reached.Push(portal.Beyond(cell));
                }
            }
        }

        return best;
    }

    private static float Cross(NavCell cell, Vector2 start, Vector2 line)
    {
        var rightward = line.X > 0;

        // A start on a portal may have been given the cell that the line never enters.
        for (var entered = 0f; ;)
        {
            var side = rightward ? cell.Right : cell.Left;
            var exit = (side - start.X) / line.X;
            var wall = exit > entered ? WallShare(cell, start, line) : float.MaxValue;
            if (wall < exit || exit >= 1)
            {
                return Math.Clamp(wall, entered, 1);
            }

            entered = MathF.Max(entered, exit);
            var margin = k_Graze * line.Length() / MathF.Abs(line.X);
            if (Through(cell, rightward, start.Y + line.Y * exit, margin) is not { } next)
            {
                return entered;
            }

            cell = next;
        }
    }

    /// <summary>A vertical line on the side of a cell gets as far as the better of that cell and its neighbours lets it.</summary>
    private static float Climb(NavCell first, Vector2 start, Vector2 line)
    {
        var visit = NextVisit();
        var share = 0f;
        s_Reached.Clear();
        s_Reached.Push(first);
        while (s_Reached.TryPop(out var cell))
        {
            share = MathF.Max(share, WallShare(cell, start, line));
            foreach (var portal in cell.Portals)
            {
                if (portal.Visit != visit && MathF.Abs(portal.X - start.X) <= k_Graze)
                {
                    portal.Visit = visit;
                    s_Reached.Push(portal.Beyond(cell));
                }
            }
        }

        return MathF.Min(share, 1);
    }

    private static NavCell? Through(NavCell cell, bool rightward, float y, float margin)
    {
        NavCell? next = null;
        foreach (var portal in cell.Portals)
        {
            var miss = MathF.Max(portal.Low - y, y - portal.High);
            if (portal.Left == cell == rightward && miss <= margin)
            {
                (next, margin) = (portal.Beyond(cell), miss);
            }
        }

        return next;
    }

    private static float WallShare(NavCell cell, Vector2 start, Vector2 line) => MathF.Min(
        WallShare(cell.BottomEdge.Left, cell.BottomEdge.Right, start, line),
        WallShare(cell.TopEdge.Right, cell.TopEdge.Left, start, line));

    /// <summary>The share of the line at which it passes to the right of a wall.</summary>
    private static float WallShare(Vector2 wallStart, Vector2 wallEnd, Vector2 start, Vector2 line)
    {
        var along = (wallEnd - wallStart).Normalized;
        var approach = -along.Cross(line);
        return approach > 0 ? (along.Cross(start - wallStart) + k_Graze) / approach : float.MaxValue;
    }
}
