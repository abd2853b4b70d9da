namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Bakes a hand-made level's navigation once, where no generator does it.</summary>
public sealed class BakeNavMeshOnCreate : Component
{
    public Rect Area;

    // The first frame, when the whole scene, walls and all, has been created.
    protected override void OnFirstFrame() => Require<RuntimeNavMeshBaker>().Bake(Area);
}
