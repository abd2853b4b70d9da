namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Cuts a strip's free space into cells. Between two neighbouring corners or crossings no edges swap places, so the gaps on one
/// vertical line hold for that whole slice. Cells and portals are recycled.
/// </summary>
internal sealed class StripBuilder(NavEdge floor, NavEdge ceiling)
{
    private const float k_NarrowestGap = 1e-3f;

    private readonly List<float> m_Cuts = [];
    private readonly List<Blocked> m_Spans = [];
    private readonly Stack<NavCell> m_SpareCells = new();
    private readonly Stack<NavPortal> m_SparePortals = new();
    private List<NavCell> m_Open = [];
    private List<NavCell> m_Previous = [];

    public void Rebuild(NavStrip strip, NavStrip? before, NavStrip? after)
    {
        Clear(strip);
        FindCuts(strip);
        m_Open.Clear();
        for (var i = 1; i < m_Cuts.Count; i++)
        {
            if (m_Cuts[i] > m_Cuts[i - 1])
            {
                Slice(strip, m_Cuts[i - 1], m_Cuts[i]);
            }
        }

        LinkAcross(before, strip);
        LinkAcross(strip, after);
        strip.IsStale = false;
    }

    private void Clear(NavStrip strip)
    {
        foreach (var cell in strip.Cells)
        {
            foreach (var portal in cell.Portals)
            {
                portal.Beyond(cell).Portals.Remove(portal);
                m_SparePortals.Push(portal);
            }

            m_SpareCells.Push(cell);
        }

        strip.Cells.Clear();
    }

    private void FindCuts(NavStrip strip)
    {
        m_Cuts.Clear();
        m_Cuts.Add(strip.Left);
        m_Cuts.Add(strip.Right);
        for (var i = 0; i < strip.Blockers.Count; i++)
        {
            CutAlong(strip, i, strip.Blockers[i].Tops);
            CutAlong(strip, i, strip.Blockers[i].Bottoms);
        }

        m_Cuts.Sort();
    }

    private void CutAlong(NavStrip strip, int index, List<NavEdge> edges)
    {
        var blocker = strip.Blockers[index];
        foreach (var edge in edges)
        {
            Cut(strip, edge.Left.X);
            Cut(strip, edge.Right.X);
            Cut(strip, edge.Crossing(floor));
            Cut(strip, edge.Crossing(ceiling));
        }

        for (var i = 0; i < index; i++)
        {
            var other = strip.Blockers[i];
            if (other.Min.Y <= blocker.Max.Y && other.Max.Y >= blocker.Min.Y)
            {
                CutAtCrossings(strip, edges, other.Tops);
                CutAtCrossings(strip, edges, other.Bottoms);
            }
        }
    }

    private void CutAtCrossings(NavStrip strip, List<NavEdge> edges, List<NavEdge> others)
    {
        foreach (var edge in edges)
        {
            foreach (var other in others)
            {
                Cut(strip, edge.Crossing(other));
            }
        }
    }

    private void Cut(NavStrip strip, float? x)
    {
        if (x > strip.Left && x < strip.Right)
        {
            m_Cuts.Add(x.Value);
        }
    }

    private void Slice(NavStrip strip, float left, float right)
    {
        var middle = ((double)left + right) / 2;
        FindBlockedSpans(strip, middle);
        (m_Previous, m_Open) = (m_Open, m_Previous);
        m_Open.Clear();
        var (bottom, bottomY) = (floor, floor.Left.Y);
        foreach (var span in m_Spans)
        {
            if (span.Low - bottomY > k_NarrowestGap)
            {
                m_Open.Add(Continue(bottom, span.Bottom) ?? Begin(strip, left, bottom, span.Bottom));
            }

            if (span.High > bottomY)
            {
                (bottom, bottomY) = (span.Top, span.High);
            }
        }

        foreach (var cell in m_Open)
        {
            cell.End(right);
        }

        foreach (var cell in m_Open)
        {
            for (var i = 0; cell.Left == left && i < m_Previous.Count; i++)
            {
                Link(m_Previous[i], cell);
            }
        }
    }

    /// <summary>Lists what blocks a vertical line, from the bottom up, ending with everything above the area.</summary>
    private void FindBlockedSpans(NavStrip strip, double x)
    {
        m_Spans.Clear();
        m_Spans.Add(new Blocked(ceiling.Left.Y, float.MaxValue, ceiling, ceiling));
        foreach (var blocker in strip.Blockers)
        {
            if (blocker.Min.X < x && x < blocker.Max.X)
            {
                NavEdge bottom = NavBlocker.EdgeAt(blocker.Bottoms, x), top = NavBlocker.EdgeAt(blocker.Tops, x);
                m_Spans.Add(new Blocked(bottom.YAt(x), top.YAt(x), bottom, top));
            }
        }

        m_Spans.Sort(static (a, b) => a.Low.CompareTo(b.Low));
    }

    private NavCell? Continue(NavEdge bottom, NavEdge top)
    {
        foreach (var cell in m_Previous)
        {
            if (cell.BottomEdge == bottom && cell.TopEdge == top)
            {
                return cell;
            }
        }

        return null;
    }

    private NavCell Begin(NavStrip strip, float x, NavEdge bottom, NavEdge top)
    {
        var cell = m_SpareCells.TryPop(out var spare) ? spare : new NavCell();
        cell.Begin(x, bottom, top);
        strip.Cells.Add(cell);
        return cell;
    }

    private void LinkAcross(NavStrip? left, NavStrip? right)
    {
        if (left == null || right == null)
        {
            return;
        }

        foreach (var cell in left.Cells)
        {
            for (var i = 0; i < right.Cells.Count && right.Cells[i].Left == cell.Right; i++)
            {
                Link(cell, right.Cells[i]);
            }
        }
    }

    private void Link(NavCell left, NavCell right)
    {
        float low = MathF.Max(left.BottomRight.Y, right.BottomLeft.Y), high = MathF.Min(left.TopRight.Y, right.TopLeft.Y);
        if (left.Right != right.Left || high - low <= k_NarrowestGap)
        {
            return;
        }

        var portal = m_SparePortals.TryPop(out var spare) ? spare : new NavPortal();
        (portal.Left, portal.Right, portal.X, portal.Low, portal.High) = (left, right, right.Left, low, high);
        left.Portals.Add(portal);
        right.Portals.Add(portal);
    }

    private readonly record struct Blocked(float Low, float High, NavEdge Bottom, NavEdge Top);
}
