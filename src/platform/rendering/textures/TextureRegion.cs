namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where a picture lies in a texture: its bottom left and top right corners.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 UvMin, Vector2 UvMax, bool IsOpaque = false)
{
    public Vector2 UvAt(Vector2 fraction) => UvMin + (UvMax - UvMin) * fraction;
}
