/*
 * Answers casts and overlap queries against the current World. Rays, lines and points are circles
 * of radius 0, so the public methods set up the one shared s_Probe and end in Cast or Overlap,
 * which take candidates from World.Near and test their shapes. As the probe and the candidate list
 * are reused, one query must finish before the next begins.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Casts and overlap queries. Those that fill a buffer return how many entries they wrote. Casts give the nearest hits first, one
/// per collider, and a collider they start in is a hit at distance 0.
/// </summary>
public static class Physics
{
    /// <summary>The downward acceleration of a body whose gravity scale is 1.</summary>
    public const float Gravity = 9.8f;

    private const float k_LongestCast = 1e5f;
    private const float k_Sideways = 1e-4f;

    private static readonly Shape s_Probe = new();

    internal static PhysicsWorld World { get; private set; } = new();

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, out CastHit hit)
    {
        // The out parameter serves as a buffer of one, in which Insert keeps the nearest hit.
        hit = default;
        return RaycastAll(origin, direction, distance, filter, new Span<CastHit>(ref hit)) > 0;
    }

    public static bool Linecast(Vector2 from, Vector2 to, ContactFilter filter, out CastHit hit) =>
        Raycast(from, to - from, Vector2.Distance(from, to), filter, out hit);

    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> hits) =>
        CircleCastAll(origin, 0, direction, distance, filter, hits);

    public static int LinecastAll(Vector2 from, Vector2 to, ContactFilter filter, Span<CastHit> hits) =>
        RaycastAll(from, to - from, Vector2.Distance(from, to), filter, hits);

    public static int CircleCastAll(
        Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> hits) =>
        Cast(s_Probe.SetCircle(origin, radius), null, direction, distance, filter, hits);

    /// <summary>Any one collider that the circle overlaps.</summary>
    public static Collider? OverlapCircle(Vector2 centre, float radius, ContactFilter filter)
    {
        Collider found = null!;
        return OverlapCircleAll(centre, radius, filter, new Span<Collider>(ref found)) > 0 ? found : null;
    }

    public static int OverlapCircleAll(Vector2 centre, float radius, ContactFilter filter, Span<Collider> found) =>
        Overlap(s_Probe.SetCircle(centre, radius), filter, found);

    public static int OverlapPointAll(Vector2 point, ContactFilter filter, Span<Collider> found) =>
        OverlapCircleAll(point, 0, filter, found);

    public static int OverlapBoxAll(Vector2 centre, Vector2 size, float degrees, ContactFilter filter, Span<Collider> found)
    {
        // Rotation comes first in the product, so the box turns about its own centre and not about
        // the world's origin.
        var toWorld = Matrix3x2.CreateRotation(degrees * Maths.Deg2Rad) * Matrix3x2.CreateTranslation(centre);
        return Overlap(s_Probe.SetBox(size, toWorld), filter, found);
    }

    internal static void Reset() => World = new PhysicsWorld();

    /// <summary>
    /// Without an owner, every accepted collider that the sweep meets is a hit. With one, colliders
    /// of the same object are passed over, and one at distance 0 counts only when the direction
    /// leads into it: on a floor with normal (0, 1), moving along (1, 0) gives a dot product of 0
    /// and no hit, while (0, -1) gives -1 and a hit.
    /// </summary>
    internal static int Cast(
        Shape shape, Collider? owner, Vector2 direction, float length, ContactFilter filter, Span<CastHit> hits)
    {
        direction = direction.Normalized;
        // An infinite length may be passed; it becomes 1e5, which keeps the search area finite.
        length = Math.Clamp(length, 0, k_LongestCast);
        var count = 0;
        foreach (var collider in World.Near(shape.Bounds, direction * length, filter.Layers))
        {
            if (!filter.Accepts(collider) || owner?.IsPartOfSame(collider) == true
                || !shape.Sweep(direction, length, collider.Shape, out var distance, out var normal, out var point))
            {
                continue;
            }

            if (owner == null || distance > 0 || Vector2.Dot(direction, normal) < -k_Sideways)
            {
                count = Insert(new CastHit(collider, point, normal, distance, length > 0 ? distance / length : 0), hits, count);
            }
        }

        return count;
    }

    /// <summary>
    /// Keeps the hits sorted by distance, with an equal one behind those already there. In a full
    /// buffer of two holding 2 and 5, a hit at 3 takes index 1 and the 5 falls off, while a hit at
    /// 9 is dropped.
    /// </summary>
    private static int Insert(CastHit hit, Span<CastHit> hits, int count)
    {
        var index = count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
        {
            index--;
        }

        if (index < hits.Length)
        {
            count = Math.Min(count + 1, hits.Length);
            hits[index..(count - 1)].CopyTo(hits[(index + 1)..]);
            hits[index] = hit;
        }

        return count;
    }

    private static int Overlap(Shape shape, ContactFilter filter, Span<Collider> found)
    {
        var count = 0;
        foreach (var collider in World.Near(shape.Bounds, Vector2.Zero, filter.Layers))
        {
            // A full buffer keeps what it has, in the order Near gave and not by distance. A gap
            // of 0 is accepted, so touching counts as overlapping.
            if (count < found.Length && filter.Accepts(collider) && shape.GapTo(collider.Shape, out _) <= 0)
            {
                found[count++] = collider;
            }
        }

        return count;
    }
}
