namespace Kestrelvane.Duskwarden.Platform;

public sealed partial class DrawList
{
    /// <summary>A box with its four corners cut off.</summary>
    private const int k_MostOutlineCorners = 8;

    /// <summary>
    /// Handing a triangle to the driver costs about as much as shading this many pixels. Without a graphics card a crowd's small
    /// pictures save little by losing their corners, and large ones a good deal.
    /// </summary>
    private const float k_PixelsForATriangle = 96;

    /// <summary>Room for rounding in the bound on what a corner cut saves, so that a picture is never left whole that a cut would pay for.</summary>
    private const float k_CutSafety = 1.01f;

    /// <summary>Draws a sprite at its own size in world units, its pivot at the matrix's origin.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 matrix, Color color, Color overlay = default) =>
        Stretched(sprite, sprite.Bounds, matrix, color, overlay);

    /// <summary>Draws a sprite so that its bounds fill an area.</summary>
    public void Stretched(Sprite sprite, Rect area, in Matrix3x2 matrix, Color color, Color overlay = default) =>
        Part(sprite, area, new Rect(0, 0, 1, 1), matrix, color, overlay);

    /// <summary>Of a sprite stretched over an area, draws only a part, given in fractions from the bottom left.</summary>
    public void Part(Sprite sprite, Rect area, Rect part, in Matrix3x2 matrix, Color color, Color overlay = default)
    {
        var toScreen = matrix * View;
        if (!TryPicture(sprite, area, area.Size, toScreen, color, out var region))
        {
            return;
        }

        part = part.Intersection(region.ShownPart);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var (min, max) = (area.PointAt(part.Min), area.PointAt(part.Max));
        if (IsFading && FadesOver(min, max, toScreen))
        {
            AddFadedTile(region, min, max, area.Min, area.Size, toScreen, Brush(color, overlay));
            return;
        }

        if (region.IsOpaque && HideAllBehind(Rect.FromMinMax(min, max), toScreen, color) && Lit)
        {
            AddBackdrop(region, area, toScreen, Brush(color, overlay));
            return;
        }

        if (region.ClearCorners == Vector4.Zero || !AddWithoutCorners(region, area, part, toScreen, Brush(color, overlay)))
        {
            AddBox(region.Texture, min, max, region.UvAt(part.Min), region.UvAt(part.Max), toScreen, Brush(color, overlay));
        }
    }

    /// <summary>Of a sprite stretched over an area, draws a fan of triangles around the first of some points, given in fractions.</summary>
    public void Fan(Sprite sprite, Rect area, ReadOnlySpan<Vector2> points, in Matrix3x2 matrix, Color color)
    {
        var toScreen = matrix * View;
        if (!TryPicture(sprite, area, area.Size, toScreen, color, out var region))
        {
            return;
        }

        var brush = Brush(color);
        for (var i = 2; i < points.Length; i++)
        {
            AddTriangle(region.Texture, Corner(points[0]), Corner(points[i - 1]), Corner(points[i]));
        }

        Vertex Corner(Vector2 point) => brush with { Position = Vector2.Transform(area.PointAt(point), toScreen), Uv = region.UvAt(point) };
    }

    /// <summary>A light's glow over an area, as a fan of triangles around the first of some points, given in fractions of it.</summary>
    public void Glow(Rect area, ReadOnlySpan<Vector2> points, Color color)
    {
        if (color.A <= 0 || IsClippedAway(area, View))
        {
            return;
        }

        var brush = Brush(color);
        for (var i = 2; i < points.Length; i++)
        {
            AddTriangle(Texture.Glow, Corner(points[0]), Corner(points[i - 1]), Corner(points[i]));
        }

        Vertex Corner(Vector2 point) => brush with { Position = Vector2.Transform(area.PointAt(point), View), Uv = point };
    }

    /// <summary>Repeats a sprite over an area from its bottom left corner, cutting the last tiles short.</summary>
    public void Tiled(Sprite sprite, Rect area, Vector2 tileSize, in Matrix3x2 matrix, Color color, Color overlay = default)
    {
        var toScreen = matrix * View;
        if (!TryPicture(sprite, area, tileSize, toScreen, color, out var region))
        {
            return;
        }

        var covers = region.IsOpaque && !IsFading && Covers(toScreen, color);
        if (covers && !HideAllBehind(area, toScreen, color))
        {
            HideTilesBehind(area.Transformed(toScreen));
        }

        var brush = Brush(color, overlay);
        var visible = m_Clip.Transformed(toScreen.Inverse);
        var first = Vector2.Max(Vector2.Zero, (visible.Min - area.Min) / tileSize);
        var end = (Vector2.Min(visible.Max, area.Max) - area.Min) / tileSize;
        for (var y = (int)first.Y; y < end.Y; y++)
        {
            for (var x = (int)first.X; x < end.X; x++)
            {
                var min = area.Min + new Vector2(x, y) * tileSize;
                var max = Vector2.Min(area.Min + new Vector2(x + 1, y + 1) * tileSize, area.Max);
                if (covers)
                {
                    m_Tiles.Add(m_Count);
                }

                if (IsFading && FadesOver(min, max, toScreen))
                {
                    AddFadedTile(region, min, max, min, tileSize, toScreen, brush);
                }
                else
                {
                    AddBox(region.Texture, min, max, region.UvMin, region.UvAt((max - min) / tileSize), toScreen, brush);
                }
            }
        }
    }

