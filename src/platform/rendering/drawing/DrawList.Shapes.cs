/*
 * Turns rectangles, triangles and lines into screen-space triangles that join the list's batches.
 * Each shape multiplies its matrix by View and takes its tint from Brush, so View, Opacity and
 * Additive must be set before the call. Lines are built rib by rib: Mitre gives the sideways
 * offset at a point, and strips of quads join each rib to the one before.
 */
namespace Kestrelvane.Duskwarden.Platform;

public sealed partial class DrawList
{
    private const float k_LongestMitre = 2;

    /// <summary>Any atlas page can paint plain colour, so shapes stay in the batch at hand.</summary>
    private Texture PlainTexture => m_Batches.Count > 0 && m_Batches[^1].Texture.IsAtlasPage ? m_Batches[^1].Texture : Atlas.FirstPage;

    public void Rectangle(Rect area, in Matrix3x2 matrix, Color color)
    {
        // HideAllBehind also acts: when it returns true, everything drawn so far is already
        // dropped, and the clear colour stands in for the rectangle. With a Light set, it is not
        // called and real triangles are added.
        if (Light is null && HideAllBehind(area, matrix * View, color))
        {
            Background = color;
        }
        else if (color.A > 0)
        {
            // Read once, because WhiteUv has to belong to the same page as the texture drawn with.
            var texture = PlainTexture;
            AddBox(texture, area.Min, area.Max, texture.WhiteUv, texture.WhiteUv, matrix * View, Brush(color));
        }
    }

    /// <summary>A plain triangle whose corners' colours blend.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, in Matrix3x2 matrix, Color colorA, Color colorB, Color colorC)
    {
        var texture = PlainTexture;
        var toScreen = matrix * View;
        AddTriangle(texture, Corner(a, colorA), Corner(b, colorB), Corner(c, colorC));

        Vertex Corner(Vector2 point, Color color) => Brush(color) with { Position = Vector2.Transform(point, toScreen), Uv = texture.WhiteUv };
    }

    public void Line(ReadOnlySpan<Vector2> points, float width, in Matrix3x2 matrix, Color color, bool loop = false) =>
        Line(points, new LineStyle(width, width, color, color, loop), matrix);

    /// <summary>A smooth-edged line through some points.</summary>
    public void Line(ReadOnlySpan<Vector2> points, in LineStyle style, in Matrix3x2 matrix)
    {
        var toScreen = matrix * View;
        // Pixels per unit, averaged over both axes: a matrix that stretches by 2 and 8 gives 4.
        var scale = MathF.Sqrt(Math.Abs(toScreen.GetDeterminant()));
        if (points.Length < 2 || scale == 0)
        {
            return;
        }

        var density = Math.Max(style.StartWidth, style.EndWidth) * scale / (style.Sprite?.PixelSize.Y ?? 1);
        var region = style.Sprite?.RegionFor(density) ?? new TextureRegion(PlainTexture, PlainTexture.WhiteUv, PlainTexture.WhiteUv);
        // A loop of 4 points has 4 segments and 5 ribs, the last back at point 0; an open line has
        // 3 and 4.
        var segments = style.Loop ? points.Length : points.Length - 1;
        Span<Vertex> previous = stackalloc Vertex[4];
        Span<Vertex> rib = stackalloc Vertex[4];
        for (var i = 0; i <= segments; i++)
        {
            // Counts points, not distance, so short and long segments take equal shares of the
            // width, colour and picture.
            var along = (float)i / segments;
            var centre = Vector2.Transform(points[i % points.Length], toScreen);
            var side = Mitre(points, i, style.Loop, toScreen);
            var width = Maths.Lerp(style.StartWidth, style.EndWidth, along) * scale;
            var color = Color.Lerp(style.StartColor, style.EndColor, along);

            // The edges fade over one pixel; a line thinner than that fades as a whole.
            var inner = side * Math.Max(0, width - 1) / 2;
            var brush = Brush(color.WithAlpha(color.A * Math.Min(1, width)));
            // At 5 pixels wide, the solid core takes 4 and each fade adds about half a pixel of
            // cover.
            rib[1] = brush with { Position = centre - inner, Uv = region.UvAt(new Vector2(along, 0)) };
            rib[2] = brush with { Position = centre + inner, Uv = region.UvAt(new Vector2(along, 1)) };
            rib[0] = rib[1] with { Position = centre - inner - side, Tint = 0 };
            rib[3] = rib[2] with { Position = centre + inner + side, Tint = 0 };
            // The first rib has nothing to join; later ones add fade, core and fade.
            for (var strip = 0; i > 0 && strip < 3; strip++)
            {
                AddQuad(region.Texture, previous[strip], rib[strip], rib[strip + 1], previous[strip + 1]);
            }

            rib.CopyTo(previous);
        }
    }

    /// <summary>The offset to the left of a point that keeps both of its segments one pixel away.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> points, int index, bool loop, in Matrix3x2 toScreen)
    {
        var count = points.Length;
        var point = points[index % count];
        // An open line's end is its own neighbour, so only the one real segment gives a direction.
        var before = points[loop ? (index + count - 1) % count : Math.Max(index - 1, 0)];
        var after = points[loop ? (index + 1) % count : Math.Min(index + 1, count - 1)];
        var arriving = Vector2.TransformNormal(point - before, toScreen).Normalized;
        var leaving = Vector2.TransformNormal(after - point, toScreen).Normalized;
        var tangent = (arriving + leaving).Normalized;
        var cosine = Math.Max(Vector2.Dot(tangent, arriving), Vector2.Dot(tangent, leaving));
        // A right-angle turn has cosine 0.71 and lengthens the offset to 1.41; from 120 degrees
        // on, it stays at 2, so sharp corners don't shoot out into spikes.
        return new Vector2(-tangent.Y, tangent.X) / Math.Max(cosine, 1 / k_LongestMitre);
    }
}
