namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A horizontal or vertical segment of the level grid. Its direction does not count for equality.</summary>
public readonly struct IntEdge : IEquatable<IntEdge>
{
    public const int HorizontalHalfGap = 150;
    public const int VerticalHalfGap = 130;

    public IntEdge(IntPoint a, IntPoint b)
    {
        A = a;
        B = b;
        IsHorizontal = a.Y == b.Y;
        Min = GetMin(a, b, IsHorizontal);
        Max = GetMax(a, b, IsHorizontal);
    }

    public IntPoint A { get; }
    public IntPoint B { get; }
    public IntPoint Min { get; }
    public IntPoint Max { get; }
    public bool IsHorizontal { get; }
    public bool IsVertical => !IsHorizontal;

    public static bool operator ==(IntEdge a, IntEdge b) => a.Equals(b);

    public static bool operator !=(IntEdge a, IntEdge b) => !a.Equals(b);

    public static IntPoint GetMin(IntPoint a, IntPoint b, bool horizontal) => Along(a, horizontal) < Along(b, horizontal) ? a : b;

    public static IntPoint GetMax(IntPoint a, IntPoint b, bool horizontal) => Along(a, horizontal) < Along(b, horizontal) ? b : a;

    public bool ContainsPoint(IntPoint point) =>
        Along(point, !IsHorizontal) == Along(A, !IsHorizontal) && Along(Min) <= Along(point) && Along(point) <= Along(Max);

    public bool ContainsPointStrictlyInside(IntPoint point) => ContainsPoint(point) && point != Min && point != Max;

    /// <summary>Both edges as one, when they differ and an end of <paramref name="other"/> lies on this one.</summary>
    public IntEdge? GetUnion(IntEdge other) => HoldsAnEndOf(other) && other != this
        ? new IntEdge(GetMin(Min, other.Min, IsHorizontal), GetMax(Max, other.Max, IsHorizontal))
        : null;

    /// <summary>The common stretch, when an end of <paramref name="other"/> lies on this edge.</summary>
    public IntEdge? GetIntersection(IntEdge other) => HoldsAnEndOf(other)
        ? new IntEdge(GetMax(Min, other.Min, IsHorizontal), GetMin(Max, other.Max, IsHorizontal))
        : null;

    /// <summary>The pieces on either side of a door gap. A piece runs backwards when the gap overhangs its end.</summary>
    public (IntEdge Lower, IntEdge Upper) Split(IntPoint hole)
    {
        var (before, after) = GetPosts(hole);
        return (new IntEdge(Min, before), new IntEdge(after, Max));
    }

    /// <summary>What remains of the edge beside a door gap. None of it contains the gap, so cutting always comes to an end.</summary>
    public IEnumerable<IntEdge> CutOut(IntPoint hole)
    {
        var (lower, upper) = Split(hole);
        if (ContainsPointStrictlyInside(lower.B))
        {
            yield return lower;
        }

        if (ContainsPointStrictlyInside(upper.A))
        {
            yield return upper;
        }
    }

    /// <summary>Where the two posts of a door centred on <paramref name="hole"/> stand.</summary>
    public (IntPoint Before, IntPoint After) GetPosts(IntPoint hole) => IsHorizontal
        ? (hole with { X = hole.X - HorizontalHalfGap }, hole with { X = hole.X + HorizontalHalfGap })
        : (hole with { Y = hole.Y - VerticalHalfGap }, hole with { Y = hole.Y + VerticalHalfGap });

    public bool Equals(IntEdge other) => Min == other.Min && Max == other.Max;

    public override bool Equals(object? obj) => obj is IntEdge other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public override string ToString() => $"({Min.X}, {Min.Y})-({Max.X}, {Max.Y})";

    private static int Along(IntPoint point, bool horizontal) => horizontal ? point.X : point.Y;

    private int Along(IntPoint point) => Along(point, IsHorizontal);

    private bool HoldsAnEndOf(IntEdge other) => IsHorizontal == other.IsHorizontal && (ContainsPoint(other.A) || ContainsPoint(other.B));
}
