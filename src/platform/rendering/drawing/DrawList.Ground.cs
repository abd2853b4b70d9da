namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Floors are laid over floors. Without a graphics card, the tiles that nobody sees would cost as much as the rest.</summary>
public sealed partial class DrawList
{
    private const int k_VerticesOfABox = 6;
    private const int k_BackdropTiles = 4;

    /// <summary>The first vertices of the upright opaque tiles drawn so far.</summary>
    private readonly List<int> m_Tiles = [];

    /// <summary>Lists drawn into their own targets before this one, which then draws with what they made.</summary>
    public List<DrawList> Preludes { get; } = [];

    /// <summary>For a prelude: the texture it draws into instead of the screen.</summary>
    public Texture? Target { get; internal set; }

    /// <summary>For a prelude: areas of its target that are cleared to nothing before it draws.</summary>
    public List<Rect> Cleared { get; } = [];

    /// <summary>Keeps everything drawn, however well covered: for a list that is drawn in the plane rather than on the screen.</summary>
    internal bool KeepsCovered { get; init; }

    /// <summary>Shows only what lies in an area, in the list's own units, whatever was shown before.</summary>
    internal void ShowOnly(Rect area) => (m_Clip, m_Texture) = (area, null);

    /// <summary>Adds another list's triangles whose boxes overlap an area, moved by a shift and shown only within a clip.</summary>
    internal void Append(DrawList from, Rect over, Vector2 shift, Rect clip)
    {
        var (outerClip, outerMask) = (m_Clip, Mask);
        for (var i = 0; i < from.m_Batches.Count; i++)
        {
            var batch = from.m_Batches[i];
            Mask = batch.Mask;
            ShowOnly(new Rect(batch.Clip.Min + shift, batch.Clip.Size).Intersection(clip));
            var end = batch.First + from.VertexCountOf(i);
            for (var first = batch.First; first < end; first += 3)
            {
                var (a, b, c) = (from.m_Vertices[first], from.m_Vertices[first + 1], from.m_Vertices[first + 2]);
                var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
                var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
                if (Rect.FromMinMax(min, max).Overlaps(over))
                {
                    AddTriangle(batch.Texture, a with { Position = a.Position + shift }, b with { Position = b.Position + shift },
                        c with { Position = c.Position + shift });
                }
            }
        }

        Mask = outerMask;
        ShowOnly(outerClip);
    }

    /// <summary>Copies a part of a texture onto an area of the screen, lit with the least light given.</summary>
    internal void Copy(Texture texture, Rect area, Vector2 uvMin, Vector2 uvMax, float leastLight)
    {
        var brush = new Vertex(default, default, uint.MaxValue, 0, leastLight);
        AddBox(texture, area.Min, area.Max, uvMin, uvMax, Matrix3x2.Identity, brush);
    }

    private bool Covers(in Matrix3x2 toScreen, Color color) =>
        !KeepsCovered && color.A * Opacity >= 1 && !Additive && Mask is null && toScreen.M12 == 0 && toScreen.M21 == 0;

    /// <summary>Fills the screen from a picture in the world, in tiles, so that floors laid over it can cut them back.</summary>
    private void AddBackdrop(TextureRegion region, Rect area, in Matrix3x2 toScreen, in Vertex brush)
    {
        var toPicture = toScreen.Inverse * Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(Vector2.One / area.Size);
        var size = Screen.Size / k_BackdropTiles;
        for (var i = 0; i < k_BackdropTiles * k_BackdropTiles; i++)
        {
            var cell = new Vector2(i % k_BackdropTiles, i / k_BackdropTiles);
            var (min, max) = (cell * size, (cell + Vector2.One) * size);
            var (uvMin, uvMax) = (region.UvAt(Vector2.Transform(min, toPicture)), region.UvAt(Vector2.Transform(max, toPicture)));
            m_Tiles.Add(m_Count);
            AddBox(region.Texture, min, max, uvMin, uvMax, Matrix3x2.Identity, brush);
        }
    }

    /// <summary>Cuts back each earlier tile of which an opaque area on the screen hides a whole side.</summary>
    private void HideTilesBehind(Rect area)
    {
        // A pixel is left under the edge, so that no rounding opens a gap.
        var (from, to) = (Vector2.Max(area.Min, m_Clip.Min) + Vector2.One, Vector2.Min(area.Max, m_Clip.Max) - Vector2.One);
        from = new Vector2(from.X <= 1 ? float.MinValue : from.X, from.Y <= 1 ? float.MinValue : from.Y);
        to = new Vector2(to.X >= Screen.Width - 1 ? float.MaxValue : to.X, to.Y >= Screen.Height - 1 ? float.MaxValue : to.Y);
        foreach (var first in m_Tiles)
        {
            var corners = m_Vertices.AsSpan(first, k_VerticesOfABox);
            var (a, b) = (corners[0], corners[2]);
            var (min, max) = (Vector2.Min(a.Position, b.Position), Vector2.Max(a.Position, b.Position));
            if (min.X == max.X || min.Y == max.Y || !(CutBack(ref min, ref max, from, to, 0) || CutBack(ref min, ref max, from, to, 1)))
            {
                continue;
            }

            foreach (ref var corner in corners)
            {
                var position = Vector2.Clamp(corner.Position, min, max);
                corner = corner with { Position = position, Uv = a.Uv + (b.Uv - a.Uv) * (position - a.Position) / (b.Position - a.Position) };
            }
        }
    }

    private static bool CutBack(ref Vector2 min, ref Vector2 max, Vector2 from, Vector2 to, int axis)
    {
        var across = 1 - axis;
        if (from[across] > min[across] || to[across] < max[across] || from[axis] >= max[axis] || to[axis] <= min[axis])
        {
            return false;
        }

        if (from[axis] <= min[axis])
        {
            min[axis] = Math.Min(to[axis], max[axis]);
        }
        else if (to[axis] >= max[axis])
        {
            max[axis] = from[axis];
        }

        return true;
    }
}
