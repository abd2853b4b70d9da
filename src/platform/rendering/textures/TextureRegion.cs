namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where a picture lies in a texture: its bottom left and top right corners.</summary>
/// <param name="Shown">The part of the picture, in fractions from its bottom left, outside which it is clear; none until it is painted.</param>
public readonly record struct TextureRegion(Texture Texture, Vector2 UvMin, Vector2 UvMax, bool IsOpaque = false, Rect Shown = default)
{
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    /// <summary>Where anything shows. Without a graphics card, the clear margins of a crowd's pictures would cost as much as they do.</summary>
    public Rect ShownPart => Shown.Width > 0 ? Shown : s_Whole;

    public Vector2 UvAt(Vector2 fraction) => UvMin + (UvMax - UvMin) * fraction;
}
