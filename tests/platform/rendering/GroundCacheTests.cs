namespace Kestrelvane.Duskwarden.Tests;

public sealed class GroundCacheTests : RenderingTest
{
    private const string k_Floor = "SpriteRenderer: { Sprite: 'art#tile', DrawMode: Tiled, Size: [40, 40], SortingLayer: Ground, Still: true }";

    [Fact]
    public void StillGroundIsDrawnIntoChunksAFewAFrameThenShownFromThemUntilItChanges()
    {
        var floor = Spawn(k_Floor).Require<SpriteRenderer>();
        var (frames, drawn) = (0, 0);
        for (DrawList list; (list = Draw()).Drawings.Length > 0; frames++)
        {
            Assert.All(list.Drawings.ToArray(), drawing => Assert.Equal(new Vector2(256), drawing.Area.Size));
            drawn += list.Drawings.Length;
        }

        var shown = Draw();
        Assert.InRange(frames, 2, 10);
        Assert.Single(shown.Batches.ToArray());
        Assert.Equal(6 * drawn, shown.Vertices.Length);
        var covered = shown.Vertices.ToArray().Chunk(6).Sum(quad => (quad[2].Position - quad[0].Position).X * (quad[2].Position - quad[0].Position).Y);
        Assert.InRange(covered, Screen.Width * Screen.Height, 2 * Screen.Width * Screen.Height);

        floor.Color = Color.White.WithAlpha(0.5f);
        Assert.NotEmpty(Draw().Drawings.ToArray());
    }

    [Theory]
    [InlineData("SortingLayer: Ground, SortingOrder: -1")]
    [InlineData("SortingLayer: Ground, Still: true, Lit: false")]
    public void StillGroundIsDrawnAsItIsWhereItCannotBeKeptApart(string other)
    {
        Spawn(k_Floor);
        Spawn($"SpriteRenderer: {{ Sprite: 'art#disc', {other} }}");

        var list = Draw();
        Assert.Empty(list.Drawings.ToArray());
        Assert.All(list.Batches.ToArray(), batch => Assert.NotEqual(1280, batch.Texture.Height));
    }
}
