namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Every point within <see cref="Radius"/> of a convex, counter-clockwise core. A core of one point makes a circle and one of
/// two a capsule, so a single set of algorithms serves all colliders.
/// </summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> core, float radius)
{
    private const float k_OnOutline = 1e-6f;

    public ReadOnlySpan<Vector2> Core { get; } = core;
    public float Radius { get; } = radius;

    private int EdgeCount => Core.Length > 1 ? Core.Length : 0;

    /// <summary>The Minkowski sum; the buffer needs room for both cores.</summary>
    public Convex Plus(Convex other, Span<Vector2> buffer) => Combine(other, 1, buffer);

    /// <summary>The Minkowski difference: all the shifts of the other shape that make it overlap this one.</summary>
    public Convex Minus(Convex other, Span<Vector2> buffer) => Combine(other, -1, buffer);

    /// <summary>The distance from the outline, negative inside, and the direction that leads out.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var offset = point - Core[0];
        var inside = Core.Length > 2;
        var nearestEdge = -Vector2.UnitX;
        var nearest = float.MaxValue;
        for (var i = 0; i < EdgeCount; i++)
        {
            var edge = Edge(i);
            var toPoint = point - Core[i];
            inside &= edge.Cross(toPoint) >= 0;
            var candidate = point - Segment.ClosestPoint(Core[i], Core[i] + edge, point);
            if (candidate.LengthSquared() < nearest)
            {
                (nearest, offset, nearestEdge) = (candidate.LengthSquared(), candidate, edge);
            }
        }

        var distance = offset.Length();
        normal = inside || distance < k_OnOutline ? Outward(nearestEdge) : offset / distance;
        return (inside ? -distance : distance) - Radius;
    }

    /// <summary>Where a ray that starts outside first meets the outline. The direction is a unit vector.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        (distance, normal) = (length, Vector2.Zero);
        for (var i = 0; i < EdgeCount; i++)
        {
            var edge = Edge(i);
            var approach = edge.Cross(direction);
            if (approach <= 0)
            {
                continue;
            }

            var outward = Outward(edge);
            var start = Core[i] + outward * Radius - origin;
            var alongRay = edge.Cross(start) / approach;
            var alongEdge = direction.Cross(start) / approach;
            if (alongRay >= 0 && alongRay <= distance && alongEdge is >= -k_OnOutline and <= 1 + k_OnOutline)
            {
                (distance, normal) = (alongRay, outward);
            }
        }

        for (var i = 0; i < Core.Length && Radius > 0; i++)
        {
            var toCorner = Core[i] - origin;
            var miss = direction.Cross(toCorner);
            if (MathF.Abs(miss) > Radius)
            {
                continue;
            }

            var alongRay = Vector2.Dot(toCorner, direction) - MathF.Sqrt(Radius * Radius - miss * miss);
            if (alongRay >= 0 && alongRay <= distance)
            {
                (distance, normal) = (alongRay, (direction * alongRay - toCorner) / Radius);
            }
        }

        return normal != Vector2.Zero;
    }

    /// <summary>A point of the outline that lies farthest in the given unit direction.</summary>
    public Vector2 Support(Vector2 direction)
    {
        var best = Core[0];
        foreach (var corner in Core)
        {
            best = Vector2.Dot(corner - best, direction) > 0 ? corner : best;
        }

        return best + direction * Radius;
    }

    private static Vector2 Outward(Vector2 edge) => new Vector2(edge.Y, -edge.X).Normalized;

    private Vector2 Edge(int index) => Core[(index + 1) % Core.Length] - Core[index % Core.Length];

    private Convex Combine(Convex other, float sign, Span<Vector2> buffer)
    {
        int first = Lowest(1), otherFirst = other.Lowest(sign);
        int i = 0, j = 0, count = 0;
        do
        {
            buffer[count++] = Core[(first + i) % Core.Length] + sign * other.Core[(otherFirst + j) % other.Core.Length];
            var turn = i >= EdgeCount ? -1 : j >= other.EdgeCount ? 1 : sign * Edge(first + i).Cross(other.Edge(otherFirst + j));
            i += turn < 0 ? 0 : 1;
            j += turn > 0 ? 0 : 1;
        }
        while (i < EdgeCount || j < other.EdgeCount);

        return new Convex(buffer[..count], Radius + other.Radius);
    }

    private int Lowest(float sign)
    {
        var lowest = 0;
        for (var i = 1; i < Core.Length; i++)
        {
            var step = sign * (Core[i] - Core[lowest]);
            lowest = step.Y < 0 || (step.Y == 0 && step.X < 0) ? i : lowest;
        }

        return lowest;
    }
}
