/*
 * Carries an aim offset, and answers closest-object searches with null.
 */
namespace Kestrelvane.Duskwarden.Levels;

public sealed class DestructibleObject : Component
{
    public float AimOffset;

    public static Node? FindClosest(Vector2 position, Func<Node, bool>? filter) => null;
}
