using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Filters the coarse light out to a finer picture, so that drawing only reads the texel under each pixel. Without a graphics
/// card, a filtered lookup in every lit pixel costs more than all of this.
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

    /// <summary>Each row of cells filtered across to the full width, with every channel of a texel.</summary>
    private readonly float[][] m_Across;

    public LightSpread(int cellsWide, int cellsHigh)
    {
        (m_CellsWide, m_CellsHigh) = (cellsWide, cellsHigh);
        Place(m_Columns, cellsWide);
        Place(m_Rows, cellsHigh);
        m_Across = [.. Enumerable.Range(0, cellsHigh).Select(_ => new float[Width * k_Channels])];
    }

    public Texture Texture { get; } = new(Width, Height);

    /// <param name="cells">Red, green, blue and alpha of each cell, row by row from the bottom.</param>
    public void Spread(ReadOnlySpan<byte> cells, byte[] pixels)
    {
        for (var y = 0; y < m_CellsHigh; y++)
        {
            var row = cells.Slice(y * m_CellsWide * k_Channels, m_CellsWide * k_Channels);
            var across = m_Across[y];
            for (var x = 0; x < Width; x++)
            {
                var (first, share) = m_Columns[x];
                for (var channel = 0; channel < k_Channels; channel++)
                {
                    float left = row[first * k_Channels + channel];
                    across[x * k_Channels + channel] = left + (row[(first + 1) * k_Channels + channel] - left) * share;
                }
            }
        }

        for (var y = 0; y < Height; y++)
        {
            var (first, share) = m_Rows[y];
            Blend(m_Across[first], m_Across[first + 1], share, pixels.AsSpan(y * Width * k_Channels, Width * k_Channels));
        }

        Texture.Patches.Clear();
        Texture.Patches.Add(new TexturePatch(0, 0, Width, Height, pixels));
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

    private static void Blend(float[] below, float[] above, float share, Span<byte> pixels)
    {
        var low = MemoryMarshal.Cast<float, Vector<float>>(below);
        var high = MemoryMarshal.Cast<float, Vector<float>>(above);
        var bytes = MemoryMarshal.Cast<byte, Vector<byte>>(pixels);
        var half = new Vector<float>(0.5f);
        for (var i = 0; i < bytes.Length; i++)
        {
            var at = 4 * i;
            bytes[i] = Vector.Narrow(
                Vector.Narrow(Round(low[at], high[at]), Round(low[at + 1], high[at + 1])),
                Vector.Narrow(Round(low[at + 2], high[at + 2]), Round(low[at + 3], high[at + 3])));
        }

        Vector<uint> Round(Vector<float> a, Vector<float> b) => Vector.ConvertToUInt32(a + (b - a) * share + half);
    }
}
