namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A picture, such as a wall, a gate or a hero, fades only around what it hides, easing back to full a little way off.</summary>
public sealed partial class DrawList
{
    /// <summary>As many places as a picture fades around at once: both heroes and a little more.</summary>
    internal const int MostFadeWindows = 4;

    private readonly Rect[] m_FadeWindows = new Rect[MostFadeWindows];
    private int m_FadeCount;
    private float m_FadeOpacity = 1;
    private float m_FadeFeather;

    private bool IsFading => m_FadeCount > 0;

    /// <summary>
    /// Until <see cref="StopFading"/>, pictures show at <paramref name="opacity"/> inside these areas of the world and at
    /// their own beyond <paramref name="feather"/> world units from them.
    /// </summary>
    internal void FadeAround(ReadOnlySpan<Rect> areas, float opacity, float feather)
    {
        m_FadeCount = Math.Min(areas.Length, MostFadeWindows);
        for (var i = 0; i < m_FadeCount; i++)
        {
            m_FadeWindows[i] = areas[i].Transformed(View);
        }

        m_FadeOpacity = opacity;
        m_FadeFeather = Math.Max(feather * Math.Max(View.AxisLengths.X, View.AxisLengths.Y), 1);
    }

    internal void StopFading() => m_FadeCount = 0;

    private bool FadesOver(Vector2 min, Vector2 max, in Matrix3x2 toScreen)
    {
        var tile = Rect.FromMinMax(min, max).Transformed(toScreen);
        for (var i = 0; i < m_FadeCount; i++)
        {
            if (tile.Overlaps(m_FadeWindows[i].Expanded(m_FadeFeather)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A tile cut where the fade starts and ends, so that it fades around the areas and nowhere else. The picture's region spans
    /// <paramref name="tileSize"/> from <paramref name="origin"/>; the tile may be only a part of it.
    /// </summary>
    private void AddFadedTile(
        in TextureRegion region, Vector2 min, Vector2 max, Vector2 origin, Vector2 tileSize, in Matrix3x2 toScreen, in Vertex brush)
    {
        Span<float> xs = stackalloc float[2 + (4 * MostFadeWindows)];
        Span<float> ys = stackalloc float[xs.Length];
        var (columns, rows) = (Cuts(xs, min.X, max.X, 0, toScreen), Cuts(ys, min.Y, max.Y, 1, toScreen));
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                var (low, high) = (new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                AddQuad(
                    region.Texture,
                    Corner(region, low, origin, tileSize, toScreen, brush),
                    Corner(region, new Vector2(high.X, low.Y), origin, tileSize, toScreen, brush),
                    Corner(region, high, origin, tileSize, toScreen, brush),
                    Corner(region, new Vector2(low.X, high.Y), origin, tileSize, toScreen, brush));
            }
        }
    }

    private Vertex Corner(in TextureRegion region, Vector2 point, Vector2 tileMin, Vector2 tileSize, in Matrix3x2 toScreen, in Vertex brush) =>
        Faded(brush with { Position = Vector2.Transform(point, toScreen), Uv = region.UvAt((point - tileMin) / tileSize) });

    /// <summary>The tile's two edges on one axis and, between them, the edges of each fading area and of its feather, in order.</summary>
    private int Cuts(Span<float> cuts, float from, float to, int axis, in Matrix3x2 toScreen)
    {
        var count = 0;
        cuts[count++] = from;
        cuts[count++] = to;
        var toTile = toScreen.Inverse;
        for (var i = 0; i < m_FadeCount; i++)
        {
            foreach (var window in (ReadOnlySpan<Rect>)[m_FadeWindows[i], m_FadeWindows[i].Expanded(m_FadeFeather)])
            {
                var local = window.Transformed(toTile);
                foreach (var cut in (ReadOnlySpan<float>)[local.Min[axis], local.Max[axis]])
                {
                    if (cut > from && cut < to)
                    {
                        cuts[count++] = cut;
                    }
                }
            }
        }

        cuts[..count].Sort();
        return count;
    }

    /// <summary>A vertex at the fade's opacity inside a fading area, at its own beyond the feather, and in between on the way.</summary>
    private Vertex Faded(in Vertex vertex)
    {
        var off = 1f;
        for (var i = 0; i < m_FadeCount; i++)
        {
            var window = m_FadeWindows[i];
            var outside = Vector2.Max(Vector2.Max(window.Min - vertex.Position, vertex.Position - window.Max), Vector2.Zero);
            off = Math.Min(off, outside.Length() / m_FadeFeather);
        }

        var share = m_FadeOpacity + ((1 - m_FadeOpacity) * off);
        if (share >= 1)
        {
            return vertex;
        }

        var tint = vertex.Tint;
        uint Scaled(int shift) => (uint)((((tint >> shift) & 0xff) * share) + 0.5f) << shift;
        return vertex with { Tint = Scaled(0) | Scaled(8) | Scaled(16) | Scaled(24) };
    }
}
