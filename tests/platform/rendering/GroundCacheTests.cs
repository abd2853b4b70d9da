namespace Kestrelvane.Duskwarden.Tests;

public sealed class GroundCacheTests : RenderingTest
{
    /// <summary>The fewest and the most tiles that a view of the default size lies across.</summary>
    private static readonly int s_LeastShown = (int)(Math.Ceiling(Screen.DefaultSize.X / GroundCache.TileSize) * Math.Ceiling(Screen.DefaultSize.Y / GroundCache.TileSize));
    private static readonly int s_MostShown = (int)((Math.Ceiling(Screen.DefaultSize.X / GroundCache.TileSize) + 1) * (Math.Ceiling(Screen.DefaultSize.Y / GroundCache.TileSize) + 1));

    /// <summary>A meadow, a floor over most of the view and, over the floor, a see-through mark: the ground of a room.</summary>
    private const string k_Room = """
        children:
          Meadow: { SpriteRenderer: { Sprite: "art#tile", DrawMode: Tiled, Size: 400, SortingLayer: Ground, SortingOrder: -1 } }
          Floor: { SpriteRenderer: { Sprite: "art#tile", DrawMode: Tiled, Size: [16, 10], Color: "#806040", SortingLayer: Ground } }
          Mark: { position: [1, 1], SpriteRenderer: { Sprite: "art#disc", Color: "#ffffff80", SortingLayer: Ground, SortingOrder: 1 } }
          Hero: { SpriteRenderer: { Sprite: "art#disc" } }
        """;

    [Fact]
    public void TheGroundIsPaintedOnceAndCopiedOnWholePixelsWhileTheCameraMoves()
    {
        Spawn(k_Room);
        var shown = FillTheView();
        Assert.InRange(shown, s_LeastShown, s_MostShown);

        // The ring around the view fills a tile a frame, and then nothing more is painted.
        SettleTheRing();

        // A fraction of a pixel, and then a hero's run for two seconds.
        foreach (var shift in Enumerable.Repeat(0.3f, 2).Concat(Enumerable.Repeat(7.8f, 60)))
        {
            Camera.Node.Position += new Vector2(shift, -shift / 2) / 72;
            var list = Draw();
            Assert.InRange(Painted(list), 0, 1);
            Assert.InRange(CopiedTiles(list).Count, s_LeastShown, s_MostShown);
            Assert.All(CopiedTiles(list), corner => Assert.Equal(Vector2.Round(corner), corner));

            // The figures still stand where they are, between pixels.
            var hero = list.Vertices[^1].Position;
            Assert.NotEqual(Vector2.Round(hero), hero);
        }
    }

    [Fact]
    public void ATileIsPaintedAgainInTheFrameInWhichWhatLiesOnItChanges()
    {
        var room = Spawn(k_Room);
        SettleTheRing();
        var mark = room.Find("Mark")!;

        // The mark lies over at most four tiles, with their borders, which are painted and copied in the same frame.
        Action[] changes =
        [
            () => mark.Position += new Vector2(0.01f, 0),
            () => mark.Require<SpriteRenderer>().Color = Color.White.WithAlpha(0.3f),
            () => mark.SetActive(false),
        ];
        foreach (var change in changes)
        {
            change();
            var list = Draw();
            Assert.InRange(Painted(list), 1, 4);
            Assert.InRange(CopiedTiles(list).Count, s_LeastShown, s_MostShown);
            Assert.Equal(0, Painted(Draw()));
        }

        // The floor lies over every tile in view, which take a few frames to paint again.
        room.Find("Floor")!.Require<SpriteRenderer>().Size = new Vector2(16, 9);
        Assert.InRange(FillTheView(), s_LeastShown, s_MostShown);
        Assert.Equal(0, Painted(Draw()));
    }

    [Fact]
    public void WhileTheZoomMovesTheTilesAreStretchedToItAndOnceItRestsTheyArePaintedAfresh()
    {
        Spawn(k_Room);
        SettleTheRing();
        for (var frame = 0; frame < 30; frame++)
        {
            Camera.Size += 0.01f;
            var list = Draw();
            Assert.Equal(0, Painted(list));
            Assert.InRange(CopiedTiles(list).Count, s_LeastShown, s_MostShown);
        }

        var resting = Enumerable.Range(0, 20).Select(_ => Draw()).Select(list => (Painted(list), CopiedTiles(list))).ToList();
        var painted = resting.FindIndex(frame => frame.Item1 > 0);
        Assert.InRange(painted, 10, 16);
        Assert.Contains(resting[painted - 1].Item2, corner => Vector2.Round(corner) != corner);
        Assert.Equal(GroundCache.MostPaintedEachFrame, resting[painted].Item1);
        Assert.Empty(resting[painted].Item2);
        var copied = resting.Skip(painted).First(frame => frame.Item2.Count > 0).Item2;
        Assert.All(copied, corner => Assert.Equal(Vector2.Round(corner), corner));

        // A jump too far to stretch the tiles to paints them afresh at once.
        Camera.Size *= 1.5f;
        Assert.InRange(FillTheView(), s_LeastShown, s_MostShown);
    }

