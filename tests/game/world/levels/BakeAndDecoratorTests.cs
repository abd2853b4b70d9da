/*
 * Checks which colliders end up in the baked navigation mesh and how many random numbers each
 * decorator uses. Both tests spawn a small node from inline content, run one component and compare
 * the result with a known answer.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BakeAndDecoratorTests : EngineTest
{
    /// <summary>
    /// In the mirrored case the offset of 3 is flipped to -3 and cancels the position of 3, so the
    /// box lies at the origin, across the ray.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: {}", true)]
    [InlineData("CircleCollider: {}", true)]
    [InlineData("BoxCollider: { Offset: [3, 0] }, position: [3, 0], scale: [-1, 1]", true)]
    [InlineData("BoxCollider: { IsTrigger: true }", false)]
    [InlineData("BoxCollider: { IsTrigger: true }, ForceIncludeInNavMesh: {}", true)]
    [InlineData("BoxCollider: {}, layer: Other", false)]
    [InlineData("BoxCollider: {}, NavObstacle: { Enabled: false }", false)]
    [InlineData("BoxCollider: {}, WalkableObstacle: {}", false)]
    public void OnlySolidLastingCollidersAreBaked(string thing, bool blocks)
    {
        WriteContent("config/layers.yaml", "{ type: LayerTable, Layers: [Default, Other] }");
        var level = Spawn($"{{ RuntimeNavMeshBaker: {{}}, NavSurface: {{ Layers: [Default] }}, children: {{ Thing: {{ {thing} }} }} }}");
        level.Require<RuntimeNavMeshBaker>().Bake(Rect.FromCenter(Vector2.Zero, new Vector2(20)));
        Assert.Equal(blocks, NavMesh.Raycast(new Vector2(0, -3), new Vector2(0, 3), out _));
    }

    [Theory]
    [InlineData("EnableRandomObject: { Objects: [A, B, C] }", 1)]
    [InlineData("DisableRandomObject: { Objects: [A, B, C] }", 2)]
    [InlineData("RandomlyEnabledObject: { EnableProbability: 0 }", 0)]
    [InlineData("RandomlyEnabledObject: { EnableProbability: 100 }", 3)]
    [InlineData("RandomFlip: {}", 3)]
    public void ADecoratorTakesExactlyOneDraw(string decorator, int shown)
    {
        var node = Spawn($"{{ {decorator}, children: {{ A: {{}}, B: {{}}, C: {{}} }} }}");
        // The twin starts from the same seed and discards one value. The two next values then
        // agree only if the decorator drew exactly once; another count would shift every later
        // draw of a seeded level.
        var twin = new RandomStream(4);
        _ = twin.Value;
        // Seeded after spawning, so draws made while building the node cannot disturb the
        // comparison.
        Rng.Seed(4);
        node.Require<IInitializable>().Initialize();

        Assert.Equal(shown, node.Children.Count(child => child.IsActive));
        Assert.Equal(twin.Value, Rng.Value);
    }
}
