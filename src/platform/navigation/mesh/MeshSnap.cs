/*
 * Takes the nearest point of the mesh, tests it with a straight line through the uncarved mesh,
 * and searches outward in rings if a wall there lies between.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Finds where on the mesh a walker belongs. One under an obstacle is never put out on the far side of a wall.</summary>
internal static class MeshSnap
{
    private const int k_Directions = 12;
    private const float k_RingSpacing = 0.25f;

    public static bool Find(CellMesh mesh, Vector2 position, out NavPoint point)
    {
        if (!mesh.FindNearest(position, NavMesh.SnapDistance, out point))
        {
            return false;
        }

        if (point.Position == position || mesh.Uncarved is not { } uncarved
            || !uncarved.FindNearest(position, NavMesh.SnapDistance, out var origin)
            || !MeshWalk.IsBlocked(origin, point.Position, out _))
        {
            return true;
        }

        // Rings grow by 0.25 from the uncarved point, so nearer places are tried first. The 12
        // probes lie 30 degrees apart, and each looks no further than one ring spacing around
        // itself.
        for (var radius = k_RingSpacing; radius <= NavMesh.SnapDistance; radius += k_RingSpacing)
        {
            for (var i = 0; i < k_Directions; i++)
            {
                var probe = origin.Position + Vector2.UnitX.Rotated(360f * i / k_Directions) * radius;
                if (mesh.FindNearest(probe, k_RingSpacing, out point) && !MeshWalk.IsBlocked(origin, point.Position, out _))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
