/*
 * Checks which obstacles block the sight between two points 6 apart, by putting one box at a time
 * midway. A high box on the default layer blocks it and a low one does not, while on the bullet
 * obstacle layer a low box blocks only when the line runs along it.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LineOfSightTests
{
    [Fact]
    public void SightPassesOverLowThingsUnlessItRunsAlongABulletObstacle() => Scenario.Run(game =>
    {
        (string Layer, Vector2 Size, bool Visible)[] cases =
        [
            ("Default", new Vector2(1, 3), false),
            ("Default", new Vector2(1, 1), true),
            ("Default", new Vector2(8, 1), true),
            ("BulletObstacles", new Vector2(1, 1), true),
            ("BulletObstacles", new Vector2(8, 1), false),
        ];
        (Vector2 from, Vector2 to) = (new Vector2(-3, 0), new Vector2(3, 0));
        foreach ((string layer, Vector2 size, bool visible) in cases)
        {
            Collider obstacle = new Node("Obstacle") { Layer = LayerMask.IndexOf(layer) }.Add<BoxCollider>(box => box.Size = size);

            Assert.Equal(visible, LineOfSightUtils.HasLineOfSight(from, to, LayerMask.All, new CastHit[4]));
            // Whatever the box, it must not block the sight of someone it belongs to.
            Assert.True(LineOfSightUtils.HasLineOfSight(from, to, LayerMask.All, new CastHit[4], own: [obstacle]));
            // Removed at once, or it would still stand in the way in the next case.
            obstacle.Node.DestroyNow();
        }
    });
}
