namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where a picture lies in a texture: its bottom left and top right corners.</summary>
/// <param name="Shown">The part of the picture, in fractions from its bottom left, outside which it is clear; none until it is painted.</param>
/// <param name="ClearCorners">
/// In the picture's pixels, how far in from each corner of <paramref name="Shown"/> it is clear, along both sides at once: bottom left,
/// bottom right, top left and top right.
/// </param>
public readonly record struct TextureRegion(
    Texture Texture,
    Vector2 UvMin,
    Vector2 UvMax,
    bool IsOpaque = false,
    Rect Shown = default,
    Vector4 ClearCorners = default)
{
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    /// <summary>Where anything shows. Without a graphics card, the clear margins of a crowd's pictures would cost as much as they do.</summary>
    public Rect ShownPart => Shown.Width > 0 ? Shown : s_Whole;

    /// <summary>The picture's size in the texture's pixels.</summary>
    public Vector2 PixelSize => Vector2.Abs(UvMax - UvMin) * new Vector2(Texture.Width, Texture.Height);

    public Vector2 UvAt(Vector2 fraction) => UvMin + (UvMax - UvMin) * fraction;
}
