namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A sprite at a fixed place in the world.</summary>
public readonly struct PlacedSprite(Sprite sprite, Matrix3x2 matrix)
{
    public Sprite Sprite { get; } = sprite;
    public Matrix3x2 Matrix { get; } = matrix;
    public Rect Bounds { get; } = sprite.Bounds.Transformed(matrix);

    /// <summary>One of the sprites, mirrored half of the time.</summary>
    public static PlacedSprite Pick(Sprite[] sprites, Vector2 position, RandomStream random) => new(
        sprites[random.Range(0, sprites.Length)],
        Matrix3x2.CreateScale(random.Value > 0.5f ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(position));
}
