using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An area in world space, made of convex pieces. It is refilled in place, so moving it allocates nothing.</summary>
internal sealed class Shape
{
    /// <summary>No piece has more corners than a box, which bounds the scratch space of every test.</summary>
    public const int MaxCorners = 4;

    private const float k_SamePointSquared = 1e-9f;

    private readonly List<Vector2> m_Corners = [];
    private readonly List<(int Start, int Count, float Radius)> m_Pieces = [];
    private Vector2 m_Min;
    private Vector2 m_Max;

    public Rect Bounds => Rect.FromMinMax(m_Min, m_Max);
    public int PieceCount => m_Pieces.Count;

    public Convex this[int piece]
    {
        get
        {
            var (start, count, radius) = m_Pieces[piece];
            return new Convex(CollectionsMarshal.AsSpan(m_Corners).Slice(start, count), radius);
        }
    }

    public Shape Clear()
    {
        m_Corners.Clear();
        m_Pieces.Clear();
        return this;
    }

    public Shape AddCircle(Vector2 centre, float radius) => Add([centre], MathF.Abs(radius), Matrix3x2.Identity);

    /// <summary>Adds a circle that stays round under uneven scale, by taking the larger factor.</summary>
    public Shape AddCircle(float radius, in Matrix3x2 toWorld)
    {
        var scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        return AddCircle(toWorld.Translation, radius * scale);
    }

    public Shape AddBox(Vector2 size, in Matrix3x2 toWorld)
    {
        var half = size / 2;
        return Add([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], 0, toWorld);
    }

    /// <summary>Adds a convex piece of either winding. The radius is in world units.</summary>
    public Shape Add(ReadOnlySpan<Vector2> corners, float radius, in Matrix3x2 toWorld)
    {
        var start = m_Corners.Count;
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toWorld);
            if (IsNew(point, start))
            {
                m_Min = Vector2.Min(m_Corners.Count == 0 ? point : m_Min, point - new Vector2(radius));
                m_Max = Vector2.Max(m_Corners.Count == 0 ? point : m_Max, point + new Vector2(radius));
                m_Corners.Add(point);
            }
        }

        var count = m_Corners.Count - start;
        if (count > 2 && (m_Corners[start + 1] - m_Corners[start]).Cross(m_Corners[start + 2] - m_Corners[start]) < 0)
        {
            m_Corners.Reverse(start, count);
        }

        m_Pieces.Add((start, count, radius));
        return this;
    }

    /// <summary>The distance from a point, negative inside, and the direction that leads out of the shape.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var nearest = float.MaxValue;
        normal = default;
        for (var i = 0; i < PieceCount; i++)
        {
            var distance = this[i].DistanceTo(point, out var outward);
            if (distance < nearest)
            {
                (nearest, normal) = (distance, outward);
            }
        }

        return nearest;
    }

    /// <summary>The gap to another shape, negative when they overlap, and the direction that takes this one away from it.</summary>
    public float GapTo(Shape other, out Vector2 normal)
    {
        Span<Vector2> buffer = stackalloc Vector2[2 * MaxCorners];
        var nearest = float.MaxValue;
        normal = default;
        for (var i = 0; i < PieceCount; i++)
        {
            for (var j = 0; j < other.PieceCount; j++)
            {
                var gap = other[j].Minus(this[i], buffer).DistanceTo(Vector2.Zero, out var outward);
                if (gap < nearest)
                {
                    (nearest, normal) = (gap, outward);
                }
            }
        }

        return nearest;
    }

    /// <summary>How far this shape can move before it meets another. An overlap at the start is a hit at distance 0.</summary>
    public bool Sweep(Vector2 direction, float length, Shape other, out float distance, out Vector2 normal, out Vector2 point)
    {
        Span<Vector2> buffer = stackalloc Vector2[2 * MaxCorners];
        (distance, normal, point) = (length, default, default);
        var found = false;
        for (var i = 0; i < PieceCount; i++)
        {
            for (var j = 0; j < other.PieceCount; j++)
            {
                var blocked = other[j].Minus(this[i], buffer);
                var reach = 0f;
                if (blocked.DistanceTo(Vector2.Zero, out var outward) <= 0
                    || blocked.Raycast(Vector2.Zero, direction, distance, out reach, out outward))
                {
                    (found, distance, normal) = (true, reach, outward);
                    point = this[i].Support(-normal) + direction * distance;
                    point -= MathF.Max(0, other[j].DistanceTo(point, out outward)) * outward;
                }
            }
        }

        return found;
    }

    private bool IsNew(Vector2 point, int pieceStart)
    {
        for (var i = pieceStart; i < m_Corners.Count; i++)
        {
            if (Vector2.DistanceSquared(m_Corners[i], point) < k_SamePointSquared)
            {
                return false;
            }
        }

        return true;
    }
}
