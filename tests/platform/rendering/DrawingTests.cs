/*
 * Checks the list of vertices and batches that a frame is turned into: how sprites are batched,
 * sorted, culled and tiled, and what a frame allocates. Most tests spawn a scene from a template
 * and inspect what Draw returns. Where order matters, each sprite's red value is its expected
 * place, so DrawnReds reads as a sequence of numbers. The last test draws nothing and checks how
 * the camera maps points.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class DrawingTests : RenderingTest
{
    private const string k_Tile = "Sprite: 'art#tile'";

    [Fact]
    public void ThousandsOfMixedSpritesShareADrawCall()
    {
        for (var i = 0; i < 2000; i++)
        {
            var sprite = new Node("Sprite") { Position = Rng.InsideUnitCircle * 4 }.Add<SpriteRenderer>();
            // The periods 2, 3, 5 and 7 share no factor, so every mix of picture, blending,
            // lighting and overlay turns up among the 2000 sprites.
            sprite.Sprite = Sprite.Load(i % 2 == 0 ? "art#tile" : "art#disc");
            (sprite.SortingOrder, sprite.Additive, sprite.Lit) = (Rng.Range(-50, 50), i % 3 == 0, i % 5 != 0);
            sprite.Overlay = Color.White.WithAlpha(i % 7 == 0 ? 1 : 0);
        }

        Spawn("Light: { Kind: Global, Intensity: 0.5 }");

        // Six vertices for each sprite show that none was dropped; otherwise one batch would prove
        // little.
        Assert.Equal(2000 * 6, Draw().Vertices.Length);
        Assert.Equal(1, Draw().Batches.Length);
    }

    [Fact]
    public void SortsByLayerThenOrderThenTemplateWithGroupsAsOne()
    {
        // Top has the lowest possible order and Near the highest, yet Top comes last because the
        // layer is compared first. Over names the Overlay layer too, but it is sorted only inside
        // Group and so stays below Near.
        var root = Spawn($$"""
            children:
              Top: { SpriteRenderer: { {{k_Tile}}, Color: "#070000", SortingLayer: Overlay, SortingOrder: -2147483648 } }
              Near: { SpriteRenderer: { {{k_Tile}}, Color: "#060000", SortingOrder: 2147483647 } }
              Group:
                SortingGroup: { SortingOrder: 1 }
                children:
                  Over: { SpriteRenderer: { {{k_Tile}}, Color: "#050000", SortingLayer: Overlay } }
                  Inner:
                    SortingGroup: { SortingOrder: -9 }
                    SpriteRenderer: { {{k_Tile}}, Color: "#040000", SortingOrder: 99 }
              First: { active: false, SpriteRenderer: { {{k_Tile}}, Color: "#020000" } }
              Second: { SpriteRenderer: { {{k_Tile}}, Color: "#030000" } }
              Floor: { SpriteRenderer: { {{k_Tile}}, Color: "#010000", SortingLayer: Ground, SortingOrder: 500 } }
            """);
        // Switched on after Second, yet still drawn before it: ties follow the template, not the
        // moment of activation.
        root.Find("First")!.SetActive(true);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], DrawnReds());

        // Moving the group below zero takes 4 and 5 along together, ahead of 2, while 3 and 6 drop
        // out.
        root.Find("Group")!.Require<SortingGroup>().SortingOrder = -1;
        root.Find("Second")!.DestroyNow();
        root.Find("Near")!.Require<SpriteRenderer>().Enabled = false;
        Assert.Equal([1, 4, 5, 2, 7], DrawnReds());
    }

    [Fact]
    public void CamerasDrawByDepthOnlyTheirLayersAndWhatIsInView()
    {
        // The template names the layer LevelMapObjects, so the test's content needs the game's own
        // list of layers.
        WriteContent("config/layers.yaml", File.ReadAllText(Path.Combine(EngineHost.FindContentFolder(), "config", "layers.yaml")));
        Camera.CullingMask = LayerMask.Of("Default");
        Spawn($$"""
            children:
              MapCamera: { Camera: { Depth: -1, CullingMask: [LevelMapObjects] } }
              Seen: { SpriteRenderer: { {{k_Tile}}, Color: "#020000" } }
              Far: { position: [40, 0], SpriteRenderer: { {{k_Tile}}, Color: "#090000" } }
              Map: { layer: LevelMapObjects, SpriteRenderer: { {{k_Tile}}, Color: "#010000" } }
            """);
        Camera.Background = Color.Clear;

        // Map comes first because its camera has the lower depth; Far, at x = 40, is out of view.
        Assert.Equal([1, 2], DrawnReds());
    }

    [Fact]
    public void AHugeTiledFloorCostsOnlyTheTilesInViewAndCutsTheLastOnes()
    {
        var floor = Spawn($"SpriteRenderer: {{ {k_Tile}, DrawMode: Tiled, Size: 5000 }}").Require<SpriteRenderer>();
        // The floor has 25 million tiles, but only about a screenful may be drawn, with a row or
        // column to spare at the edges.
        Assert.InRange(DrawnReds().Length, 18 * 10, 20 * 12);

        floor.Size = new Vector2(2.5f, 1);
        var corners = Draw().Vertices.ToArray().Select(vertex => Camera.ScreenToWorld(vertex.Position).X).ToList();
        // A width of 2.5 takes three tiles with the last cut in half, so the right edge of the
        // centred floor lies at 1.25.
        Assert.Equal(3 * 6, corners.Count);
        Assert.Equal(1.25f, corners.Max(), 3);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var root = Spawn($$"""
            SortingGroup: {}
            children:
              Night: { Light: { Kind: Global, Intensity: 0.1 } }
              Lamp: { Light: { Radius: 4 } }
              Torch: { Light: { ConeAngle: 50 } }
              Floor: { SpriteRenderer: { {{k_Tile}}, DrawMode: Tiled, Size: 30 } }
              Hole: { SpriteMask: { Sprite: "art#disc" }, SpriteRenderer: { {{k_Tile}}, MaskInteraction: VisibleOutside } }
              Line: { LineRenderer: { Points: [[0, 0], [1, 1], [2, 0]], Loop: true } }
              Trail: { position: [2, 0], TrailRenderer: {} }
              Text: { TextRenderer: { Text: "12\nmiss" } }
              Smoke: { ParticleEmitter: { Loop: true, Rate: 60, Lifetime: 0.3, ColorOverLife: ["#ffffff", "#00000000"] } }
            """);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            // Turning the whole group changes every position in each frame, so the drawing cannot
            // simply be repeated.
            root.Rotation += 7;
            Step();
            Draw();
        }));
    }

    [Fact]
    public void TheCameraMapsBetweenWorldAndScreenAndIgnoresAnEmptyWindow()
    {
        Screen.Resize(new Vector2(2000, 1000));
        Screen.Resize(Vector2.Zero);
        Camera.Position = new Vector2(3, 4);

        // The view is twice as wide as high and reaches 10 units to either side of the camera and
        // 5 up and down. So x = 13 is its right edge, and (-7, -1) its bottom left corner. Had the
        // empty size been taken, the ratio would be lost.
        Assert.Equal(new Vector2(1, 0.5f), Camera.WorldToViewport(new Vector2(13, 4)));
        Assert.True(Vector2.Distance(new Vector2(-7, -1), Camera.ScreenToWorld(Vector2.Zero)) < 0.001f);
    }
}
