/*
 * Gives physics tests a layer table and builders that place a node and its collider in one call.
 * Positions are local to the parent, or to the world without one.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>An engine test with a small layer table and short ways to place colliders.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected PhysicsTest()
    {
        // Written in the constructor so that it is there before a test body runs. Ghosts is listed
        // with no collisions.
        WriteContent("config/layers.yaml", """
            type: LayerTable
            Layers: [Default, Ghosts]
            Collisions: { Default: [Default] }
            """);
    }

    protected static Node At(float x, float y, Node? parent = null) => new("Thing", parent) { LocalPosition = new Vector2(x, y) };

    protected static BoxCollider Box(float x, float y, float width, float height, bool trigger = false) =>
        At(x, y).Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector2(width, height), trigger));

    /// <summary>
    /// Takes a node instead of a position, so a collider can join a body or another component
    /// already there.
    /// </summary>
    protected static CircleCollider Circle(Node node, float radius, bool trigger = false) =>
        node.Add<CircleCollider>(circle => (circle.Radius, circle.IsTrigger) = (radius, trigger));

    protected static Vector2 RandomPoint(float range) => new(Rng.Range(-range, range), Rng.Range(-range, range));

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
