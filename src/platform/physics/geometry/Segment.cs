/*
 * Projects a point onto a segment, clamping to its ends.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Geometry of straight pieces of line.</summary>
internal static class Segment
{
    public static Vector2 ClosestPoint(Vector2 start, Vector2 end, Vector2 point)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        // A zero length returns start, since 0 / 0 would give NaN.
        return lengthSquared > 0 ? start + along * Math.Clamp(Vector2.Dot(point - start, along) / lengthSquared, 0, 1) : start;
    }
}
