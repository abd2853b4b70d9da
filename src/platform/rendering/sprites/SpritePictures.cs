using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One sprite's places in the atlas, one for each density it has been shown at.</summary>
internal sealed class SpritePictures(SvgGroup group)
{
    private const float k_LeastDensity = 0.125f;
    private const float k_LongestSide = 4000;

    /// <summary>In a window of the default size. What is stretched further is a glow or a puff, which gains nothing from more.</summary>
    private const float k_MostDensity = 4;

    /// <summary>Pictures are painted a little finer than they are shown, which keeps them sharp between pixels and at an angle.</summary>
    private const float k_Headroom = 1.25f;

    /// <summary>Beyond this, filtering skips pixels and edges crawl.</summary>
    private const float k_MostShrinking = 2.2f;
    private const float k_MostStretching = 1.05f;

    /// <summary>A picture of more pixels takes too long to be painted within a frame.</summary>
    private const float k_MostQuickPixels = 360 * 360;

    /// <summary>Of a stand-in kept ahead, across and down, against the quick picture.</summary>
    private const float k_StandInCoarseness = 2;

    /// <summary>On another thread, with the frame's other pictures to be painted beside it.</summary>
    private static readonly TimeSpan s_LongPainting = TimeSpan.FromMilliseconds(3);

    private readonly List<(float Density, TextureRegion Region)> m_Regions = [];
    private (float Density, Task<Painting> Work)? m_Coming;
    private volatile Painting? m_RoughAhead;
    private float m_RoughDensity;
    private int m_Generation;

    /// <summary>The picture to show at a density, in screen pixels for each of the file's.</summary>
    public TextureRegion For(float density)
    {
        if (m_Generation != Atlas.Generation)
        {
            m_Generation = Atlas.Generation;
            m_Regions.Clear();
        }

        if (m_Coming is var (coming, work) && (work.IsCompleted || !Atlas.IsLive))
        {
            m_Coming = null;
            Keep(coming, work.GetAwaiter().GetResult());
        }

        var size = group.Box.Size;
        var longest = Math.Max(size.X, size.Y);
        var zoom = Screen.Height / Screen.DefaultSize.Y;
        var most = Math.Min(k_MostDensity * zoom, Math.Min(k_LongestSide, Screen.Width * k_Headroom) / longest);
        most = Math.Max(most, Math.Min(zoom, k_LongestSide / longest));
        density = Math.Min(Math.Max(density, k_LeastDensity), most);
        foreach (var (painted, region) in m_Regions)
        {
            if (painted * k_MostStretching >= density && painted <= density * k_MostShrinking)
            {
                return region;
            }
        }

        var finer = Math.Min(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(density * k_Headroom)) / 2), most);
        var quick = MathF.Sqrt(k_MostQuickPixels / (size.X * size.Y));
        return finer <= quick || !Atlas.IsLive ? Order(finer) : PaintAside(finer, quick);
    }

    /// <summary>
    /// Paints the rough stand-in of a large picture, and keeps it for every fresh start of the atlas if it took long: however small,
    /// a picture of many shapes can take a good part of a frame. It is kept for the whole run, so at half the quick picture's detail,
    /// which shows for a few frames only. Safe on any thread.
    /// </summary>
    public void PaintRoughAhead()
    {
        var size = group.Box.Size;
        var quick = MathF.Sqrt(k_MostQuickPixels / (size.X * size.Y));
        if (quick < 1)
        {
            var rough = quick / k_StandInCoarseness;
            var start = Stopwatch.GetTimestamp();
            var (width, height, paint) = group.Painter(rough);
            var painting = new Painting(Painting.Room(width, height), width, height, paint);
            if (Stopwatch.GetElapsedTime(start) * k_StandInCoarseness * k_StandInCoarseness > s_LongPainting)
            {
                m_RoughDensity = rough;
                m_RoughAhead = painting;
            }
            else
            {
                painting.Free();
            }
        }
    }

    /// <summary>Returns a stand-in for the few frames that this takes: the latest picture, or else a rough one.</summary>
    private TextureRegion PaintAside(float density, float roughDensity)
    {
        var standIn = m_Regions.Count > 0 ? m_Regions[^1].Region : RoughStandIn(roughDensity);
        if (m_Coming is null)
        {
            var (width, height, paint) = group.Painter(density);
            var room = Painting.Room(width, height);
            m_Coming = (density, Task.Run(() => new Painting(room, width, height, paint)));
        }

        return standIn;
    }

    /// <summary>The picture's place at once. It is painted, with the others of the frame, before the frame is handed over.</summary>
    private TextureRegion Order(float density)
    {
        var (width, height, paint) = group.Painter(density);
        var (index, generation) = (m_Regions.Count, m_Generation);
        m_Regions.Add((density, PaintingQueue.Add(width, height, paint, painting => Learn(index, generation, painting))));
        return m_Regions[^1].Region;
    }

    private TextureRegion RoughStandIn(float density) => m_RoughAhead is { } painting ? Keep(m_RoughDensity, painting.Copy()) : Order(density);

    private void Learn(int index, int generation, Painting painting)
    {
        if (generation == m_Generation)
        {
            var (density, region) = m_Regions[index];
            m_Regions[index] = (density, region with { IsOpaque = painting.IsOpaque, Shown = painting.Shown, ClearCorners = painting.ClearCorners });
        }
    }

    private TextureRegion Keep(float density, Painting painting)
    {
        m_Regions.Add((density, Atlas.Add(painting)));
        return m_Regions[^1].Region;
    }
}
