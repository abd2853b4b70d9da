/*
 * LookAt2D reduces a target to a direction, from which LookDir2D sets the rotation.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Turns nodes whose art points up.</summary>
public static class TransformExtensions
{
    public static void LookAt2D(this Node node, Vector2 target, float addedAngle = 0)
    {
        node.LookDir2D(target - node.Position, addedAngle);
    }

    public static void LookDir2D(this Node node, Vector2 direction, float addedAngle = 0)
    {
        // Up, (0, 1), gives 90 - 90 = 0; right, (1, 0), gives -90.
        node.Rotation = MathF.Atan2(direction.Y, direction.X) * Maths.Rad2Deg - 90 + addedAngle;
    }
}
