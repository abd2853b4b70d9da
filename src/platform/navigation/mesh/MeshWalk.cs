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
        var start = from.Position;
        var line = to - start;
        var share = 0f;

        // A line through a corner or along a side touches several cells: the one that lets it furthest counts.
        BeginAt(from.Cell);
        while (share < 1 && s_Reached.TryPop(out var cell))
        {
            var exit = ExitShare(cell, start, line);
            var tip = start + line * exit;
            share = MathF.Max(share, exit);
            foreach (var portal in cell.Portals)
            {
                var opening = portal.ClosestPoint(tip);
                if (Vector2.Distance(Segment.ClosestPoint(start, tip, opening), opening) <= 2 * k_Graze)
                {
                    Pass(portal, cell);
                }
            }
        }

        end = share < 1 ? start + line * share : to;
        return Vector2.Distance(end, to) > 2 * k_Graze;
    }

    /// <summary>The point nearest to the target that can be reached without going further afield than the target is.</summary>
    public static NavPoint Slide(NavPoint from, Vector2 target)
    {
        var reach = Vector2.Distance(from.Position, target) + k_Graze;
        var best = from;
        BeginAt(from.Cell);
        while (best.Position != target && s_Reached.TryPop(out var cell))
        {
            var closest = cell.ClosestPoint(target);
            if (Vector2.DistanceSquared(closest, target) < Vector2.DistanceSquared(best.Position, target))
            {
                best = new NavPoint(cell, closest);
            }

            foreach (var portal in cell.Portals)
            {
                if (Vector2.Distance(portal.ClosestPoint(from.Position), from.Position) <= reach)
                {
                    Pass(portal, cell);
                }
            }
        }

        return best;
    }

    private static void BeginAt(NavCell cell)
    {
        NextVisit();
        s_Reached.Clear();
        s_Reached.Push(cell);
    }

    private static void Pass(NavPortal portal, NavCell from)
    {
        if (portal.Visit != s_Visit)
        {
            portal.Visit = s_Visit;
            s_Reached.Push(portal.Beyond(from));
        }
    }

    /// <summary>The share of the line at which it leaves a cell, or 1 if it ends there.</summary>
    private static float ExitShare(NavCell cell, Vector2 start, Vector2 line)
    {
        var side = line.X == 0 ? 1 : ((line.X > 0 ? cell.Right + k_Graze : cell.Left - k_Graze) - start.X) / line.X;
        var bottom = WallShare(cell.BottomEdge.Left, cell.BottomEdge.Right, start, line);
        var top = WallShare(cell.TopEdge.Right, cell.TopEdge.Left, start, line);
        return Math.Clamp(MathF.Min(side, MathF.Min(bottom, top)), 0, 1);
    }

    /// <summary>The share of the line at which it passes to the right of a wall.</summary>
    private static float WallShare(Vector2 wallStart, Vector2 wallEnd, Vector2 start, Vector2 line)
    {
        var along = (wallEnd - wallStart).Normalized;
        var approach = -along.Cross(line);
        return approach > 0 ? (along.Cross(start - wallStart) + k_Graze) / approach : float.MaxValue;
    }
}
