namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A sprite, or a part of it, at a fixed place in the world.</summary>
/// <param name="part">In fractions of the sprite's bounds from their bottom left; it is drawn where it would be in the whole sprite.</param>
public readonly struct PlacedSprite(Sprite sprite, Matrix3x2 matrix, Rect part)
{
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    public PlacedSprite(Sprite sprite, Matrix3x2 matrix)
        : this(sprite, matrix, s_Whole)
    {
    }

    public Sprite Sprite { get; } = sprite;
    public Matrix3x2 Matrix { get; } = matrix;
    public Rect Part { get; } = part;
    public Rect Bounds { get; } = Rect.FromMinMax(sprite.Bounds.PointAt(part.Min), sprite.Bounds.PointAt(part.Max)).Transformed(matrix);

    /// <summary>One of the sprites, mirrored half of the time.</summary>
    public static PlacedSprite Pick(Sprite[] sprites, Vector2 position, RandomStream random) => new(
        sprites[random.Range(0, sprites.Length)],
        Matrix3x2.CreateScale(random.Value > 0.5f ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(position));
}
