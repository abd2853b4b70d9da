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
        var first = Draw();
        var shown = CopiedTiles(first).Count;
        Assert.InRange(shown, s_LeastShown, s_MostShown);
        Assert.InRange(Painted(first), shown, shown + 1);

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

        // The mark lies over at most four tiles, with their borders; the floor over all that are shown.
        (Action Change, int MostTiles)[] changes =
        [
            (() => mark.Position += new Vector2(0.01f, 0), 4),
            (() => mark.Require<SpriteRenderer>().Color = Color.White.WithAlpha(0.3f), 4),
            (() => mark.SetActive(false), 4),
            (() => room.Find("Floor")!.Require<SpriteRenderer>().Size = new Vector2(16, 9), s_MostShown),
        ];
        foreach (var (change, mostTiles) in changes)
        {
            change();
            Assert.InRange(Painted(Draw()), 1, mostTiles);
            Assert.Equal(0, Painted(Draw()));
        }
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
        Assert.InRange(resting[painted].Item1, resting[painted].Item2.Count, resting[painted].Item2.Count + 1);
        Assert.All(resting[painted].Item2, corner => Assert.Equal(Vector2.Round(corner), corner));
        Assert.Contains(resting[painted - 1].Item2, corner => Vector2.Round(corner) != corner);

        // A jump too far to stretch the tiles to paints them afresh at once.
        Camera.Size *= 1.5f;
        Assert.InRange(Painted(Draw()), s_LeastShown, s_MostShown + 1);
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
        Draw();
        var list = Draw();
        var copies = list.Batches.ToArray().Where(batch => batch.Texture.IsDrawnInto).ToList();
        Assert.NotEmpty(copies);
        Assert.All(copies, batch => Assert.NotNull(batch.Light));
        Assert.All(list.Vertices[..6].ToArray(), vertex => Assert.Equal(0, vertex.Unlit));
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

    private void SettleTheRing()
    {
        Draw();
        for (var frame = 0; Painted(Draw()) > 0; frame++)
        {
            Assert.True(frame < 40, "the ring around the view never fills");
        }
    }
}
