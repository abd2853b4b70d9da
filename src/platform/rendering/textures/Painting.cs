using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The pixels of a picture on their way into the atlas, in a frame one pixel wide. It may be made on any thread.</summary>
internal sealed class Painting
{
    private const int k_Pixel = Texture.BytesPerPixel;
    private const int k_PixelsPerBand = 128 * 256;
    private const uint k_LeastOpaquePixel = 0xFF000000;

    /// <summary>Across both axes, how far beyond a pixel filtering may read it.</summary>
    private const int k_FilterReach = 2;

    private readonly NativePixels m_Pixels;

    /// <param name="room">From <see cref="Room"/>.</param>
    /// <param name="paint">Draws with y down. A large picture is painted in bands, by several threads at once.</param>
    public Painting(NativePixels room, int width, int height, Action<SKCanvas> paint)
    {
        (Width, Height) = (width + 2, height + 2);
        m_Pixels = room;
        var bands = Math.Min(Math.Min(width * height / k_PixelsPerBand, height), Environment.ProcessorCount);
        if (bands > 1)
        {
            Parallel.For(0, bands, band => PaintRows(height * band / bands, height * (band + 1) / bands, paint));
        }
        else
        {
            PaintRows(0, height, paint);
        }

        RepeatEdges();
        IsOpaque = !MemoryMarshal.Cast<byte, uint>(m_Pixels.GetSpan()).ContainsAnyInRange(0u, k_LeastOpaquePixel - 1);
        (Shown, ClearCorners) = FindShown(width, height);
    }

    private Painting(Painting original)
    {
        (Width, Height, IsOpaque, Shown, ClearCorners) = (original.Width, original.Height, original.IsOpaque, original.Shown, original.ClearCorners);
        m_Pixels = new NativePixels(original.m_Pixels.GetSpan().Length);
        original.m_Pixels.GetSpan().CopyTo(m_Pixels.GetSpan());
    }

    /// <summary>With the frame.</summary>
    public int Width { get; }

    /// <summary>With the frame.</summary>
    public int Height { get; }

    /// <summary>Freed once the host has sent them, or with the texture that they were meant for.</summary>
    public ReadOnlyMemory<byte> Pixels => m_Pixels.Memory;

    public bool IsOpaque { get; }

    /// <summary>In fractions from the bottom left of the picture, with a pixel to spare that filtering still reads.</summary>
    public Rect Shown { get; }

    /// <summary>
    /// In the picture's pixels, how far in from each corner of <see cref="Shown"/> it is clear: bottom left, bottom right, top left and
    /// top right. Along the line from one side to the other at that distance, nothing shows, nor on the corner's side of it.
    /// </summary>
    public Vector4 ClearCorners { get; }

    private int Stride => Width * k_Pixel;

    /// <summary>
    /// The memory for a painting of a size. Taken on the main thread, it comes from one heap, where what the last pictures freed is used
    /// again; taken on the painting threads, it would spread over a heap for each and stay with the process.
    /// </summary>
    public static NativePixels Room(int width, int height) => new((width + 2) * (height + 2) * k_Pixel);

    /// <summary>Finds <see cref="Shown"/>, and then <see cref="ClearCorners"/> of that box.</summary>
    private (Rect Shown, Vector4 Corners) FindShown(int width, int height)
    {
        // Premultiplied, a clear pixel is all zeros.
        var pixels = MemoryMarshal.Cast<byte, uint>(m_Pixels.GetSpan());
        var (left, right, top, bottom) = (width, -1, height, -1);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((y + 1) * Width + 1, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        if (right < 0)
        {
            return default;
        }

        (left, right, top, bottom) = (Math.Max(0, left - 1), Math.Min(width, right + 2), Math.Max(0, top - 1), Math.Min(height, bottom + 2));
        var size = new Vector2(width, height);
        var shown = Rect.FromMinMax(new Vector2(left, height - bottom) / size, new Vector2(right, height - top) / size);
        return (shown, FindClearCorners(pixels, width, left, right, top, bottom));
    }

    /// <summary>How far in from each corner of a box, counted along both sides at once, the picture is clear.</summary>
    private Vector4 FindClearCorners(ReadOnlySpan<uint> pixels, int width, int left, int right, int top, int bottom)
    {
        var (bottomLeft, bottomRight, topLeft, topRight) = (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
        for (var y = top; y < bottom; y++)
        {
            var row = pixels.Slice((y + 1) * Width + 1, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                var (fromLeft, fromRight) = (first - left, right - 1 - row.LastIndexOfAnyExcept(0u));
                var (fromTop, fromBottom) = (y - top, bottom - 1 - y);
                bottomLeft = Math.Min(bottomLeft, fromLeft + fromBottom);
                bottomRight = Math.Min(bottomRight, fromRight + fromBottom);
                topLeft = Math.Min(topLeft, fromLeft + fromTop);
                topRight = Math.Min(topRight, fromRight + fromTop);
            }
        }

        // Filtering reads a pixel further on each side.
        return Vector4.Max(new Vector4(bottomLeft, bottomRight, topLeft, topRight) - new Vector4(k_FilterReach), Vector4.Zero);
    }

    /// <summary>The same pixels, to be sent and freed while these are kept.</summary>
    public Painting Copy() => new(this);

    /// <summary>For a painting that is not to be sent after all.</summary>
    public void Free() => ((IDisposable)m_Pixels).Dispose();

    private unsafe void PaintRows(int first, int end, Action<SKCanvas> paint)
    {
        using var pixels = m_Pixels.Pin((first + 1) * Stride + k_Pixel);
        using var surface = SKSurface.Create(new SKImageInfo(Width - 2, end - first, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels.Pointer, Stride);
        surface.Canvas.Translate(0, -first);
        paint(surface.Canvas);
    }

    /// <summary>Filtering reads half a pixel beyond a picture: with its own edge there, tiles meet without a seam.</summary>
    private void RepeatEdges()
    {
        var pixels = m_Pixels.GetSpan();
        for (var y = 1; y < Height - 1; y++)
        {
            var row = pixels.Slice(y * Stride, Stride);
            row.Slice(k_Pixel, k_Pixel).CopyTo(row);
            row[^(2 * k_Pixel)..^k_Pixel].CopyTo(row[^k_Pixel..]);
        }

        pixels.Slice(Stride, Stride).CopyTo(pixels);
        pixels[^(2 * Stride)..^Stride].CopyTo(pixels[^Stride..]);
    }
}
