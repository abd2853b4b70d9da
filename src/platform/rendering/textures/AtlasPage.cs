namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// One shared texture, filled from the bottom up along a skyline: each picture goes where its top comes lowest. Shelves would waste half
/// a page on pictures of mixed heights, and a crowd whose parts spill onto a second page costs a draw call for every switch.
/// </summary>
internal sealed class AtlasPage
{
    private const int k_WhiteSize = 2;

    /// <summary>Left to right, the top of what is filled; each segment reaches to the next one's start, the last to the page's edge.</summary>
    private readonly List<(int X, int Y)> m_Skyline = [(0, 0)];

    public AtlasPage(int width, int height)
    {
        Texture = new Texture(width, height) { IsAtlasPage = true };
        var white = new byte[k_WhiteSize * k_WhiteSize * Texture.BytesPerPixel];
        Array.Fill(white, byte.MaxValue);
        TryReserve(k_WhiteSize, k_WhiteSize, out var x, out var y);
        Texture.Patches.Add(new TexturePatch(x, y, k_WhiteSize, k_WhiteSize, white));
    }

    public Texture Texture { get; }

    public bool TryReserve(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        var best = -1;
        for (var i = 0; i < m_Skyline.Count && m_Skyline[i].X + width <= Texture.Width; i++)
        {
            var top = RestingHeight(i, width);
            if (top + height <= Texture.Height && (best < 0 || top < y))
            {
                (best, x, y) = (i, m_Skyline[i].X, top);
            }
        }

        if (best >= 0)
        {
            Raise(best, width, y + height);
        }

        return best >= 0;
    }

    private int End(int segment) => segment + 1 < m_Skyline.Count ? m_Skyline[segment + 1].X : Texture.Width;

    /// <summary>How high a picture starting at a segment rests: on the tallest of the segments under it.</summary>
    private int RestingHeight(int segment, int width)
    {
        var (right, top) = (m_Skyline[segment].X + width, 0);
        for (var i = segment; i < m_Skyline.Count && m_Skyline[i].X < right; i++)
        {
            top = Math.Max(top, m_Skyline[i].Y);
        }

        return top;
    }

    private void Raise(int segment, int width, int top)
    {
        var (left, right) = (m_Skyline[segment].X, m_Skyline[segment].X + width);
        var covered = segment;
        while (covered < m_Skyline.Count && End(covered) <= right)
        {
            covered++;
        }

        // The last segment under the picture may reach beyond it, and then keeps its height from the picture's right edge on.
        if (covered < m_Skyline.Count && m_Skyline[covered].X < right)
        {
            m_Skyline[covered] = (right, m_Skyline[covered].Y);
        }

        m_Skyline.RemoveRange(segment, covered - segment);
        m_Skyline.Insert(segment, (left, top));
        Merge(segment);
    }

    /// <summary>Neighbours of one height become one segment, so that the skyline stays short.</summary>
    private void Merge(int segment)
    {
        if (segment + 1 < m_Skyline.Count && m_Skyline[segment + 1].Y == m_Skyline[segment].Y)
        {
            m_Skyline.RemoveAt(segment + 1);
        }

        if (segment > 0 && m_Skyline[segment - 1].Y == m_Skyline[segment].Y)
        {
            m_Skyline.RemoveAt(segment);
        }
    }
}
