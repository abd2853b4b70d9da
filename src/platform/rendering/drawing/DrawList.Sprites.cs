namespace Kestrelvane.Duskwarden.Platform;

public sealed partial class DrawList
{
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
        if (region.IsOpaque && HideAllBehind(Rect.FromMinMax(min, max), toScreen, color) && Lit)
        {
            AddBackdrop(region, area, toScreen, Brush(color, overlay));
            return;
        }

        AddBox(region.Texture, min, max, region.UvAt(part.Min), region.UvAt(part.Max), toScreen, Brush(color, overlay));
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
                    AddFadedTile(region, min, max, tileSize, toScreen, brush);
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
