using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The pictures that a frame asks for, which get their places in the atlas at once and are painted together, side by side on every
/// core, when its draw list is complete. A screen that first shows needs hundreds of them.
/// </summary>
internal static class PaintingQueue
{
    private static readonly List<(TextureRegion Region, int X, int Y, int Width, int Height, Action<SKCanvas> Paint, Action<Painting>? Painted)> s_Waiting = [];

    /// <param name="paint">Draws with y down, on any thread.</param>
    /// <param name="painted">Learns after the painting how much of its box the picture covers.</param>
    public static TextureRegion Add(int width, int height, Action<SKCanvas> paint, Action<Painting>? painted = null)
    {
        var region = Atlas.Place(width + 2, height + 2, out var x, out var y);
        s_Waiting.Add((region, x, y, width, height, paint, painted));
        return region;
    }

    /// <summary>Paints all that waits, unless its texture was released meanwhile.</summary>
    public static void PaintAll()
    {
        if (s_Waiting.Count > 0)
        {
            s_Waiting.RemoveAll(static waiting => waiting.Region.Texture.IsReleased);
            Paint(new Painting[s_Waiting.Count]);
            s_Waiting.Clear();
        }
    }

    private static void Paint(Painting[] paintings)
    {
        var rooms = s_Waiting.ConvertAll(static waiting => Painting.Room(waiting.Width, waiting.Height));
        Parallel.For(0, paintings.Length, i => paintings[i] = new Painting(rooms[i], s_Waiting[i].Width, s_Waiting[i].Height, s_Waiting[i].Paint));
        for (var i = 0; i < paintings.Length; i++)
        {
            var (region, x, y, _, _, _, painted) = s_Waiting[i];
            region.Texture.Patches.Add(new TexturePatch(x, y, paintings[i].Width, paintings[i].Height, paintings[i].Pixels));
            painted?.Invoke(paintings[i]);
        }
    }
}
