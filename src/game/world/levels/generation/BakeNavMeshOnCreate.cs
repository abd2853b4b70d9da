namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Bakes a hand-made level's navigation, where no generator does it.</summary>
public sealed class BakeNavMeshOnCreate : Component
{
    public Rect Area;

    /// <summary>Again, for a level that was kept out of its place at first.</summary>
    public void Bake() => Require<RuntimeNavMeshBaker>().Bake(Area);

    // The first frame, when the whole scene, walls and all, has been created.
    protected override void OnFirstFrame() => Bake();
}
