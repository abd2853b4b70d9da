/*
 * Compares physics casts and overlaps with distances computed straight from each shape's formula,
 * and checks a few cases whose results are known by hand. The random test builds a mixed layout
 * with RandomCollider, moves one collider a round and holds every result against Distance, which
 * uses no physics query.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// Within this distance of a surface rounding may decide either way, so overlaps there are not
    /// judged.
    /// </summary>
    private const float k_Margin = 0.01f;

    [Theory]
    [InlineData(0)]
    [InlineData(0.6f)]
    public void CastsAndOverlapsAgreeWithBruteForce(float radius)
    {
        Rng.Seed(7);
        var layout = Enumerable.Range(0, 60).Select(RandomCollider).ToList();
        // Both buffers have room for the whole layout, so no result is lost for lack of space.
        var hits = new CastHit[layout.Count];
        var found = new Collider[layout.Count];
        for (var round = 0; round < 100; round++)
        {
            // Moving a collider between queries shows that they work with its present place and
            // not an earlier one.
            layout[round % layout.Count].Position = RandomPoint(15);
            Vector2 from = RandomPoint(15), to = RandomPoint(15);
            var length = Vector2.Distance(from, to);
            var met = hits[..Physics.CircleCastAll(from, radius, to - from, length, LayerMask.All, hits)];
            var overlapped = found[..Physics.OverlapCircleAll(from, radius, LayerMask.All, found)];

            // OrderBy is stable, so the sequences match only if the hits already came nearest
            // first.
            Assert.Equal(met.OrderBy(hit => hit.Distance), met);
            foreach (var collider in layout)
            {
                var gap = Distance(collider, from) - radius;
                // A negative gap means that the circle reaches into the collider, and just then it
                // must be among the overlapped.
                Assert.True(MathF.Abs(gap) < k_Margin || overlapped.Contains(collider) == gap < 0);

                // A collider that was not hit gets fraction 1, so the whole way must prove clear
                // of it; for one that was hit, the way up to the hit.
                var hit = met.FirstOrDefault(hit => hit.Collider == collider, new CastHit { Fraction = 1 });
                for (var share = 0f; share < hit.Fraction; share += 0.004f)
                {
                    Assert.True(Distance(collider, from.LerpTo(to, share)) - radius > -k_Margin);
                }

                if (hit.Distance > 0)
                {
                    var centre = from.LerpTo(to, hit.Fraction);
                    Assert.Equal(radius, Distance(collider, centre), k_Margin);
                    // A step of 0.1 along the normal gains 0.1 of distance only if the normal has
                    // length 1 and points straight off the surface.
                    Assert.Equal(radius + 0.1f, Distance(collider, centre + hit.Normal * 0.1f), k_Margin);
                    AssertNear(centre - hit.Normal * radius, hit.Point);
                }
            }
        }
    }

    [Fact]
    public void AShortBufferKeepsTheNearestHits()
    {
        // The boxes are 1 wide, so those at 3 and 5 are met at 2.5 and 4.5. They are made out of
        // order, so the buffer can't simply keep the first ones found.
        var walls = new[] { 9, 3, 300, 7, 5 }.Select(x => Box(x, 0, 1, 1)).ToList();
        var hits = new CastHit[2];

        Assert.Equal(2, Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, LayerMask.All, hits));
        Assert.Equal([2.5f, 4.5f], hits.Select(hit => hit.Distance));
        Assert.True(Physics.Linecast(walls[0].Position, Vector2.Zero, LayerMask.All, out var inside));
        Assert.Equal((walls[0], 0f), (inside.Collider, inside.Distance));
        Assert.False(Physics.Linecast(Vector2.Zero, walls[0].Position, LayerMask.Of("Ghosts"), out _));
    }

    [Fact]
    public void BoxesMeetTurnedBoxesByTheirTrueOutline()
    {
        Box(0, -0.5f, 6, 1);
        var found = new Collider[2];
        var hits = new CastHit[2];

        Assert.Equal(0, Physics.OverlapBoxAll(new Vector2(0, 1.9f), new Vector2(3.6f, 3.6f), 0, LayerMask.All, found));
        // Upright, the square's lower edge is at 1.9 - 1.8 = 0.1, above the floor's top at 0.
        // Turned by 45 degrees, its corner reaches 1.8 × √2, about 2.55, down and so into the
        // floor.
        Assert.Equal(1, Physics.OverlapBoxAll(new Vector2(0, 1.9f), new Vector2(3.6f, 3.6f), 45, LayerMask.All, found));
        // The one hit is the floor: the cast does not report the box it starts from.
        Assert.Equal(1, Box(0, 5, 1, 1).Cast(-Vector2.UnitY, 9, LayerMask.All, hits));
        Assert.Equal(4.5f, hits[0].Distance, k_Margin);
    }

    private static Collider RandomCollider(int index)
    {
        var node = At(Rng.Range(-15f, 15f), Rng.Range(-15f, 15f));
        (node.Rotation, node.LocalScale) = (index % 4 == 0 ? 90 * index : Rng.Range(0f, 360f), new Vector2(index % 2 * 2 - 1, 1));
        // The height is never below the width, which the capsule formula in Distance relies on.
        var size = new Vector2(Rng.Range(0.1f, 1f), Rng.Range(1f, 6f));
        Collider collider = (index % 3) switch
        {
            0 => node.Add<BoxCollider>(box => box.Size = size),
            1 => node.Add<CapsuleCollider>(capsule => capsule.Size = size),
            _ => Circle(node, size.X),
        };
        collider.Offset = RandomPoint(1);
        return collider;
    }

    /// <summary>The signed distance by the closed formula of each shape, in its own frame.</summary>
    private static float Distance(Collider collider, Vector2 point)
    {
        // Shapes are symmetric about their offset, so one quadrant is enough. Lengths in the
        // node's frame equal those in the world only because its scale is 1 or -1.
        var local = Vector2.Abs(collider.Node.InverseTransformPoint(point) - collider.Offset);
        // For a box of size (2, 2), the folded point (4, 5) gives d = (3, 4) and distance 5, and
        // (0.5, 0) gives -0.5 inside. A capsule of size (1, 3) has a straight half of 1, so (0, 2)
        // becomes (0, 1) and lies 0.5 away.
        return collider switch
        {
            BoxCollider box when local - box.Size / 2 is var d =>
                Vector2.Max(d, default).Length() + MathF.Min(0, MathF.Max(d.X, d.Y)),
            CapsuleCollider { Size: var size } => local.WithY(MathF.Max(0, local.Y - (size.Y - size.X) / 2)).Length() - size.X / 2,
            _ => local.Length() - ((CircleCollider)collider).Radius,
        };
    }
}
