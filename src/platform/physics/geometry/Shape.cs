using System.Runtime.CompilerServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A box, circle or capsule in world space. It is reshaped in place, so moving it allocates nothing.</summary>
internal sealed class Shape
{
    /// <summary>No shape has more corners than a box, which bounds the scratch space of every test.</summary>
    public const int MaxCorners = 4;

    private const float k_SamePointSquared = 1e-9f;

    // Kept inside the shape: every collider has one, and a crowd comes and goes.
    private Corners m_Corners;
    private int m_CornerCount;
    private float m_Radius;

    public Rect Bounds { get; private set; }

    public Convex Outline => new(((ReadOnlySpan<Vector2>)m_Corners)[..m_CornerCount], m_Radius);

    public Shape SetCircle(Vector2 centre, float radius) => Set([centre], MathF.Abs(radius), Matrix3x2.Identity);

    /// <summary>The circle stays round under uneven scale, by taking the larger factor.</summary>
    public Shape SetCircle(float radius, in Matrix3x2 toWorld) =>
        SetCircle(toWorld.Translation, radius * MathF.Max(toWorld.AxisLengths.X, toWorld.AxisLengths.Y));

    public Shape SetBox(Vector2 size, in Matrix3x2 toWorld)
    {
        var half = size / 2;
        return Set([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], 0, toWorld);
    }

    /// <summary>Takes convex corners of either winding. The radius is in world units.</summary>
    public Shape Set(ReadOnlySpan<Vector2> corners, float radius, in Matrix3x2 toWorld)
    {
        (m_CornerCount, m_Radius) = (0, radius);
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toWorld);
            if (IsNew(point))
            {
                m_Corners[m_CornerCount++] = point;
            }
        }

        if (m_CornerCount > 2 && (m_Corners[1] - m_Corners[0]).Cross(m_Corners[2] - m_Corners[0]) < 0)
        {
            ((Span<Vector2>)m_Corners)[..m_CornerCount].Reverse();
        }

        Bounds = Geometry.Around(Outline.Core, radius);
        return this;
    }

    /// <summary>The gap to another shape, negative when they overlap, and the direction that takes this one away from it.</summary>
    public float GapTo(Shape other, out Vector2 normal) =>
        other.Outline.Minus(Outline, stackalloc Vector2[2 * MaxCorners]).DistanceTo(Vector2.Zero, out normal);

    /// <summary>How far this shape can move before it meets another. An overlap at the start is a hit at distance 0.</summary>
    public bool Sweep(Vector2 direction, float length, Shape other, out float distance, out Vector2 normal, out Vector2 point)
    {
        var blocked = other.Outline.Minus(Outline, stackalloc Vector2[2 * MaxCorners]);
        (distance, point) = (0, default);
        if (blocked.DistanceTo(Vector2.Zero, out normal) > 0 && !blocked.Raycast(Vector2.Zero, direction, length, out distance, out normal))
        {
            return false;
        }

        point = Outline.Support(-normal) + direction * distance;
        point -= MathF.Max(0, other.Outline.DistanceTo(point, out var outward)) * outward;
        return true;
    }

    private bool IsNew(Vector2 point)
    {
        foreach (var corner in Outline.Core)
        {
            if (Vector2.DistanceSquared(corner, point) < k_SamePointSquared)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(MaxCorners)]
    private struct Corners
    {
        private Vector2 m_First;
    }
}
