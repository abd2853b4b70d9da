/*
 * Collects cells measured in world units, then Arrange picks a scale in pixels per unit, breaks
 * the cells into rows and tells each owner where to put its content. Rows run downwards from y =
 * 0, so places have negative y. Finally the window is resized to the sheet and a camera is set to
 * cover it.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Lays captioned cells out in rows and frames them with a camera.</summary>
public sealed class SheetLayout(SheetOptions options)
{
    private const float k_RowPixels = 1800;
    private const float k_MostPixels = 6000;
    private const float k_GapPixels = 14;
    private const float k_CaptionPixels = 15;
    private const float k_UsualZoom = 1.5f;
    private const float k_LeastStripScale = 32;

    private readonly List<(Rect Bounds, string Caption, bool StartsRow, Action<Vector2> Place)> m_Cells = [];

    /// <summary>Adds a cell; <paramref name="place"/> is later told where the origin of its bounds has come to lie.</summary>
    public void Add(Rect bounds, string caption, Action<Vector2> place, bool startsRow = false) => m_Cells.Add((bounds, caption, startsRow, place));

    public void Arrange()
    {
        var scale = options.Zoom * Sprite.PixelsPerUnit ?? FittingScale();
        // Gaps and captions are set in pixels and turned into units here, so they keep their size
        // at whatever scale is chosen.
        var (gap, caption) = (k_GapPixels / scale, k_CaptionPixels / scale);
        float WidthOf(int cell) => Math.Max(m_Cells[cell].Bounds.Width, Fonts.Bold.Measure(m_Cells[cell].Caption) * caption) + gap;

        var size = new Vector2(gap);
        for (var first = 0; first < m_Cells.Count;)
        {
            var end = first + 1;
            // A row takes its first cell however wide it is, then more until the next would reach
            // the row's width or asks for a new row.
            for (var used = WidthOf(first); end < m_Cells.Count && !m_Cells[end].StartsRow && (used += WidthOf(end)) < k_RowPixels / scale;)
            {
                end++;
            }

            var bottom = size.Y + m_Cells[first..end].Max(cell => cell.Bounds.Height);
            for (var x = gap / 2; first < end; x += WidthOf(first++))
            {
                var (bounds, text, _, place) = m_Cells[first];
                var middle = x + WidthOf(first) / 2;
                // Centres the cell in its column and sets its lower edge on the row's bottom: with
                // bounds.Y at -0.5 and bottom at 3, the origin goes to y = -2.5.
                place(new Vector2(middle - bounds.Center.X, -bottom - bounds.Y));
                AddCaption(text, new Vector2(middle, -bottom - caption), caption);
                size.X = Math.Max(size.X, x + WidthOf(first) + gap / 2);
            }

            size.Y = bottom + 2 * caption + gap / 2;
        }

        // A sheet of 15 by 80 units at scale 100 would be 8000 pixels high, so it is drawn at 75,
        // as 1125 by 6000. The camera still covers it whole, as its size is in units.
        Screen.Resize(Vector2.Round(size * Math.Min(scale, k_MostPixels / Math.Max(size.X, size.Y))));
        new Node("Camera") { Position = new Vector2(size.X, -size.Y) / 2 }.Add<Camera>(camera =>
            (camera.Size, camera.Background, camera.Depth) = (size.Y / 2, options.Background, int.MaxValue));
    }

    /// <summary>Pixels to a unit at which the largest cell fits in a row, and a strip of frames does if they stay legible.</summary>
    private float FittingScale()
    {
        var (scale, strip) = (k_UsualZoom * Sprite.PixelsPerUnit, (Width: 0f, Cells: 0));
        foreach (var (bounds, _, startsRow, _) in m_Cells)
        {
            scale = Math.Min(scale, k_RowPixels / Math.Max(bounds.Width, bounds.Height));
            if (startsRow || strip.Cells > 0)
            {
                strip = startsRow ? (bounds.Width, 1) : (strip.Width + bounds.Width, strip.Cells + 1);
                // Eight frames of 3 units leave 1800 - 9 * 14 = 1674 pixels for 24 units, a scale
                // of 69.75. A long strip lowers the scale to 32 at most and then wraps; a single
                // large cell may lower it further.
                scale = Math.Min(scale, Math.Max((k_RowPixels - (strip.Cells + 1) * k_GapPixels) / strip.Width, k_LeastStripScale));
            }
        }

        return scale;
    }

    private static void AddCaption(string caption, Vector2 position, float size) =>
        new Node("Caption") { Position = position }.Add<TextRenderer>(text => (text.Text, text.FontSize, text.Weight) = (caption, size, FontWeight.Bold));
}
