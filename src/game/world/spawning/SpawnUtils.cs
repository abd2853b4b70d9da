namespace Kestrelvane.Duskwarden.Core;

/// <summary>Random places on the walkable floor.</summary>
public static class SpawnUtils
{
    /// <summary>How far from a candidate the navigation mesh is searched.</summary>
    public const float SampleDistance = 1;

    private const int k_Tries = 3;

    /// <summary>A point by the walkable floor within the radius, or the position itself when none is found.</summary>
    public static Vector2 FindRandomPoint(Vector2 position, float radius)
    {
        for (var i = 0; i < k_Tries; i++)
        {
            var candidate = position + RandomPointOfSphereFromAbove() * radius;
            if (NavMesh.SamplePosition(candidate, SampleDistance, out var onMesh) && Vector2.Distance(onMesh, position) < radius)
            {
                return candidate;
            }
        }

        return position;
    }

    public static bool IsValidPosition(Vector2 position, float radius)
    {
        return NavMesh.SamplePosition(position, SampleDistance, out var onMesh) && Vector2.Distance(onMesh, position) < radius;
    }

    // Favours the rim of the disc, which keeps spawned things from piling up in the middle.
    private static Vector2 RandomPointOfSphereFromAbove()
    {
        var height = Rng.Range(-1f, 1f);
        return Vector2.UnitX.Rotated(Rng.Range(0f, 360f)) * MathF.Sqrt(1 - height * height);
    }
}
