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
            Assert.All(list.Drawings.ToArray(), drawing => Assert.Equal(256, drawing.Target.Width));
            drawn += list.Drawings.Length;
        }

        var shown = Draw();
        var chunks = shown.Batches.ToArray().Select(batch => batch.Texture).Distinct().ToList();
        Assert.InRange(frames, 2, 10);
        Assert.Equal(drawn, chunks.Count);
        Assert.All(chunks, chunk => Assert.Equal(256, chunk.Width));
        Assert.Equal(6 * chunks.Count, shown.Vertices.Length);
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
        Assert.DoesNotContain(list.Batches.ToArray(), batch => batch.Texture.Width == 256);
    }
}
