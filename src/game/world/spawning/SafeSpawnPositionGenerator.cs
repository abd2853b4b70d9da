namespace Kestrelvane.Duskwarden.Core;

/// <summary>Scatters things around a point, on free floor and never behind a wall.</summary>
public static class SafeSpawnPositionGenerator
{
    private const int k_Tries = 3;

    /// <summary>Fills the first entries of the result. An entry for which no safe place is found is the centre.</summary>
    public static void TryGeneratePositions(
        int count, Vector2 center, float radius, float collisionCheckRadius, LayerMask layerMask, Vector2[] result)
    {
        for (var i = 0; i < count; i++)
        {
            result[i] = FindPosition(center, Rng.InsideUnitCircle * radius, collisionCheckRadius, layerMask);
        }
    }

    private static Vector2 FindPosition(Vector2 center, Vector2 offset, float clearance, LayerMask obstacles)
    {
        for (var turn = 1; turn <= k_Tries; turn++)
        {
            offset = offset.Rotated(turn);
            if (NavMesh.SamplePosition(center + offset, SpawnUtils.SampleDistance, out var point)
                && Physics.OverlapCircle(point, clearance, obstacles) == null
                && !Physics.Linecast(point, center, obstacles, out _))
            {
                return point;
            }
        }

        return center;
    }
}
