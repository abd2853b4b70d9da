namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Lists what blocks each vertical line of a strip, from the bottom up, ending with everything above the area. The lines come from left
/// to right, so the list of one is kept for the next: blockers join and leave it as the lines pass their ends.
/// </summary>
internal sealed class SpanSweep(NavEdge ceiling)
{
    private static readonly Comparison<Blocked> s_ByLow = static (a, b) => a.Low.CompareTo(b.Low);

    private StripOutlines m_Outlines = null!;
    private Blocked[] m_Spans = new Blocked[64];
    private Blocked[] m_InStripOrder = new Blocked[64];
    private int[] m_ByLeft = new int[64];
    private int m_Count;
    private int m_Entered;

    private Blocked Ceiling => new(ceiling.Left.Y, float.MaxValue, ceiling, ceiling, -1);

    public void Start(StripOutlines outlines)
    {
        m_Outlines = outlines;
        if (m_ByLeft.Length < outlines.Count + 1)
        {
            m_ByLeft = new int[2 * outlines.Count];
            (m_Spans, m_InStripOrder) = (new Blocked[2 * outlines.Count], new Blocked[2 * outlines.Count]);
        }

        for (var i = 0; i < outlines.Count; i++)
        {
            var (index, j) = (i, i - 1);
            for (; j >= 0 && outlines.Outlines[m_ByLeft[j]].Min.X > outlines.Outlines[index].Min.X; j--)
            {
                m_ByLeft[j + 1] = m_ByLeft[j];
            }

            m_ByLeft[j + 1] = index;
        }

        (m_Spans[0], m_Count, m_Entered) = (Ceiling, 1, 0);
    }

    /// <summary>Spans that start at the same height come in no particular order. The line must lie right of the last one's.</summary>
    public ReadOnlySpan<Blocked> At(double x)
    {
        var outlines = m_Outlines.Outlines;
        var kept = 0;
        for (var i = 0; i < m_Count; i++)
        {
            var index = m_Spans[i].Blocker;
            if (index < 0 || x < outlines[index].Max.X)
            {
                m_Spans[kept++] = index < 0 ? m_Spans[i] : Measure(index, x);
            }
        }

        for (m_Count = kept; m_Entered < m_Outlines.Count && outlines[m_ByLeft[m_Entered]].Min.X < x; m_Entered++)
        {
            if (x < outlines[m_ByLeft[m_Entered]].Max.X)
            {
                m_Spans[m_Count++] = Measure(m_ByLeft[m_Entered], x);
            }
        }

        // Little changes from one line to the next, so the last order is nearly right.
        for (var i = 1; i < m_Count; i++)
        {
            var (span, j) = (m_Spans[i], i - 1);
            for (; j >= 0 && m_Spans[j].Low > span.Low; j--)
            {
                m_Spans[j + 1] = m_Spans[j];
            }

            m_Spans[j + 1] = span;
        }

        return m_Spans.AsSpan(0, m_Count);
    }

    /// <summary>The same spans, with those that start at the same height in the order that one sort of them in strip order gives.</summary>
    public ReadOnlySpan<Blocked> InStripOrder()
    {
        for (var i = 0; i < m_Count; i++)
        {
            var (span, j) = (m_Spans[i], i - 1);
            for (; j >= 0 && m_InStripOrder[j].Blocker > span.Blocker; j--)
            {
                m_InStripOrder[j + 1] = m_InStripOrder[j];
            }

            m_InStripOrder[j + 1] = span;
        }

        var spans = m_InStripOrder.AsSpan(0, m_Count);
        spans.Sort(s_ByLow);
        return spans;
    }

    private Blocked Measure(int index, double x)
    {
        var outline = m_Outlines.Outlines[index];
        int bottom = m_Outlines.EdgeAt(outline.Bottoms, outline.End, x), top = m_Outlines.EdgeAt(outline.Tops, outline.Bottoms, x);
        return new Blocked(m_Outlines.YAt(bottom, x), m_Outlines.YAt(top, x), m_Outlines.Edges[bottom], m_Outlines.Edges[top], index);
    }

    /// <summary>Where a blocker crosses a vertical line. The blocker is a number in the strip, or below 0 for the ceiling.</summary>
    internal readonly record struct Blocked(float Low, float High, NavEdge Bottom, NavEdge Top, int Blocker);
}
