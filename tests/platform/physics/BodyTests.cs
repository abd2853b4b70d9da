/*
 * Checks how bodies move over time: contacts along a flight, free fall, sliding, and a walker
 * steered by casts. Tests place colliders, set a velocity or position, call Step and compare with
 * results worked out by hand. Thirty steps make one second, so after Step(30) an unhindered body
 * has moved by exactly its velocity.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(10)]
    [InlineData(2000)]
    public void ABulletMeetsThinThingsInOrderAndAtTheirSurface(float speed)
    {
        // Far is made before Near, so the expected order can't come from the order of creation.
        Box(6, 0, 0.02f, 4).Node.Name = "Far";
        Box(3, 0, 0.02f, 4).Node.Name = "Near";
        var bullet = At(0, 0);
        var upper = Circle(bullet, 0.1f, trigger: true);
        bullet.Add<Body>().Velocity = new Vector2(speed, 0);
        var recorder = bullet.Add<ContactRecorder>();
        recorder.Entered = wall =>
        {
            Assert.True(upper.IsTouching(wall));
            // The body must stand at the point of contact during the call: 0.1 of radius and half
            // the wall's 0.02 make 0.11. At speed 2000 one step covers about 67 units, past both
            // walls.
            AssertNear(wall.Position - new Vector2(0.11f, 0), bullet.Position);
        };

        Step(30);

        Assert.Equal("+Near -Near +Far -Far", recorder.Take());
        AssertNear(new Vector2(speed, 0), bullet.Position, speed / 1000);
    }

    [Fact]
    public void AThrowLandsWhereItsFormulaSaysAndOtherBodiesDoNotFall()
    {
        var idle = At(0, 0).Add<Body>();
        // With doubled gravity and an upward speed of g, the height after one second is g - 2g / 2
        // = 0, so only the 4 sideways remain.
        var thrown = At(0, 0).Add<Body>(body => body.GravityScale = 2);
        (thrown.Velocity, thrown.AngularVelocity) = (new Vector2(4, Physics.Gravity), 60);

        Step(30);

        AssertNear(new Vector2(4, 0), thrown.Position);
        Assert.Equal(60, thrown.Node.Rotation, 0.01f);
        Assert.Equal(Vector2.Zero, idle.Position);
    }

    [Fact]
    public void ADynamicBodySlidesAlongAWallThatAKinematicOnePassesThrough()
    {
        Box(2, 0, 0.1f, 6);
        Body Launch(BodyKind kind, float y) =>
            Circle(At(0, y), 0.2f).Node.Add<Body>(body => (body.Kind, body.Velocity) = (kind, new(9, 3)));
        var (dynamic, kinematic) = (Launch(BodyKind.Dynamic, 1), Launch(BodyKind.Kinematic, -2));
        var recorder = dynamic.Node.Add<ContactRecorder>();

        Step(30);

        // Solid contacts must not raise trigger calls.
        Assert.Empty(recorder.Take());
        // The wall's face at 1.95 less the radius gives 1.75 for x, while y keeps its speed and
        // goes from 1 to about 4.
        Assert.InRange(dynamic.Position.X, 1.7f, 2);
        Assert.InRange(dynamic.Position.Y, 3.9f, 4.1f);
        AssertNear(new Vector2(9, 1), kinematic.Position);
    }

    [Fact]
    public void AWalkerThatCastsAheadGetsOutOfAWallAndSlidesOverItsSeams()
    {
        for (var i = 0; i < 10; i++)
        {
            Box(i, 1, 1, 1);
        }

        var feet = Circle(At(0, 0.3f), 0.3f);
        var body = feet.Node.Add<Body>(body => body.Kind = BodyKind.Kinematic);
        var hits = new CastHit[8];
        // The circle's top at 0.6 is already 0.1 inside the boxes, whose underside is at 0.5. A
        // cast that leads out must report nothing, or the walker would be stuck.
        Assert.Equal(0, feet.Cast(-Vector2.UnitY, 1, LayerMask.All, hits));

        var stride = new Vector2(0.04f, 0.04f);
        for (var i = 0; i < 200; i++)
        {
            var blocked = feet.Cast(stride, stride.Length(), LayerMask.All, hits) > 0;
            // A blocked stride goes as far as the hit and then 0.03 off the surface, so the next
            // cast starts clear. The sideways part remains, which carries the feet along the row.
            body.MovePosition(feet.Position + (blocked ? stride * hits[0].Fraction + hits[0].Normal * 0.03f : stride));
            Step();
        }

        // Free strides would reach x = 8, and a walker caught on a seam between boxes would stay
        // below 5.
        Assert.InRange(feet.Position.X, 5, 8);
        Assert.InRange(feet.Position.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void FlyingTouchingAndQueryingAllocateNothing()
    {
        var bullets = new List<Body>();
        for (var i = 0; i < 20; i++)
        {
            Box(i, 0, 0.3f, 30);
            bullets.Add(Circle(At(0, i - 10), 0.1f, trigger: true).Node.Add<Body>(body => body.Velocity = new Vector2(50, 0)));
        }

        var hits = new CastHit[4];
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            foreach (var bullet in bullets)
            {
                // Sends bullets back to the start beyond x = 20, so that they keep crossing walls
                // while allocations are measured.
                bullet.Position = bullet.Position.X > 20 ? bullet.Position.WithX(0) : bullet.Position;
                Physics.RaycastAll(bullet.Position, Vector2.UnitX, 9, LayerMask.All, hits);
                Physics.OverlapCircle(bullet.Position, 2, LayerMask.All);
            }

            Step();
        }));
    }
}
