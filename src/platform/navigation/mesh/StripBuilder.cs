/*
 * Rebuilds one strip at a time: Rebuild takes the old cells apart, gathers outlines and cuts, and
 * runs Slice on each stretch between cuts from left to right. Slice walks the blocked spans upward
 * and turns the gaps into cells, lengthening a cell of the slice before when both its edges go on.
 * Link joins touching cells, first within the strip and at the end across its borders. The open
 * and previous lists carry cells from one slice to the next, so the slices must run in order.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Cuts a strip's free space into cells. Between two neighbouring corners or crossings no edges swap places, so the gaps on one
/// vertical line hold for that whole slice. Cells and portals are recycled.
/// </summary>
internal sealed class StripBuilder(NavEdge floor, NavEdge ceiling)
{
    private const float k_NarrowestGap = 1e-3f;

    private readonly StripOutlines m_Outlines = new();
    private readonly StripCuts m_Cuts = new(floor, ceiling);
    private readonly SpanSweep m_Sweep = new(ceiling);
    private readonly Stack<NavCell> m_SpareCells = new();
    private readonly Stack<NavPortal> m_SparePortals = new();
    private NavCell[] m_Open = new NavCell[64];
    private NavCell[] m_Previous = new NavCell[64];
    private int m_OpenCount;
    private int m_PreviousCount;
    private int m_Continued;

    public void Rebuild(NavStrip strip, NavStrip? before, NavStrip? after)
    {
        // Must come first: it detaches the old cells from the neighbouring strips and supplies the
        // spares that the new ones are made from.
        Clear(strip);
        m_Outlines.Fill(strip.Blockers);
        m_Cuts.Find(strip, m_Outlines);
        m_Sweep.Start(m_Outlines);
        m_OpenCount = 0;
        for (var i = 1; i < m_Cuts.Count; i++)
        {
            // Equal cuts enclose no area. Going left to right is what the sweep needs, and it
            // leaves strip.Cells ordered by left side.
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
                // Removing the portal from the other cell also keeps it from being recycled twice
                // when that cell is in this strip. This cell's own list is emptied later, by
                // Begin.
                portal.Beyond(cell).Portals.Remove(portal);
                m_SparePortals.Push(portal);
            }

            m_SpareCells.Push(cell);
        }

        strip.Cells.Clear();
    }

    private void Slice(NavStrip strip, float left, float right)
    {
        var middle = ((double)left + right) / 2;
        var spans = m_Sweep.At(middle);
        if (!IsOrderFree(spans))
        {
            spans = m_Sweep.InStripOrder();
        }

        (m_Previous, m_Open, m_PreviousCount, m_OpenCount, m_Continued) = (m_Open, m_Previous, m_OpenCount, 0, 0);
        // The swapped-in array holds cells from two slices ago, so it can be replaced without
        // copying. A span opens at most one cell, so the span count is enough room.
        if (m_Open.Length < spans.Length)
        {
            m_Open = new NavCell[2 * spans.Length];
        }

        // The height reached so far, with the edge that gives it. With the floor at 0, spans 2 to
        // 4 and 3 to 5 and the ceiling at 10, cells open from 0 to 2 and from 5 to 10.
        var (bottom, bottomY) = (floor, floor.Left.Y);
        foreach (var span in spans)
        {
            if (span.Low - bottomY > k_NarrowestGap)
            {
                m_Open[m_OpenCount++] = Continue(bottom, span.Bottom) ?? Begin(strip, left, bottom, span.Bottom);
            }

            if (span.High > bottomY)
            {
                (bottom, bottomY) = (span.Top, span.High);
            }
        }

        for (var i = 0; i < m_OpenCount; i++)
        {
            m_Open[i].End(right);
        }

        for (var i = 0; i < m_OpenCount; i++)
        {
            // Only cells begun in this slice need links to the left. A previous cell that went on
            // now ends at the new right side, so Link turns it down; this is why the ends are set
            // first.
            for (var j = 0; m_Open[i].Left == left && j < m_PreviousCount; j++)
            {
                Link(m_Previous[j], m_Open[i]);
            }
        }
    }

    /// <summary>
    /// Whether the cells come out the same in whatever order the spans that start at one height are taken. Where they do not, the order
    /// is the one a sort of all spans in strip order gives, as it always was.
    /// </summary>
    private bool IsOrderFree(ReadOnlySpan<SpanSweep.Blocked> spans)
    {
        var (bottomY, isBottomUnsure) = (floor.Left.Y, false);
        for (var i = 0; i < spans.Length;)
        {
            var (low, high, end) = (spans[i].Low, spans[i].High, i + 1);
            for (; end < spans.Length && spans[end].Low == low; end++)
            {
                high = MathF.Max(high, spans[end].High);
            }

            var tied = spans[i..end];
            // Order matters in three cases: a gap opens over a bottom edge that was a toss-up,
            // tied spans offer different edges as the gap's top, or a tied span ends below its
            // start. In the last, a span from 5 to 4.9 would drop the height to 4.9 and let the
            // next one at 5 open a second gap.
            var opens = low - bottomY > k_NarrowestGap;
            if ((opens && isBottomUnsure) || (tied.Length > 1 && ((opens && !ShareBottoms(tied)) || !EndAbove(tied, low))))
            {
                return false;
            }

            // Slice keeps the first top that reaches the greatest height, so tied spans with
            // different tops there leave the edge open to chance. That does harm only if a gap
            // follows.
            if (high > bottomY)
            {
                (bottomY, isBottomUnsure) = (high, tied.Length > 1 && !ShareTopsAt(tied, high));
            }

            i = end;
        }

        return true;
    }

    private static bool ShareBottoms(ReadOnlySpan<SpanSweep.Blocked> spans)
    {
        foreach (var span in spans)
        {
            if (!span.Bottom.Equals(spans[0].Bottom))
            {
                return false;
            }
        }

        return true;
    }

    private static bool EndAbove(ReadOnlySpan<SpanSweep.Blocked> spans, float low)
    {
        foreach (var span in spans)
        {
            if (span.High < low)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether all spans that reach a height have the same top there.</summary>
    private static bool ShareTopsAt(ReadOnlySpan<SpanSweep.Blocked> spans, float high)
    {
        var first = -1;
        for (var i = 0; i < spans.Length; i++)
        {
            if (spans[i].High != high)
            {
                continue;
            }

            if (first >= 0 && !spans[i].Top.Equals(spans[first].Top))
            {
                return false;
            }

            first = first >= 0 ? first : i;
        }

        return true;
    }

    /// <summary>
    /// Cells keep their order from slice to slice, so the search starts after the cell that went on last. No two cells of a slice share
    /// both edges, which makes the match found the only one.
    /// </summary>
    private NavCell? Continue(NavEdge bottom, NavEdge top)
    {
        // Searches in a circle: with three previous cells and a start at 2, it looks at 2, 0 and
        // 1.
        for (var (step, i) = (0, m_Continued); step < m_PreviousCount; step++, i++)
        {
            i = i < m_PreviousCount ? i : 0;
            if (m_Previous[i].BottomEdge.Equals(bottom) && m_Previous[i].TopEdge.Equals(top))
            {
                m_Continued = i + 1;
                return m_Previous[i];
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
            // Cells are ordered by left side, so those on the shared border come first and the
            // loop can stop at the first that starts elsewhere.
            for (var i = 0; i < right.Cells.Count && right.Cells[i].Left == cell.Right; i++)
            {
                Link(cell, right.Cells[i]);
            }
        }
    }

    private void Link(NavCell left, NavCell right)
    {
        // The opening is where the two sides overlap: sides from 0 to 4 and from 3 to 9 give a
        // portal from 3 to 4. An overlap no larger than the narrowest gap gets none.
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
}
