namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Finds true shortest paths. It is an A* search over beams: a beam is the part of a portal that can be seen from the path's last
/// corner. A beam is projected through the next cell, and what lies in its shadow is reached by turning at the portal's end.
/// </summary>
internal sealed class PathSearch
{
    private const float k_Tolerance = 1e-3f;
    private const float k_Improvement = 1e-4f;
    private const int k_None = -1;

    private readonly PriorityQueue<Beam, float> m_Open = new(1024);
    private readonly List<Corner> m_Corners = new(1024);
    private Vector2 m_Goal;
    private long m_Visit;

    /// <summary>How many beams the last search followed.</summary>
    public int Effort { get; private set; }

    /// <summary>Adds the path's corners, both ends included, to an empty list.</summary>
    public bool Find(NavPoint start, NavPoint goal, List<Vector2> path)
    {
        (m_Goal, m_Visit, Effort) = (goal.Position, MeshWalk.NextVisit(), 0);
        m_Open.Clear();
        m_Corners.Clear();
        m_Corners.Add(new Corner(start.Position, 0, k_None));
        if (start.Cell == goal.Cell)
        {
            return Trace(0, start.Position, path);
        }

        foreach (var portal in start.Cell.Portals)
        {
            Offer(0, start.Cell, portal, portal.Low, portal.High);
        }

        while (m_Open.TryDequeue(out var beam, out _))
        {
            Effort++;
            if (beam.Cell == goal.Cell)
            {
                return Trace(beam.Corner, Crossing(beam, m_Goal), path);
            }

            Follow(beam);
        }

        return false;
    }

    private void Follow(Beam beam)
    {
        var (corner, entry, cell, low, high) = beam;
        var source = m_Corners[corner].Position;
        if (source.X == entry.X)
        {
            OfferExits(corner, beam, float.MinValue, float.MaxValue, float.MinValue, float.MaxValue);
            return;
        }

        var spread = ((cell == entry.Right ? cell.Right : cell.Left) - source.X) / (entry.X - source.X);
        float farLow = source.Y + (low - source.Y) * spread, farHigh = source.Y + (high - source.Y) * spread;
        OfferExits(corner, beam, farLow, farHigh, 0, 0);
        if (low <= entry.Low + k_Tolerance && Turn(corner, entry, atHigh: false) is var below and not k_None)
        {
            OfferExits(below, beam, float.MinValue, farLow, float.MinValue, entry.Low);
        }

        if (high >= entry.High - k_Tolerance && Turn(corner, entry, atHigh: true) is var above and not k_None)
        {
            OfferExits(above, beam, farHigh, float.MaxValue, entry.High, float.MaxValue);
        }
    }

    /// <summary>Offers the cell's other portals, as far as they lie in the given ranges of its far and its near side.</summary>
    private void OfferExits(int corner, Beam beam, float farLow, float farHigh, float nearLow, float nearHigh)
    {
        foreach (var portal in beam.Cell.Portals)
        {
            var (low, high) = portal.X == beam.Portal.X ? (nearLow, nearHigh) : (farLow, farHigh);
            (low, high) = (MathF.Max(low, portal.Low), MathF.Min(high, portal.High));
            if (portal != beam.Portal && low < high)
            {
                Offer(corner, beam.Cell, portal, low, high);
            }
        }
    }

    private void Offer(int corner, NavCell from, NavPortal portal, float low, float high)
    {
        var source = m_Corners[corner].Position;
        if (source.X == portal.X && (source.Y <= portal.Low || source.Y >= portal.High))
        {
            corner = Turn(corner, portal, source.Y >= portal.High);
        }

        if (corner == k_None)
        {
            return;
        }

        var beam = new Beam(corner, portal, portal.Beyond(from), low, high);
        var crossing = Crossing(beam, m_Goal);
        var (position, cost, _) = m_Corners[corner];
        m_Open.Enqueue(beam, cost + Vector2.Distance(position, crossing) + Vector2.Distance(crossing, m_Goal));
    }

    /// <summary>A new corner at the portal's end, unless a way there that is no longer is known.</summary>
    private int Turn(int previous, NavPortal portal, bool atHigh)
    {
        if (portal.Visit != m_Visit)
        {
            (portal.Visit, portal.CostToLow, portal.CostToHigh) = (m_Visit, float.MaxValue, float.MaxValue);
        }

        var position = new Vector2(portal.X, atHigh ? portal.High : portal.Low);
        var cost = m_Corners[previous].Cost + Vector2.Distance(m_Corners[previous].Position, position);
        ref var best = ref atHigh ? ref portal.CostToHigh : ref portal.CostToLow;
        if (cost >= best - k_Improvement)
        {
            return k_None;
        }

        best = cost;
        m_Corners.Add(new Corner(position, cost, previous));
        return m_Corners.Count - 1;
    }

    /// <summary>Where the shortest way from a beam's corner to a point meets the beam's portal.</summary>
    private Vector2 Crossing(Beam beam, Vector2 target)
    {
        var source = m_Corners[beam.Corner].Position;
        float before = MathF.Abs(beam.Portal.X - source.X), after = MathF.Abs(target.X - beam.Portal.X);
        var y = before > 0 ? source.Y + (target.Y - source.Y) * before / (before + after) : source.Y;
        return new Vector2(beam.Portal.X, Math.Clamp(y, beam.Low, beam.High));
    }

    private bool Trace(int corner, Vector2 lastCrossing, List<Vector2> path)
    {
        path.Add(m_Goal);
        Append(path, lastCrossing);
        for (; corner != k_None; corner = m_Corners[corner].Previous)
        {
            Append(path, m_Corners[corner].Position);
        }

        path.Reverse();
        return true;
    }

    /// <summary>Adds a point, and drops the one before if the path does not bend there.</summary>
    private static void Append(List<Vector2> path, Vector2 point)
    {
        if (path.Count > 1 && Vector2.Distance(Segment.ClosestPoint(path[^2], point, path[^1]), path[^1]) < k_Improvement)
        {
            path.RemoveAt(path.Count - 1);
        }

        if (path[^1] != point)
        {
            path.Add(point);
        }
    }

    private readonly record struct Corner(Vector2 Position, float Cost, int Previous);

    private readonly record struct Beam(int Corner, NavPortal Portal, NavCell Cell, float Low, float High);
}
