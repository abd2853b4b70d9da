namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A side of a room. Opposite sides sum to zero.</summary>
public enum Orientation
{
    North = 1,
    South = -1,
    East = 2,
    West = -2,
}