    /// <summary>Fills an area with a sprite whose borders keep their thickness, unless the area is too small for them.</summary>
    /// <param name="unitsPerPixel">How many of the area's units a pixel of the border takes: 1 on a canvas, 1/64 in the world.</param>
    public void Sliced(Sprite sprite, Rect area, float unitsPerPixel, in Matrix3x2 matrix, Color color, Color overlay = default)
    {
        if (!sprite.IsSliced)
        {
            Stretched(sprite, area, matrix, color, overlay);
            return;
        }

        var toScreen = matrix * View;
        if (!TryPicture(sprite, area, sprite.PixelSize * unitsPerPixel, toScreen, color, out var region))
        {
            return;
        }

        if (region.IsOpaque)
        {
            HideAllBehind(area, toScreen, color);
        }

        var (low, high) = (sprite.BorderMin, sprite.BorderMax);
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var scale = Math.Min(unitsPerPixel, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvs =
            [region.UvMin, region.UvAt(low / sprite.PixelSize), region.UvAt(Vector2.One - high / sprite.PixelSize), region.UvMax];
        var brush = Brush(color, overlay);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                AddBox(region.Texture, new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y),
                    new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y), toScreen, brush);
            }
        }
    }

    /// <summary>
    /// Draws a part of a picture with those of its clear corners cut off that save enough pixels for the triangle each adds. False
    /// when none does, and nothing was drawn.
    /// </summary>
    private bool AddWithoutCorners(TextureRegion region, Rect area, Rect part, Matrix3x2 toScreen, Vertex brush)
    {
        var pixels = region.PixelSize;
        var screenPixels = Math.Abs(toScreen.GetDeterminant()) * area.Width * area.Height;
        var least = k_PixelsForATriangle / screenPixels;

        // A corner cut takes at most the right triangle whose legs are its depth: most pictures in a crowd are too small for any to pay.
        var deepest = Math.Max(Math.Max(region.ClearCorners.X, region.ClearCorners.Y), Math.Max(region.ClearCorners.Z, region.ClearCorners.W));
        if (deepest * deepest / (2 * pixels.X * pixels.Y) * k_CutSafety < least)
        {
            return false;
        }

        Span<Vector2> outline = stackalloc Vector2[k_MostOutlineCorners];
        Span<Vector2> cut = stackalloc Vector2[k_MostOutlineCorners];
        (outline[0], outline[1], outline[2], outline[3]) = (part.Min, new Vector2(part.Max.X, part.Min.Y), part.Max, new Vector2(part.Min.X, part.Max.Y));
        var corners = 4;
        var shown = region.ShownPart;
        var size = PolygonArea(outline[..corners]);
        for (var i = 0; i < 4; i++)
        {
            var depth = region.ClearCorners[i];
            if (depth <= 0)
            {
                continue;
            }

            // The corners in turn: bottom left, bottom right, top left, top right; in pixels from the corner, along both sides.
            var right = (i & 1) != 0;
            var up = (i & 2) != 0;
            var corner = new Vector2(right ? shown.Max.X : shown.Min.X, up ? shown.Max.Y : shown.Min.Y);
            var inward = new Vector2(right ? -pixels.X : pixels.X, up ? -pixels.Y : pixels.Y);
            var count = KeepInside(outline[..corners], cut, corner, inward, depth);
            var smaller = PolygonArea(cut[..count]);
            if (size - smaller >= least)
            {
                cut[..count].CopyTo(outline);
                (corners, size) = (count, smaller);
            }
        }

        if (corners == 4)
        {
            return false;
        }

        var first = Corner(outline[0]);
        for (var i = 2; i < corners; i++)
        {
            AddTriangle(region.Texture, first, Corner(outline[i - 1]), Corner(outline[i]));
        }

        return true;

        Vertex Corner(Vector2 point) => brush with { Position = Vector2.Transform(area.PointAt(point), toScreen), Uv = region.UvAt(point) };
    }

    /// <summary>The part of a convex outline where the distance from a corner, weighed by <paramref name="inward"/>, is at least a depth.</summary>
    private static int KeepInside(ReadOnlySpan<Vector2> outline, Span<Vector2> kept, Vector2 corner, Vector2 inward, float depth)
    {
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var (atFrom, atTo) = (Vector2.Dot(from - corner, inward) - depth, Vector2.Dot(to - corner, inward) - depth);
            if (atFrom >= 0)
            {
                kept[count++] = from;
            }

            if ((atFrom >= 0) != (atTo >= 0))
            {
                kept[count++] = from + ((to - from) * (atFrom / (atFrom - atTo)));
            }
        }

        return count;
    }

    private static float PolygonArea(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>Finds the sprite's picture at the sharpness it needs when shown at a size. False when nothing would show.</summary>
    private bool TryPicture(Sprite sprite, Rect area, Vector2 shownSize, in Matrix3x2 toScreen, Color color, out TextureRegion region)
    {
        var stretch = toScreen.AxisLengths * shownSize / sprite.PixelSize;
        var shows = color.A > 0 && stretch.X > 0 && stretch.Y > 0 && !IsClippedAway(area, toScreen);

        // A bar pulled out along one axis needs no more detail than its thickness does.
        region = shows ? sprite.RegionFor(Math.Min(Math.Max(stretch.X, stretch.Y), 2 * Math.Min(stretch.X, stretch.Y))) : default;
        return shows;
    }
}
