/*
 * Moves one body at a time along the travel that Integrate returns. Each pass slides a dynamic
 * body along the solids it touches, sweeps its colliders to the nearest new contact, moves the
 * body that far and has the tracker report it. The next pass goes on with what is left of the
 * travel.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Carries bodies through a step. A body halts at each new contact on its way and reports it from there, so nothing tunnels and
/// listeners see a bullet at the surface it struck.
/// </summary>
internal sealed class BodyMover(PhysicsWorld world, ContactTracker contacts)
{
    private const int k_MaxHalts = 64;

    private readonly List<Collider> m_Colliders = [];

    public void Move(Body body, float seconds)
    {
        var travel = body.Integrate(seconds);
        // A dynamic body goes on even without travel, because SlideAlongSolids may still have to
        // push it out of a solid.
        if (travel == Vector2.Zero && body.Kind == BodyKind.Kinematic)
        {
            return;
        }

        body.GetAllInChildren(m_Colliders);
        for (var halts = 0; body.IsRunning; halts++)
        {
            if (body.Kind == BodyKind.Dynamic)
            {
                travel = SlideAlongSolids(body, travel);
            }

            if (travel == Vector2.Zero)
            {
                return;
            }

            // A travel of 10 with a contact at 4 gives a share of 0.4 and leaves 6 for the next
            // pass. After 64 halts the rest is covered without a sweep, which ends the loop.
            var share = halts < k_MaxHalts ? FreeShare(travel) : 1;
            body.Node.Position += travel * share;
            if (share >= 1)
            {
                return;
            }

            var (position, velocity) = (body.Node.Position, body.Velocity);
            travel *= 1 - share;
            ReportContacts();
            if (!body.IsRunning || body.Node.Position != position || body.Velocity != velocity)
            {
                // A listener has taken the body over.
                return;
            }
        }
    }

    private float FreeShare(Vector2 travel)
    {
        var length = travel.Length();
        var free = length;
        foreach (var collider in m_Colliders)
        {
            if (!collider.IsInWorld)
            {
                continue;
            }

            foreach (var other in world.Near(collider.Bounds, travel, LayerTable.MaskFor(collider.Node.Layer)))
            {
                // What is already touched is passed over, or the body would halt at it again on
                // the next pass. The shrinking limit lets only nearer hits replace the one found.
                if (ContactTracker.CanMeet(collider, other) && !collider.IsTouching(other)
                    && collider.Shape.Sweep(travel / length, free, other.Shape, out var distance, out _, out _))
                {
                    free = distance;
                }
            }
        }

        return free < length ? free / length : 1;
    }

    private void ReportContacts()
    {
        foreach (var collider in m_Colliders)
        {
            if (collider.IsInWorld)
            {
                contacts.Refresh(collider);
            }
        }

        contacts.ReportChanges();
    }

    private Vector2 SlideAlongSolids(Body body, Vector2 travel)
    {
        foreach (var collider in m_Colliders)
        {
            foreach (var contact in collider.Contacts)
            {
                if (contact.IsTrigger)
                {
                    continue;
                }

                var gap = collider.Shape.GapTo(contact.Other(collider).Shape, out var normal);
                // The gap is negative in an overlap and the normal points away from the other
                // collider, so this pushes the body out.
                if (gap < -ContactTracker.Skin)
                {
                    body.Node.Position -= normal * gap;
                }

                if (gap <= ContactTracker.Skin)
                {
                    // Only the part that heads into the surface is taken away: with normal (0, 1),
                    // travel (3, -2) becomes (3, 0), while (3, 2) stays as it is.
                    travel -= normal * MathF.Min(0, Vector2.Dot(travel, normal));
                    body.Velocity -= normal * MathF.Min(0, Vector2.Dot(body.Velocity, normal));
                }
            }
        }

        return travel;
    }
}
