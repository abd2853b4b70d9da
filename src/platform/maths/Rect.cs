/*
 * Stores the lowest corner and the size, and works out the far corner and the centre when asked.
 * The factories turn two corners or a centre into that form, and the combining methods build their
 * results through them. The sign of a size is not checked, so a caller that shrinks a rectangle
 * may get a negative one.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An axis-aligned rectangle, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IContentReadable<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Touching edges count: spans 0 to 2 and 2 to 3 overlap at 2.
    /// </summary>
    public bool Overlaps(Rect other) =>
        X <= other.X + other.Width && other.X <= X + Width && Y <= other.Y + other.Height && other.Y <= Y + Height;

    public Rect Expanded(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area, of zero size when there is none.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The upper corner is never let below min. Spans 0 to 1 and 3 to 4 give a min of 3 and an
        // upper end of 1, which is raised to 3, so the width is 0 and not -2.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest axis-aligned rectangle around this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => FromCenter(
        Vector2.Transform(Center, matrix),
        new Vector2(
            MathF.Abs(matrix.M11) * Width + MathF.Abs(matrix.M21) * Height,
            MathF.Abs(matrix.M12) * Width + MathF.Abs(matrix.M22) * Height));

    public static Rect Read(ContentValue value) => value.Items is [var x, var y, var width, var height]
        ? new Rect(x.AsFloat(), y.AsFloat(), width.AsFloat(), height.AsFloat())
        : throw value.Error("expected [x, y, width, height]");
}