    [Theory]
    [InlineData("thin")]
    [InlineData("unlit")]
    public void TheGroundIsDrawnAsItIsWhereCopyingWouldNotPay(string why)
    {
        Spawn(why == "thin" ? """SpriteRenderer: { Sprite: "art#tile", SortingLayer: Ground }""" : k_Room);
        if (why == "unlit")
        {
            Spawn("""SpriteRenderer: { Sprite: "art#tile", Lit: false, SortingLayer: Ground, SortingOrder: 2 }""");
        }

        Spawn("Light: { Kind: Global, Intensity: 0.5 }");
        for (var i = 0; i < 5; i++)
        {
            var list = Draw();
            Assert.Empty(list.Preludes);
            Assert.DoesNotContain(list.Batches.ToArray(), batch => batch.Texture.IsDrawnInto);
        }
    }

    [Fact]
    public void CopiesTakeTheLightAsTheGroundWould()
    {
        Spawn(k_Room);
        Spawn("Light: { Kind: Global, Intensity: 0.5 }");
        FillTheView();
        var list = Draw();
        var copies = list.Batches.ToArray().Where(batch => batch.Texture.IsDrawnInto).ToList();
        Assert.NotEmpty(copies);
        Assert.All(copies, batch => Assert.NotNull(batch.Light));
        Assert.All(list.Vertices[..6].ToArray(), vertex => Assert.Equal(0, vertex.Unlit));
    }

    [Fact]
    public void ThePageGoesWithTheScenesPictures()
    {
        Spawn(k_Room);
        FillTheView();
        var page = Draw().Batches.ToArray().First(batch => batch.Texture.IsDrawnInto).Texture;
        Atlas.Clear();
        Assert.True(page.IsReleased);

        FillTheView();
        var next = Draw().Batches.ToArray().First(batch => batch.Texture.IsDrawnInto).Texture;
        Assert.NotSame(page, next);
        Assert.False(next.IsReleased);
    }

    private static int Painted(DrawList list) => list.Preludes.Sum(prelude => prelude.Cleared.Count);

    /// <summary>The bottom left corners of the tiles copied to the screen.</summary>
    private static List<Vector2> CopiedTiles(DrawList list)
    {
        List<Vector2> corners = [];
        for (var i = 0; i < list.Batches.Length; i++)
        {
            if (list.Batches[i].Texture.IsDrawnInto)
            {
                var boxes = list.Vertices.Slice(list.Batches[i].First, list.VertexCountOf(i)).ToArray().Chunk(6);
                corners.AddRange(boxes.Select(box => box.Select(vertex => vertex.Position).Aggregate(Vector2.Min)));
            }
        }

        return corners;
    }

    /// <summary>
    /// Draws until the tiles in view are painted, and returns how many there were. Until then no frame paints more than a few, and
    /// each shows the ground drawn as it lies, as it would be without tiles: the floor in its own colour.
    /// </summary>
    private int FillTheView()
    {
        var painted = 0;
        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < 12, "the tiles in view are never all painted");
            var list = Draw();
            // With one of the ring ahead, once the view is done.
            Assert.InRange(Painted(list), 0, GroundCache.MostPaintedEachFrame + 1);
            painted += Painted(list);
            if (CopiedTiles(list) is [_, ..] copied)
            {
                Assert.InRange(painted, copied.Count, copied.Count + 1);
                return copied.Count;
            }

            Assert.Equal(GroundCache.MostPaintedEachFrame, Painted(list));
            Assert.Contains(list.Vertices.ToArray(), vertex => (vertex.Tint & 0xff) == 0x80);
        }
    }

    private void SettleTheRing()
    {
        for (var frame = 0; Painted(Draw()) > 0; frame++)
        {
            Assert.True(frame < 60, "the ring around the view never fills");
        }
    }
}
