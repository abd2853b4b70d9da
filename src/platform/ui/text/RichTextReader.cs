/*
 * Cuts a text from the front, one whole known tag or one code point at a time, and adds glyphs to
 * the caller's list. Tags change the font, scale and colour stack kept in the fields, and Append
 * writes that state into each new glyph, so a tag acts on what follows it. Read resets the state
 * first: a reader can serve many texts in turn, but not two at once.
 */
using System.Text;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Turns a text into glyphs, obeying its colour, bold, size and sprite tags. What is no known tag is shown as it stands.</summary>
internal sealed class RichTextReader
{
    /// <summary>
    /// Lies outside the ranges that IsIdeograph takes, so an icon between Latin letters stays in
    /// their word.
    /// </summary>
    private const int k_IconCodePoint = 0xfffc;

    private readonly Stack<Color> m_Colors = [];
    private Font m_BaseFont = null!;
    private Font m_Font = null!;
    private float m_Scale;

    public void Read(ReadOnlySpan<char> text, Font font, List<TextGlyph> glyphs)
    {
        glyphs.Clear();
        m_Colors.Clear();
        (m_BaseFont, m_Font, m_Scale) = (font, font, 1f);
        while (!text.IsEmpty)
        {
            // A tag that is refused falls through and only its '<' is taken as a character; the
            // rest is then read as text.
            if (text[0] == '<' && text.IndexOf('>') is var end and > 0 && TryTag(text[1..end], glyphs))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes as U+FFFD with length 1, so the loop moves on even in
            // broken text.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                Append(rune.Value, null, glyphs);
            }
        }
    }

    private static Sprite? FindIcon(ReadOnlySpan<char> name) =>
        name.Contains('#') ? Sprite.Find(name.ToString()) : Sprite.Find($"{TextTags.Current.Icons}#{name}");

    private void Append(int codePoint, Sprite? icon, List<TextGlyph> glyphs)
    {
        var glyph = new TextGlyph(codePoint, m_Font, m_Colors.TryPeek(out var color) ? color : null, m_Scale, icon);
        if (glyphs is [.., var previous])
        {
            var beforePrevious = glyphs.Count > 1 ? glyphs[^2].CodePoint : 0;
            // In "well-known" the k follows a hyphen with a letter before it, so the hyphen keeps
            // word 0 and the k starts word 1.
            glyph.Word = previous.Word + (glyph.StartsWordAfter(previous, beforePrevious) ? 1 : 0);
        }

        glyphs.Add(glyph);
    }

    private bool TryTag(ReadOnlySpan<char> tag, List<TextGlyph> glyphs)
    {
        var equals = tag.IndexOf('=');
        ReadOnlySpan<char> value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                m_Font = tag[0] == '/' ? m_BaseFont : Fonts.Black;
                return true;
            case "color" when Color.TryParse(value, out var color) || TextTags.Current.Colors.TryGetValue(value.ToString(), out color):
                m_Colors.Push(color);
                return true;
            case "/color":
                m_Colors.TryPop(out _);
                return true;
            // "150%" gives 1.5. Sizes do not nest as colours do: a closing tag goes straight back
            // to 1.
            case "size" when value is [.. var digits, '%'] && int.TryParse(digits, out var percent):
                m_Scale = percent / 100f;
                return true;
            case "/size":
                m_Scale = 1f;
                return true;
            case "sprite" when FindIcon(value) is { } icon:
                Append(k_IconCodePoint, icon, glyphs);
                return true;
            case "sprite index" when uint.TryParse(value, out var index) && index < TextTags.Current.IconsByIndex.Length:
                Append(k_IconCodePoint, TextTags.Current.IconsByIndex[index], glyphs);
                return true;
            default:
                return false;
        }
    }
}
