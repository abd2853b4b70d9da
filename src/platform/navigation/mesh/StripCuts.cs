namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Where a strip is sliced: at its sides, at the ends of edges and wherever two edges cross, so that no edges swap places inside a
/// slice. Sorted from left to right.
/// </summary>
internal sealed class StripCuts(NavEdge floor, NavEdge ceiling)
{
    private const int k_FewEnoughToInsert = 16;

    private float[] m_Cuts = new float[1024];
    private bool m_HasZero;

    public int Count { get; private set; }
    public float this[int index] => m_Cuts[index];

    public void Find(NavStrip strip, StripOutlines outlines)
    {
        (Count, m_HasZero) = (0, false);
        Add(strip.Left);
        Add(strip.Right);
        for (var i = 0; i < outlines.Count; i++)
        {
            var outline = outlines.Outlines[i];
            CutAlong(strip, outlines, i, outline.Tops, outline.Bottoms);
            CutAlong(strip, outlines, i, outline.Bottoms, outline.End);
        }

        // The library's sort is compiled only when first used, and runs slowly until then. Any sort puts different values in one order,
        // but a zero and a negative zero count as equal, and where they meet only the library's sort keeps the order they always had.
        if (m_HasZero)
        {
            Array.Sort(m_Cuts, 0, Count);
        }
        else
        {
            Sort(0, Count - 1);
        }
    }

    private void CutAlong(NavStrip strip, StripOutlines outlines, int index, int from, int to)
    {
        var (edges, outline) = (outlines.Edges, outlines.Outlines[index]);
        for (var i = from; i < to; i++)
        {
            Cut(strip, edges[i].Left.X);
            Cut(strip, edges[i].Right.X);
            Cut(strip, edges[i].Crossing(floor));
            Cut(strip, edges[i].Crossing(ceiling));
        }

        for (var i = 0; i < index; i++)
        {
            // Edges cross only where both blockers are, so one beside the other adds nothing.
            var other = outlines.Outlines[i];
            if (other.Min.Y <= outline.Max.Y && other.Max.Y >= outline.Min.Y && other.Min.X < outline.Max.X && other.Max.X > outline.Min.X)
            {
                CutAtCrossings(strip, edges, from, to, other.Tops, other.Bottoms);
                CutAtCrossings(strip, edges, from, to, other.Bottoms, other.End);
            }
        }
    }

    private void CutAtCrossings(NavStrip strip, NavEdge[] edges, int from, int to, int othersFrom, int othersTo)
    {
        for (var i = from; i < to; i++)
        {
            for (var j = othersFrom; j < othersTo; j++)
            {
                Cut(strip, edges[i].Crossing(edges[j]));
            }
        }
    }

    private void Cut(NavStrip strip, float? x)
    {
        if (x > strip.Left && x < strip.Right)
        {
            Add(x.Value);
        }
    }

    private void Add(float x)
    {
        if (Count == m_Cuts.Length)
        {
            Array.Resize(ref m_Cuts, 2 * Count);
        }

        m_Cuts[Count++] = x;
        m_HasZero |= x == 0;
    }

    private void Sort(int low, int high)
    {
        while (high - low >= k_FewEnoughToInsert)
        {
            var pivot = Median(m_Cuts[low], m_Cuts[(low + high) / 2], m_Cuts[high]);
            var (i, j) = (low, high);
            while (i <= j)
            {
                for (; m_Cuts[i] < pivot; i++)
                {
                }

                for (; m_Cuts[j] > pivot; j--)
                {
                }

                if (i <= j)
                {
                    (m_Cuts[i], m_Cuts[j]) = (m_Cuts[j], m_Cuts[i]);
                    (i, j) = (i + 1, j - 1);
                }
            }

            // The smaller side is sorted within, the larger one by the loop, so the depth stays small.
            if (j - low < high - i)
            {
                Sort(low, j);
                low = i;
            }
            else
            {
                Sort(i, high);
                high = j;
            }
        }

        for (var i = low + 1; i <= high; i++)
        {
            var (value, j) = (m_Cuts[i], i - 1);
            for (; j >= low && m_Cuts[j] > value; j--)
            {
                m_Cuts[j + 1] = m_Cuts[j];
            }

            m_Cuts[j + 1] = value;
        }
    }

    private static float Median(float a, float b, float c) => MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
}
