namespace Kestrelvane.Duskwarden.Tests;

public sealed class PropSightTests
{
    // Everything tall or wide enough to stand in front of a hero in the finished locations: trees, posts, vehicles, tents, statues,
    // crates, barrels, sandbags, the pieces of walls and gates, and the helicopter.
    private static readonly string[] s_Props =
    [
        "locations/czechia/props#pine-1", "locations/czechia/props#oak", "locations/czechia/props#birch", "locations/czechia/props#dead-tree",
        "locations/czechia/props#tent", "locations/czechia/props#truck", "locations/czechia/props#pillbox", "locations/czechia/props#gun",
        "locations/czechia/props#well", "locations/czechia/props#sandbags-lit", "locations/czechia/props#lamp-post",
        "locations/czechia/props#signpost", "locations/czechia/props#idol", "locations/czechia/props#boulder-1",
        "locations/czechia/props#ruin-side", "locations/czechia/walls#pillar", "locations/czechia/walls#side-gate",
        "locations/england/props#hawthorn-1", "locations/england/props#brazier", "objects/menhir/menhir", "locations/england/walls#side-gate",
        "locations/japan/props#hawthorn-2", "locations/japan/walls#pillar",
        "objects/barrel/barrel", "objects/crate/crate#stacked", "objects/loot-crate/loot-crate#coins", "objects/chest/chest#chest",
        "objects/generator/generator", "objects/trashcan/trashcan", "objects/pillar/pillar#laser", "objects/bush/bush#berries",
        "objects/helicopter/helicopter",
    ];

    /// <summary>
    /// A hero behind each prop shows through it, and the prop is whole again once he has gone. Each stands once where sorting orders are
    /// negative and once across the line where they change sign, where props used to stay solid.
    /// </summary>
    [Fact]
    public void AHeroBehindAnyPropIsKeptInSight() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var hero = arena.Right;
        var body = hero.GetInChildren<SkeletonAnimation>()!;
        var frames = new FrameRenderer();

        // They would shoot the crates and barrels away.
        arena.Left.Require<Shooting>().Enabled = hero.Require<Shooting>().Enabled = false;
        void Watch()
        {
            for (var i = 0; i < 20; i++)
            {
                game.Step();
                frames.Draw();
            }
        }

        var missed = new List<string>();
        foreach (var id in s_Props)
        {
            foreach (var feet in new[] { new Vector2(1, 6.3f), new Vector2(1, 0.3f) })
            {
                arena.Left.Position = feet + new Vector2(-6, 0);
                hero.Position = feet;
                // Just behind what stops his feet, as close as he can walk up to it.
                var prop = Content.Load<Template>(id).Instantiate(feet - new Vector2(0, 0.7f));
                var solid = prop.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger).Select(collider => collider.Bounds.Max.Y);
                prop.Position -= new Vector2(0, Math.Max(0, solid.DefaultIfEmpty(float.MinValue).Max() - (feet.Y - 0.35f)));
                foreach (var sorting in prop.GetAllInChildren<SortingOrderController>())
                {
                    sorting.SetOrderAuto();
                }

                Watch();

                // Whatever of the prop is drawn over the middle of him, from the knees up, lanterns and flames included.
                var whole = body.SightArea;
                var middle = Rect.FromMinMax(whole.Min + (whole.Size * new Vector2(0.25f, 0.15f)), whole.Max - (whole.Size * new Vector2(0.25f, 0.3f)));
                var over = prop.GetAllInChildren<Renderer>()
                    .Where(part => part is SpriteRenderer or SkeletonAnimation && part.SortingLayer is SortingLayer.Default or SortingLayer.Effects)
                    .Where(part => !part.Additive && part.SightArea.Overlaps(middle))
                    .ToList();
                if (over.Count == 0)
                {
                    missed.Add($"{id} at {feet.Y}: nothing of it covers him");
                }

                missed.AddRange(over.Where(part => part.SightFade < 1).Select(part => $"{id} at {feet.Y}: {part.Node.Name} stays solid over him"));

                hero.Position = feet + new Vector2(0, -4);
                Watch();
                missed.AddRange(over.Where(part => part.SightFade > 0).Select(part => $"{id} at {feet.Y}: {part.Node.Name} stays faded"));
                prop.DestroyNow();
            }
        }

        Assert.True(missed.Count == 0, string.Join("\n", missed));
    });
}
