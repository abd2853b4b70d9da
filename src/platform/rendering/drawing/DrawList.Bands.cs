namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A screen is often covered by a few opaque strips, such as a wall above a floor, rather than by one picture.</summary>
public sealed partial class DrawList
{
    /// <summary>Opaque strips across the whole width, since anything was last dropped: where each begins, and its rows; lowest first.</summary>
    private readonly List<(int First, float Bottom, float Top)> m_Bands = [];

    /// <summary>Once strips across the whole width cover the screen together, drops what was drawn before the first of them.</summary>
    /// <param name="covered">What an opaque shape about to be drawn covers, on the screen.</param>
    private void HideBehindBands(Rect covered)
    {
        if (covered.Min.X > 0 || covered.Max.X < Screen.Width || covered.Min.Y >= covered.Max.Y)
        {
            return;
        }

        var place = m_Bands.Count;
        while (place > 0 && m_Bands[place - 1].Bottom > covered.Min.Y)
        {
            place--;
        }

        m_Bands.Insert(place, (m_Count, covered.Min.Y, covered.Max.Y));
        var (reach, first) = (0f, m_Count);
        foreach (var band in m_Bands)
        {
            if (band.Bottom > reach)
            {
                return;
            }

            (reach, first) = (Math.Max(reach, band.Top), Math.Min(first, band.First));
        }

        if (reach >= Screen.Height)
        {
            DropBefore(first);
        }
    }

    private void DropBefore(int first)
    {
        m_Bands.Clear();
        if (first == 0)
        {
            return;
        }

        Array.Copy(m_Vertices, first, m_Vertices, 0, m_Count - first);
        m_Count -= first;
        var kept = m_Batches.Count - 1;
        while (kept > 0 && m_Batches[kept].First > first)
        {
            kept--;
        }

        m_Batches.RemoveRange(0, kept);
        for (var i = 0; i < m_Batches.Count; i++)
        {
            m_Batches[i] = m_Batches[i] with { First = Math.Max(0, m_Batches[i].First - first) };
        }

        if (m_Batches is [{ First: var only }] && only == m_Count)
        {
            (m_Texture, m_Count) = (null, 0);
            m_Batches.Clear();
        }

        var tiles = 0;
        for (var i = 0; i < m_Tiles.Count; i++)
        {
            if (m_Tiles[i] >= first)
            {
                m_Tiles[tiles++] = m_Tiles[i] - first;
            }
        }

        m_Tiles.RemoveRange(tiles, m_Tiles.Count - tiles);
    }
}
