using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The pictures that a frame asks for, which get their places in the atlas at once and are painted together, side by side on every
/// core, when its draw list is complete. A screen that first shows needs hundreds of them.
/// </summary>
internal static class PaintingQueue
{
    private static readonly List<Waiting> s_Waiting = [];

    /// <param name="paint">
    /// Draws with y down. A large picture is painted in bands, each on a thread of its own, so this may run several times at once and
    /// must leave what it draws from as it found it.
    /// </param>
    /// <param name="painted">Learns after the painting how much of its box the picture covers.</param>
    /// <param name="source">What <paramref name="paint"/> draws from, freed once every band is painted or the picture is dropped.</param>
    public static TextureRegion Add(int width, int height, Action<SKCanvas> paint, Action<Painting>? painted = null, IDisposable? source = null)
    {
        var region = Atlas.Place(width + 2, height + 2, out var x, out var y);
        s_Waiting.Add(new Waiting(region, x, y, width, height, paint, painted, source));
        return region;
    }

    /// <summary>Paints all that waits, unless its texture was released meanwhile.</summary>
    public static void PaintAll()
    {
        if (s_Waiting.Count > 0)
        {
            s_Waiting.RemoveAll(static waiting =>
            {
                if (waiting.Region.Texture.IsReleased)
                {
                    waiting.Source?.Dispose();
                }

                return waiting.Region.Texture.IsReleased;
            });
            if (s_Waiting.Count == 1)
            {
                // In a fight new pictures come one at a time, and handing one to another core would cost more than it saves.
                var (_, _, _, width, height, paint, _, _) = s_Waiting[0];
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
        var (region, x, y, _, _, _, painted, source) = s_Waiting[index];
        source?.Dispose();
        region.Texture.Patches.Add(new TexturePatch(x, y, painting.Width, painting.Height, painting.Pixels));
        painted?.Invoke(painting);
    }

    private readonly record struct Waiting(
        TextureRegion Region,
        int X,
        int Y,
        int Width,
        int Height,
        Action<SKCanvas> Paint,
        Action<Painting>? Painted,
        IDisposable? Source);
}
