namespace Kestrelvane.Duskwarden.Tests;

public sealed class CoverFadingTests : RenderingTest
{
    private const string k_Tile = "Sprite: 'art#tile'";

    [Fact]
    public void OnlyWhatCoversAHeroFromTheFrontFadesAndItComesBackOnceHeLeaves()
    {
        var root = Spawn($$"""
            children:
              Hero:
                children:
                  Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } }
                  Mark: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 9 } }
              Behind: { SpriteRenderer: { {{k_Tile}}, SortingOrder: -5 } }
              Tree: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 5 } }
              Far: { position: [3, 0], SpriteRenderer: { {{k_Tile}}, SortingOrder: 6 } }
              Spark: { SpriteRenderer: { {{k_Tile}}, SortingLayer: Effects } }
            """);
        Settle();

        // In drawing order: Behind, Body, Tree, Far, Mark, Spark.
        var faded = (int)(SightKeeper.CoveringOpacity * 255 + 0.5f);
        Assert.Equal([255, 255, faded, 255, 255, 255], DrawnAlphas());

        root.Find("Hero")!.Position = new Vector2(-3, 0);
        Settle();
        Assert.All(DrawnAlphas(), alpha => Assert.Equal(255, alpha));
    }

    [Fact]
    public void OfTwoHeroesTheOneInFrontFadesLessThanAProp()
    {
        Spawn($$"""
            children:
              Back: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              Front: { position: [0.1, 0], children: { Body: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 1, KeptInSight: true } } } }
              Crate: { position: [-0.1, 0], SpriteRenderer: { {{k_Tile}}, SortingOrder: 2 } }
            """);
        Settle();

        var alphas = DrawnAlphas();
        Assert.Equal(255, alphas[0]);
        Assert.InRange(alphas[1], alphas[2] + 1, 254);
    }

    /// <summary>Fades ease in and out with each frame drawn.</summary>
    private void Settle()
    {
        for (var i = 0; i < 30; i++)
        {
            Step();
            Draw();
        }
    }

    private int[] DrawnAlphas() => [.. Draw().Vertices.ToArray().Chunk(6).Select(quad => (int)(quad[0].Tint >> 24))];
}
