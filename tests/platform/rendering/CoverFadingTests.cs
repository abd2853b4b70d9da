/*
 * Checks which sprites turn see-through when they cover a hero, that is, a sprite marked
 * KeptInSight, and how far. Each test spawns a small scene from a template, calls Settle so that
 * the fades run to their end, and reads the opacity back from the drawn vertices. Sprites that
 * fade as a whole are compared through DrawnAlphas, one number for each quad in drawing order.
 * Walls that fade only round the hero are checked vertex by vertex, because their opacity varies
 * along their length.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class CoverFadingTests : RenderingTest
{
    /// <summary>
    /// Spliced into the templates below as the first entry of a sprite's settings. The tile is one
    /// unit wide, which the distances in the tests rely on.
    /// </summary>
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
        // Only Tree fades. Behind is drawn before the hero, Far stands three units aside, and
        // Mark, though drawn over Body, belongs to the same hero.
        Assert.Equal([255, 255, faded, 255, 255, 255], DrawnAlphas());

        root.Find("Hero")!.Position = new Vector2(-3, 0);
        Settle();
        Assert.All(DrawnAlphas(), alpha => Assert.Equal(255, alpha));
    }

    // A rim that sets one hero off from the other is drawn in front of him and stays solid; the hero knows he is covered only by
    // what fades for him.
    [Fact]
    public void AHeroKnowsWhetherSomethingCoversHimAndWhatStaysSolidNeitherFadesNorCounts()
    {
        var root = Spawn($$"""
            children:
              Hero: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              Rim: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 4, StaysSolid: true } }
              Tree: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 5 } }
            """);
        var body = root.Find("Hero/Body")!.Require<SpriteRenderer>();
        Settle();
        Assert.True(body.IsCovered);
        Assert.Equal([255, 255, (int)(SightKeeper.CoveringOpacity * 255 + 0.5f)], DrawnAlphas());

        // Rim still lies over the hero after this, so a false IsCovered shows that a sprite that
        // stays solid does not count.
        root.Find("Tree")!.Position = new Vector2(3, 0);
        Settle();
        Assert.False(body.IsCovered);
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
        // Drawing order is Back, Front, Crate. Front must have faded, so at most 254, yet stay at
        // least one step more opaque than Crate, which covers the heroes as a mere prop.
        Assert.InRange(alphas[1], alphas[2] + 1, 254);
    }

    [Fact]
    public void WhatHidesAHerosFeetOrHangsOnAFadingWallOrFliesOverHimFades()
    {
        Spawn($$"""
            children:
              Hero: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              Poster: { position: [0, -0.85], SpriteRenderer: { {{k_Tile}}, SortingOrder: 5 } }
              Wall: { SpriteRenderer: { {{k_Tile}}, SortingOrder: 6 } }
              Ivy: { position: [0.2, 0], SortingGroup: { SortingOrder: 7 }, children: { Leaves: { SpriteRenderer: { {{k_Tile}} } } } }
              Aircraft: { scale: [3, 3], SpriteRenderer: { {{k_Tile}}, SortingLayer: Effects } }
            """);
        Settle();

        // The poster only brushes his feet, yet fades; the ivy over the faded wall fades further, so that he still shows through both.
        // The aircraft, three times his size, fades as far, but only round him.
        int Alpha(float opacity) => (int)(opacity * 255 + 0.5f);
        var alphas = DrawnAlphas();
        // The first four quads are Hero, Poster, Wall and Ivy. The poster's centre is 0.85 below
        // the hero's, so one-unit tiles overlap by only 0.15.
        Assert.Equal(
            [255, Alpha(SightKeeper.CoveringOpacity), Alpha(SightKeeper.DeeperCoveringOpacity), Alpha(SightKeeper.DeeperCoveringOpacity)],
            alphas[..4]);
        // All remaining quads belong to the aircraft, which is cut into pieces so that it can be
        // faded in one place and whole in another.
        Assert.Equal(Alpha(SightKeeper.DeeperCoveringOpacity), alphas[4..].Min());
        Assert.Contains(255, alphas[4..]);
    }

    [Fact]
    public void AMarkerOverTheFightFadesOverAHeroOnlyIfItGivesWay()
    {
        Spawn($$"""
            children:
              Hero: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              Number: { position: [0.2, 0.3], SpriteRenderer: { {{k_Tile}}, SortingLayer: Overlay, GivesWay: true } }
              Cursor: { position: [0.2, 0.3], SpriteRenderer: { {{k_Tile}}, SortingLayer: Overlay } }
            """);
        Settle();

        // Number and Cursor share place and layer and differ only in GivesWay, so that setting
        // alone decides.
        Assert.Equal([255, (int)(SightKeeper.CoveringOpacity * 255 + 0.5f), 255], DrawnAlphas());
    }

    // A short piece of wall, like a long one, fades round the hero with a soft edge rather than as a pane of glass.
    [Theory]
    [InlineData(12, 4)]
    [InlineData(3, 1)]
    public void AWallFadesOnlyAroundTheHeroBehindIt(int length, float middle)
    {
        var root = Spawn($$"""
            children:
              Hero: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              Wall: { position: [{{middle}}, 0], SpriteRenderer: { {{k_Tile}}, DrawMode: Tiled, Size: [{{length}}, 1], SortingOrder: 5 } }
            """);
        Settle();

        // The hero's single quad comes first, so everything after six vertices is wall.
        var wall = Draw().Vertices[6..].ToArray();
        var (left, right) = (wall.Min(vertex => vertex.Position.X), wall.Max(vertex => vertex.Position.X));
        var unit = (right - left) / length;
        // Finds the hero on screen from the wall itself. He stands at x = 0 and the wall's left
        // edge at middle - length / 2, so he is 6 - 4 = 2 units from the edge of the long wall and
        // 1.5 - 1 = 0.5 from that of the short one.
        var hero = left + (((length / 2f) - middle) * unit);
        var faded = (int)(SightKeeper.CoveringOpacity * 255 + 0.5f);
        int Alpha(Vertex vertex) => (int)(vertex.Tint >> 24);
        Assert.InRange(wall.Min(Alpha), faded - 1, faded + 1);
        // Half the hero's width, then the margin round him, then the soft edge. Beyond this
        // distance no vertex may be faded, give or take a pixel.
        var reach = 0.5f + SightKeeper.WindowMargin + SightKeeper.WindowFeather;
        Assert.All(wall.Where(vertex => Alpha(vertex) < 255), vertex => Assert.InRange(vertex.Position.X, hero - (reach * unit) - 1, hero + (reach * unit) + 1));
        // Demands a whole vertex past the soft edge, so a wall faded from end to end cannot pass.
        Assert.Contains(wall, vertex => vertex.Position.X > hero + ((reach + 0.2f) * unit) && Alpha(vertex) == 255);

        root.Find("Hero")!.Position = new Vector2(0, 3);
        Settle();
        Assert.All(Draw().Vertices.ToArray(), vertex => Assert.Equal(255, Alpha(vertex)));
    }

    // A wall that has come back whole hands its note of where on; the next wall to fade takes it and fades round the hero where he is.
    [Fact]
    public void AWallThatFadesAfterAnotherFadesRoundTheHeroWhereHeIsNow()
    {
        var root = Spawn($$"""
            children:
              Hero: { children: { Body: { SpriteRenderer: { {{k_Tile}}, KeptInSight: true } } } }
              First: { position: [-4, 0], SpriteRenderer: { {{k_Tile}}, DrawMode: Tiled, Size: [12, 1], SortingOrder: 5 } }
              Second: { position: [4, 3], SpriteRenderer: { {{k_Tile}}, DrawMode: Tiled, Size: [12, 1], SortingOrder: 6 } }
            """);
        Settle();
        int Alpha(Vertex vertex) => (int)(vertex.Tint >> 24);
        var walls = Draw().Vertices[6..].ToArray();
        var middle = (walls.Min(vertex => vertex.Position.Y) + walls.Max(vertex => vertex.Position.Y)) / 2;
        // Only First covers the hero at this point, so whichever side of the middle holds a faded
        // vertex is First's. This spares the test from assuming which way the screen's Y axis
        // runs.
        var firstIsBelow = walls.First(vertex => Alpha(vertex) < 255).Position.Y < middle;
        // The less-than binds before the equality: a vertex is First's if it lies on the same side
        // as the faded one did. The camera does not move, so the test still holds after the hero
        // has.
        bool IsFirst(Vertex vertex) => vertex.Position.Y < middle == firstIsBelow;

        root.Find("Hero")!.Position = new Vector2(0, 3);
        Settle();
        walls = Draw().Vertices[6..].ToArray();
        Assert.All(walls.Where(IsFirst), vertex => Assert.Equal(255, Alpha(vertex)));
        var second = walls.Where(vertex => !IsFirst(vertex)).ToArray();
        var (left, right) = (second.Min(vertex => vertex.Position.X), second.Max(vertex => vertex.Position.X));
        var unit = (right - left) / 12;
        // Second is centred at x = 4 and 12 long, so its left edge is at -2, two units from the
        // hero at x = 0.
        var hero = left + (2 * unit);
        var reach = 0.5f + SightKeeper.WindowMargin + SightKeeper.WindowFeather;
        // Without this the next check would also pass on a wall that had not faded at all, as it
        // looks only at faded vertices.
        Assert.Contains(second, vertex => Alpha(vertex) < 255);
        Assert.All(second.Where(vertex => Alpha(vertex) < 255), vertex => Assert.InRange(vertex.Position.X, hero - (reach * unit) - 1, hero + (reach * unit) + 1));
    }

    /// <summary>Fades ease in and out with each frame drawn.</summary>
    private void Settle()
    {
        // The exact opacities expected above hold only once the easing is over, so a test must
        // call this after each change to the scene and before it reads a drawing.
        for (var i = 0; i < 30; i++)
        {
            Step();
            Draw();
        }
    }

    /// <summary>
    /// Opacity is the top byte of the tint. Only the first of a quad's six vertices is read, so a
    /// quad with a soft edge shows just that corner's value.
    /// </summary>
    private int[] DrawnAlphas() => [.. Draw().Vertices.ToArray().Chunk(6).Select(quad => (int)(quad[0].Tint >> 24))];
}
