using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Filters the coarse light out to a finer picture, so that drawing only reads the texel under each pixel. Without a graphics
/// card, a filtered lookup in every lit pixel costs many times what this does once a frame.
/// </summary>
internal sealed class LightSpread
{
    /// <summary>Fine enough that neighbouring texels differ by less than the eye tells apart.</summary>
    public const int Width = 640;
    public const int Height = 360;

    private const int k_Channels = Texture.BytesPerPixel;

    private readonly int m_CellsWide;
    private readonly int m_CellsHigh;
    private readonly (int First, float Share)[] m_Columns = new (int, float)[Width];
    private readonly (int First, float Share)[] m_Rows = new (int, float)[Height];

    private readonly Vector4[] m_Cells;
    private readonly byte[] m_Pixels = new byte[Width * Height * k_Channels];

    /// <summary>Each row of cells filtered across to the full width.</summary>
    private readonly Vector4[][] m_Across;

    public LightSpread(int cellsWide, int cellsHigh)
    {
        (m_CellsWide, m_CellsHigh) = (cellsWide, cellsHigh);
        Place(m_Columns, cellsWide);
        Place(m_Rows, cellsHigh);
        m_Cells = new Vector4[cellsWide * cellsHigh];
        m_Across = [.. Enumerable.Range(0, cellsHigh).Select(_ => new Vector4[Width])];
    }

    public Texture Texture { get; } = new(Width, Height) { IsRepaintedEachFrame = true };

    /// <param name="cells">Red, green, blue and alpha of each cell, row by row from the bottom.</param>
    public void Spread(byte[] cells)
    {
        Spread(cells, m_Pixels);
        Texture.Patches.Clear();
        Texture.Patches.Add(new TexturePatch(0, 0, Width, Height, m_Pixels));
    }

    private void Spread(ReadOnlySpan<byte> cells, byte[] pixels)
    {
        for (var i = 0; i < m_Cells.Length; i++)
        {
            var cell = cells.Slice(i * k_Channels, k_Channels);
            m_Cells[i] = new Vector4(cell[0], cell[1], cell[2], cell[3]);
        }

        for (var y = 0; y < m_CellsHigh; y++)
        {
            var row = m_Cells.AsSpan(y * m_CellsWide, m_CellsWide);
            var across = m_Across[y];
            for (var x = 0; x < across.Length; x++)
            {
                var (first, share) = m_Columns[x];
                across[x] = Vector4.Lerp(row[first], row[first + 1], share);
            }
        }

        for (var y = 0; y < Height; y++)
        {
            var (first, share) = m_Rows[y];
            Blend(m_Across[first], m_Across[first + 1], share, pixels.AsSpan(y * Width * k_Channels, Width * k_Channels));
        }
    }

    /// <summary>Where each texel's centre falls between two cells' centres, as filtering on the graphics card would have it.</summary>
    private static void Place((int First, float Share)[] places, int cells)
    {
        for (var i = 0; i < places.Length; i++)
        {
            var at = Math.Clamp((i + 0.5f) * cells / places.Length - 0.5f, 0, cells - 1);
            var first = Math.Min((int)at, cells - 2);
            places[i] = (first, at - first);
        }
    }

    private static void Blend(Vector4[] below, Vector4[] above, float share, Span<byte> pixels)
    {
        var low = MemoryMarshal.Cast<Vector4, Vector<float>>(below);
        var high = MemoryMarshal.Cast<Vector4, Vector<float>>(above);
        var bytes = MemoryMarshal.Cast<byte, Vector<byte>>(pixels);
        var half = new Vector<float>(0.5f);
        for (var i = 0; i < bytes.Length; i++)
        {
            var at = 4 * i;
            var pair = Vector.Narrow(Round(low[at], high[at]), Round(low[at + 1], high[at + 1]));
            bytes[i] = Vector.AsVectorByte(Vector.Narrow(pair, Vector.Narrow(Round(low[at + 2], high[at + 2]), Round(low[at + 3], high[at + 3]))));
        }

        // Converting to signed numbers is what processors do quickly; these are never negative.
        Vector<int> Round(Vector<float> a, Vector<float> b) => Vector.ConvertToInt32(a + (b - a) * share + half);
    }
}
