namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A point of the level grid, on which rooms meet exactly. One step is a hundredth of a world unit.</summary>
public readonly record struct IntPoint(int X, int Y)
{
    public const float PerWorldUnit = 100f;

    public static IntPoint operator -(IntPoint a, IntPoint b) => new(a.X - b.X, a.Y - b.Y);
}
