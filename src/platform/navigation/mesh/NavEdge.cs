namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A border of the walkable area that is not vertical, from its left end to its right.</summary>
internal readonly record struct NavEdge(Vector2 Left, Vector2 Right)
{
    // Edges are compared often while cells are built, and the generated comparison takes a detour through a comparer for each end.
    public bool Equals(NavEdge other) => Left.Equals(other.Left) && Right.Equals(other.Right);

    public override int GetHashCode() => HashCode.Combine(Left, Right);

    public double Slope => (double)(Right.Y - Left.Y) / (Right.X - Left.X);

    public float YAt(double x) => YAt(x, Slope);

    /// <summary>For a caller that keeps the slope, which is the costly part.</summary>
    public float YAt(double x, double slope) => (float)(Left.Y + slope * (x - Left.X));

    /// <summary>The x at which two edges cross between their ends.</summary>
    public float? Crossing(NavEdge other)
    {
        float from = MathF.Max(Left.X, other.Left.X), to = MathF.Min(Right.X, other.Right.X);
        if (from >= to)
        {
            return null;
        }

        float before = YAt(from) - other.YAt(from), after = YAt(to) - other.YAt(to);
        return before * after < 0 ? from + (to - from) * before / (before - after) : null;
    }
}
