namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Questions to the mesh of ordinary walkers. While no surface is baked, nothing is walkable.</summary>
public static class NavMesh
{
    /// <summary>How far off the mesh an agent or an end of a path may be and still count as standing on it.</summary>
    public const float SnapDistance = 2;

    /// <summary>The nearest walkable point. When there is none in range, <paramref name="point"/> is the position itself.</summary>
    public static bool SamplePosition(Vector2 position, float maxDistance, out Vector2 point)
    {
        NavPoint nearest = default;
        var found = MeshAt(position)?.FindNearest(position, maxDistance, out nearest) == true;
        point = found ? nearest.Position : position;
        return found;
    }

    /// <summary>Whether the straight walk is blocked; <paramref name="hit"/> is where it ends either way.</summary>
    public static bool Raycast(Vector2 from, Vector2 to, out Vector2 hit)
    {
        hit = from;
        return MeshAt(from) is not { } mesh || !MeshSnap.Find(mesh, from, out var start) || MeshWalk.IsBlocked(start, to, out hit);
    }

    /// <summary>True for a complete or a partial path.</summary>
    public static bool CalculatePath(Vector2 from, Vector2 to, NavPath path)
    {
        path.Clear();
        if (MeshAt(from) is { } mesh && MeshSnap.Find(mesh, from, out var start))
        {
            path.Calculate(mesh, start, to);
        }

        return path.Status != NavPathStatus.Invalid;
    }

    private static CellMesh? MeshAt(Vector2 position) => NavSurface.For(NavSurface.DefaultAgentType, position)?.Mesh;
}
