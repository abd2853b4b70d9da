/*
 * Holds a colour and reads it from hex text. Parse and Read both go through TryParse and differ
 * only in how they fail: a FormatException, or an error made by the content value.
 */
using System.Globalization;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A colour with straight alpha and channels from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f) : IContentReadable<Color>
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);

    /// <summary>
    /// Alpha is multiplied too, so White leaves a colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color Parse(string text) => TryParse(text, out Color color) ? color : throw new FormatException($"'{text}' is not a colour");

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length check leaves six or eight digits, which fit a uint, and the hex style refuses
        // signs and spaces.
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits move up to make room for an opaque alpha: "#ff8000" becomes ff8000ff, which
        // reads as 1, 0.502, 0, 1.
        bits = text.Length == 7 ? bits << 8 | 0xff : bits;
        color = new Color((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }

    public static Color Read(ContentValue value) =>
        value.IsScalar && TryParse(value.Text, out var color) ? color : throw value.Error("expected a quoted colour such as \"#ffc933\"");
}
