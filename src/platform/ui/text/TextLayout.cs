/*
 * Cuts Glyphs into lines and gives each glyph its line and pen position. The caller fills Glyphs
 * before calling Break, which takes one line after another off the front: CountFitting finds how
 * many glyphs go on it, and AddLine places them and enlarges Size. LineWidths, Size and SplitsWord
 * describe the last Break.
 */
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Breaks glyphs into lines. It works in ems, so a font size only changes how many of them a line may take.</summary>
internal sealed class TextLayout
{
    private const float k_Tolerance = 0.01f;

    public List<TextGlyph> Glyphs { get; } = [];
    public List<float> LineWidths { get; } = [];

    /// <summary>In ems.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>A word was longer than a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public int WordCount => Glyphs is [.., var last] ? last.Word + 1 : 0;

    public void Break(float width, float lineSpacing)
    {
        LineWidths.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        // The span is the list's own storage, so positions written through it stay in Glyphs.
        // CountFitting returns at least 1, which makes the loop end.
        for (Span<TextGlyph> rest = CollectionsMarshal.AsSpan(Glyphs); !rest.IsEmpty;)
        {
            var count = CountFitting(rest, width + k_Tolerance);
            AddLine(rest[..count], lineSpacing);
            rest = rest[count..];
        }
    }

    private int CountFitting(ReadOnlySpan<TextGlyph> glyphs, float width)
    {
        var (x, wordStart) = (0f, 0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].CodePoint == '\n')
            {
                return i + 1;
            }

            wordStart = i > 0 && glyphs[i].Word != glyphs[i - 1].Word ? i : wordStart;
            x += glyphs[i].Advance;
            // A space may hang over the edge, and the first glyph is taken however wide it is. If
            // the d of "ab cd" overflows, the line ends before the c, at 3.
            if (x > width && i > 0 && !glyphs[i].IsSpace)
            {
                SplitsWord |= wordStart == 0;
                return wordStart > 0 ? wordStart : i;
            }
        }

        return glyphs.Length;
    }

    private void AddLine(Span<TextGlyph> line, float lineSpacing)
    {
        var scale = 0f;
        foreach (var glyph in line)
        {
            scale = MathF.Max(scale, glyph.Scale);
        }

        // A spacing of 1.2 adds 0.2 line heights above each line but the first.
        var top = Size.Y + (LineWidths.Count > 0 ? (lineSpacing - 1f) * Font.LineHeight : 0f);
        var (x, width) = (0f, 0f);
        foreach (ref var glyph in line)
        {
            (glyph.Pen, glyph.Line) = (new Vector2(x, -top - Font.Ascent * scale), LineWidths.Count);
            x += glyph.Advance;
            // Spaces at the end of a line do not count towards its width.
            width = glyph.IsSpace ? width : x;
        }

        LineWidths.Add(width);
        Size = new Vector2(MathF.Max(Size.X, width), top + Font.LineHeight * scale);
    }
}
