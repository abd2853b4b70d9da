using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The blockers of the strip being built, copied into arrays: building a strip reads each of them hundreds of times, and indexing a
/// list costs a call where the list's code is compiled apart from ours.
/// </summary>
internal sealed class StripOutlines
{
    private Outline[] m_Outlines = new Outline[64];
    private NavEdge[] m_Edges = new NavEdge[512];
    private double[] m_Slopes = new double[512];

    public int Count { get; private set; }

    /// <summary>Valid up to <see cref="Count"/>.</summary>
    public Outline[] Outlines => m_Outlines;

    public NavEdge[] Edges => m_Edges;

    public void Fill(List<NavBlocker> blockers)
    {
        Count = 0;
        var edgeCount = 0;
        foreach (var blocker in blockers)
        {
            Span<NavEdge> tops = CollectionsMarshal.AsSpan(blocker.Tops), bottoms = CollectionsMarshal.AsSpan(blocker.Bottoms);
            if (Count == m_Outlines.Length)
            {
                Array.Resize(ref m_Outlines, 2 * Count);
            }

            if (edgeCount + tops.Length + bottoms.Length > m_Edges.Length)
            {
                Array.Resize(ref m_Edges, 2 * (edgeCount + tops.Length + bottoms.Length));
                Array.Resize(ref m_Slopes, m_Edges.Length);
            }

            tops.CopyTo(m_Edges.AsSpan(edgeCount));
            bottoms.CopyTo(m_Edges.AsSpan(edgeCount + tops.Length));
            m_Outlines[Count++] = new Outline(blocker.Min, blocker.Max, edgeCount, edgeCount + tops.Length, edgeCount + tops.Length + bottoms.Length);
            for (var end = m_Outlines[Count - 1].End; edgeCount < end; edgeCount++)
            {
                m_Slopes[edgeCount] = m_Edges[edgeCount].Slope;
            }
        }
    }

    /// <summary>The number of the first of some edges that spans a vertical line.</summary>
    public int EdgeAt(int from, int to, double x)
    {
        for (var i = from; i < to; i++)
        {
            if (m_Edges[i].Left.X <= x && x <= m_Edges[i].Right.X)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(x));
    }

    public float YAt(int edge, double x) => m_Edges[edge].YAt(x, m_Slopes[edge]);

    /// <summary>A blocker's bounds, with its edges that face up at [Tops, Bottoms) and those that face down at [Bottoms, End).</summary>
    internal readonly record struct Outline(Vector2 Min, Vector2 Max, int Tops, int Bottoms, int End);
}
