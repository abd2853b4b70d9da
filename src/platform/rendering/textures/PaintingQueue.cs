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
            if (s_Waiting.Count == 1)
            {
                // In a fight new pictures come one at a time, and handing one to another core would cost more than it saves.
                var (_, _, _, width, height, paint, _) = s_Waiting[0];
                Place(0, new Painting(Painting.Room(width, height), width, height, paint));
            }
            else if (s_Waiting.Count > 1)
            {
                PaintSideBySide();
            }

            s_Waiting.Clear();
        }
    }

    private static void PaintSideBySide()
    {
        var paintings = new Painting[s_Waiting.Count];
        var rooms = s_Waiting.ConvertAll(static waiting => Painting.Room(waiting.Width, waiting.Height));
        Parallel.For(0, paintings.Length, i => paintings[i] = new Painting(rooms[i], s_Waiting[i].Width, s_Waiting[i].Height, s_Waiting[i].Paint));
        for (var i = 0; i < paintings.Length; i++)
        {
            Place(i, paintings[i]);
        }
    }

    private static void Place(int index, Painting painting)
    {
        var (region, x, y, _, _, _, painted) = s_Waiting[index];
        region.Texture.Patches.Add(new TexturePatch(x, y, painting.Width, painting.Height, painting.Pixels));
        painted?.Invoke(painting);
    }
}
