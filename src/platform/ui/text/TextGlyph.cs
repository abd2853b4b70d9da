namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One character or inline icon of a label.</summary>
/// <param name="Color">Null for the label's own.</param>
/// <param name="Scale">Its size relative to the label's font size.</param>
internal record struct TextGlyph(int CodePoint, Font Font, Color? Color, float Scale, Sprite? Icon = null)
{
    /// <summary>The height of an inline icon, in ems.</summary>
    public const float IconHeight = 1.25f;

    private const string k_NeverFirstOnLine = "，。、！？：；）》」』】”’…·%,.!?:;)";
    private const string k_NeverLastOnLine = "（《「『【“‘(";

    /// <summary>The number of the word it belongs to, from 0.</summary>
    public int Word { get; set; }

    /// <summary>The left end of its baseline, in ems from the start of its line and the top of the text.</summary>
    public Vector2 Pen { get; set; }

    public int Line { get; set; }

    public readonly bool IsSpace => CodePoint is ' ' or '\n' or '\u3000';

    /// <summary>In ems.</summary>
    public readonly float Advance =>
        Scale * (Icon is not null ? IconHeight * Icon.Size.X / Icon.Size.Y : CodePoint == '\n' ? 0f : Font.Advance(CodePoint));

    /// <summary>Chinese and Japanese have no spaces, so each of their characters is a word. Korean has spaces.</summary>
    private readonly bool IsIdeograph => CodePoint is >= 0x2e80 and <= 0x30ff or >= 0x3400 and <= 0x9fff or >= 0xff00 and <= 0xffef;

    /// <summary>A hyphen between letters may end a line, as in a long compound name; one in "--size" or "4-5" may not.</summary>
    /// <param name="beforePrevious">The code point before <paramref name="previous"/>, or 0.</param>
    public readonly bool StartsWordAfter(in TextGlyph previous, int beforePrevious) => !IsSpace && (previous.IsSpace
        || previous.CodePoint == '-' && Icon is null && char.IsLetter((char)CodePoint) && char.IsLetter((char)beforePrevious)
        || (IsIdeograph || previous.IsIdeograph)
        && !k_NeverFirstOnLine.Contains((char)CodePoint) && !k_NeverLastOnLine.Contains((char)previous.CodePoint));
}
