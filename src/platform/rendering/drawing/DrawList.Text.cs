namespace Kestrelvane.Duskwarden.Platform;

public sealed partial class DrawList
{
    /// <summary>Draws one line of text with the left end of its baseline at the pen, over an outline if it has a width.</summary>
    public void Text(Font font, ReadOnlySpan<char> text, float size, Vector2 pen, in Matrix3x2 matrix, Color color,
        float outline = 0, Color outlineColor = default)
    {
        if (outline > 0)
        {
            GlyphRun(font, text, size, pen, matrix, outlineColor, outline);
        }

        GlyphRun(font, text, size, pen, matrix, color, 0);
    }

    /// <summary>
    /// Draws one character with the left end of its baseline at the pen. With an outline width it draws the character swollen by
    /// that much: draw all of a text's outlines first, then its letters.
    /// </summary>
    public void Glyph(Font font, int codePoint, float size, Vector2 pen, in Matrix3x2 matrix, Color color, float outline = 0)
    {
        var toScreen = matrix * View;
        var lengths = toScreen.AxisLengths;
        var pixels = size * Math.Max(lengths.X, lengths.Y);
        var reach = new Vector2(size * Font.LineHeight + outline);
        if (color.A <= 0 || !(pixels >= 1) || IsClippedAway(Rect.FromMinMax(pen - reach, pen + reach), toScreen))
        {
            return;
        }

        var glyph = font.Picture(codePoint, pixels, outline / size);
        if (glyph.Region.Texture is null)
        {
            return;
        }

        toScreen = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(pen) * toScreen;
        if (toScreen.M12 == 0 && Math.Abs(toScreen.M22 - glyph.PixelsPerEm) <= 0.5f)
        {
            // Rows of the picture that fall exactly on rows of the screen keep small text sharp.
            toScreen.M22 = glyph.PixelsPerEm;
            toScreen.M32 = MathF.Round(toScreen.M32);
        }

        AddBox(glyph.Region.Texture, glyph.Area.Min, glyph.Area.Max, glyph.Region.UvMin, glyph.Region.UvMax, toScreen, Brush(color));
    }

    private void GlyphRun(Font font, ReadOnlySpan<char> text, float size, Vector2 pen, in Matrix3x2 matrix, Color color, float outline)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Glyph(font, character.Value, size, pen, matrix, color, outline);
            pen.X += font.Advance(character.Value) * size;
        }
    }
}
