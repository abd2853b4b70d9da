/*
 * Paints the label in up to three passes over the same glyphs: shadow, outline, then letters and
 * icons, so that the letters end on top. DrawGlyphs serves them all, with ink telling outline
 * passes from the last. Glyph positions come from m_Layout in shares of the font size and are
 * scaled here.
 */
namespace Kestrelvane.Duskwarden.Platform;

// Shadows, outlines and letters, each in a pass of its own.
public sealed partial class Label
{
    internal override void Draw(DrawList list, in UiState state)
    {
        // Must come before m_Layout is used, since reading it refits the line breaks to the
        // current rectangle.
        var size = ShownFontSize;
        var ink = OutlineColor.WithAlpha(OutlineColor.A * Color.A * state.Tint.A);
        if (Shadow > 0f)
        {
            DrawGlyphs(list, size, new Vector2(0f, -Shadow * size), ink, state.Tint);
        }

        if (Outline > 0f)
        {
            DrawGlyphs(list, size, Vector2.Zero, ink, state.Tint);
        }

        DrawGlyphs(list, size, Vector2.Zero, null, state.Tint);
    }

    /// <param name="ink">The colour of a pass that draws outlines; null for the pass that draws letters and icons.</param>
    private void DrawGlyphs(DrawList list, float size, Vector2 offset, Color? ink, Color tint)
    {
        var (area, alignment, matrix) = (UiRect.Rect, Align.Point, Node.WorldMatrix);
        // Text 40 high in an area of 100, centred, starts 30 below the upper edge.
        var top = area.Max.Y - (area.Height - m_Layout.Size.Y * size) * (1f - alignment.Y);
        var faded = tint.WithAlpha(tint.A * Color.A);
        foreach (var glyph in m_Layout.Glyphs)
        {
            if (glyph.IsSpace || glyph.Word >= MaxVisibleWords)
            {
                continue;
            }

            var width = AlignAsBlock ? m_Layout.Size.X : m_Layout.LineWidths[glyph.Line];
            var left = area.X + (area.Width - width * size) * alignment.X;
            var pen = new Vector2(left, top) + glyph.Pen * size + offset;
            var em = size * glyph.Scale;
            if (glyph.Icon is null)
            {
                // A glyph without its own colour makes the product null and falls through to the
                // label's; a tagged one takes only the label's alpha.
                var color = ink ?? glyph.Color * faded ?? Color * tint;
                list.Glyph(glyph.Font, glyph.CodePoint, em, pen, matrix, color, ink is null ? 0f : Outline * em);
            }
            else if (ink is null)
            {
                var extent = new Vector2(glyph.Advance * size, TextGlyph.IconHeight * em);
                // Centres the icon on half the capital height, level with the letters.
                list.Stretched(glyph.Icon, Rect.FromCenter(pen + new Vector2(extent.X, Font.CapHeight * em) / 2f, extent), matrix, faded);
            }
        }
    }
}
