namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Bakes the navigation surfaces below it around the level's colliders.</summary>
public sealed class RuntimeNavMeshBaker : Component
{
    public void Bake(Rect area)
    {
        // Round obstacles count wherever they hang in the scene, as a boss placed beside the generator does.
        List<Collider> colliders = [.. GetAllInChildren<BoxCollider>(), .. Scenes.FindAll<CircleCollider>()];
        foreach (var surface in GetAllInChildren<NavSurface>(includeInactive: true))
        {
            surface.Bake(area, colliders.Where(collider => !IsIgnored(collider, surface.Layers)));
        }
    }

    private static bool IsIgnored(Collider collider, LayerMask layers) =>
        collider.Get<ForceIncludeInNavMesh>() is null
        && (collider.IsTrigger || !layers.Contains(collider.Node.Layer) || collider.Get<NavObstacle>() is not null
            || collider.Get<WalkableObstacle>() is not null);
}
