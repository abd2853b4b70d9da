/*
 * Flooring sends negatives down too: -0.005 becomes -1, not 0. A trip to the grid and back can
 * thus lower a coordinate.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Conversions between the world and the level grid.</summary>
public static class IntPointExtensions
{
    public static IntPoint ToIntPoint(this Vector2 world) =>
        new(Maths.FloorToInt(world.X * IntPoint.PerWorldUnit), Maths.FloorToInt(world.Y * IntPoint.PerWorldUnit));

    public static Vector2 ToVector2(this IntPoint point) => new(point.X / IntPoint.PerWorldUnit, point.Y / IntPoint.PerWorldUnit);
}
