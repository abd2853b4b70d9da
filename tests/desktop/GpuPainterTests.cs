using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class GpuPainterTests : EngineTest
{
    /// <summary>Runs of triangles as letters and counts: L takes the light, U ignores it.</summary>
    [Theory]
    [InlineData("L5 U60 L5", "L5 U60 L5")]
    [InlineData("L5 U10 L5", "L20")]
    [InlineData("U10 L5", "L15")]
    [InlineData("L5 U10", "L15")]
    [InlineData("U10", "U10")]
    [InlineData("U60 L2 U60", "U60 L2 U60")]
    [InlineData("U60 L2 U10 L1 U60", "U60 L13 U60")]
    public void ALitBatchDrawsOnlyLongRunsOfUnlitTrianglesWithoutTheLight(string triangles, string draws)
    {
        Vertex[] vertices = [.. triangles.Split(' ').SelectMany(run => Enumerable.Repeat(new Vertex(default, default, 0, 0, run[0] == 'U' ? 1 : 0.2f), 3 * int.Parse(run[1..])))];
        List<string> drawn = [];
        for (var first = 0; first < vertices.Length;)
        {
            var (count, lit) = GpuPainter.NextRun(vertices.AsSpan(first));
            drawn.Add($"{(lit ? 'L' : 'U')}{count / 3}");
            first += count;
        }

        Assert.Equal(draws, string.Join(' ', drawn));
    }

    /// <summary>Two tiles of a 256 × 128 texture, side by side on the screen, each from its own place in the texture.</summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(37, -5, 1, true)]
    [InlineData(0.5f, 0, 1, false)]
    [InlineData(0, 0.3f, 1, false)]
    [InlineData(0, 0, 1.02f, false)]
    public void OnlyTilesLaidTexelForPixelOnWholePixelsAreReadTexelByTexel(float x, float y, float stretch, bool exact)
    {
        var size = new Vector2(256, 128);
        List<Vertex> vertices = [];
        foreach (var (screen, texel) in new[] { (new Vector2(x, y), new Vector2(130, 1)), (new Vector2(x + (64 * stretch), y), new Vector2(1, 65)) })
        {
            Vertex Corner(Vector2 corner) => new(screen + (corner * 64 * stretch), (texel + (corner * 64)) / size, uint.MaxValue, 0, 1);
            vertices.AddRange([Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.One), Corner(Vector2.Zero), Corner(Vector2.One), Corner(Vector2.UnitY)]);
        }

        Assert.Equal(exact, GpuPainter.IsTexelForPixel([.. vertices], size));
    }

    /// <summary>
    /// A camera's figures that ignore its light, and the screen's interface after them, share a texture and a clip but not the light:
    /// they draw in one call, while what takes the light is drawn apart.
    /// </summary>
    [Theory]
    [InlineData(false, false, "U40")]
    [InlineData(true, false, "L20 U20")]
    [InlineData(false, true, "U20 U20")]
    public void RunsThatDrawAlikeShareOneCallAcrossBatches(bool cameraLit, bool otherClip, string draws)
    {
        var list = new DrawList { Light = new Texture(2, 2) };
        list.Lit = cameraLit;
        Boxes(list);
        list.ResetState();
        if (otherClip)
        {
            list.PushClip(new Rect(0, 0, 500, 500), Matrix3x2.Identity);
        }

        Boxes(list);
        Assert.Equal(2, list.Batches.Length);

        List<GpuPainter.Draw> planned = [];
        GpuPainter.Plan(list, planned);
        Assert.Equal(draws, string.Join(' ', planned.Select(draw => $"{(draw.Lit ? 'L' : 'U')}{draw.Count / 3}")));
        Assert.Equal(list.Vertices.Length, planned.Sum(draw => draw.Count));

        static void Boxes(DrawList list)
        {
            for (var i = 0; i < 10; i++)
            {
                list.Rectangle(new Rect(10 + (20 * i), 10, 10, 10), Matrix3x2.Identity, Color.White);
            }
        }
    }

    /// <summary>
    /// Quads, lines and fans send each corner once, and every triangle still reads the very corners it was drawn with: a box, a fan
    /// of four triangles, a box whose second triangle differs in one corner's tint, and a lone triangle.
    /// </summary>
    [Fact]
    public void SharedCornersGiveBackEveryTriangleAsItWasDrawn()
    {
        var list = new DrawList();
        list.Rectangle(new Rect(10, 10, 10, 10), Matrix3x2.Identity, Color.White);
        var fan = new Vector2[] { new(50, 50), new(60, 50), new(62, 56), new(58, 62), new(52, 60), new(48, 55) };
        for (var i = 2; i < fan.Length; i++)
        {
            list.Triangle(fan[0], fan[i - 1], fan[i], Matrix3x2.Identity, Color.White, Color.White, Color.White);
        }

        list.Triangle(new(100, 100), new(110, 100), new(110, 110), Matrix3x2.Identity, Color.White, Color.White, Color.White);
        list.Triangle(new(100, 100), new(110, 110), new(100, 110), Matrix3x2.Identity, Color.White, Color.Red, Color.White);
        list.Triangle(new(200, 200), new(210, 200), new(205, 210), Matrix3x2.Identity, Color.Black, Color.Black, Color.Black);
        var vertices = list.Vertices;
        var (shared, indices) = (new Vertex[vertices.Length], new ushort[vertices.Length]);

        var count = VertexStore.Share(vertices, shared, indices);

        Assert.Equal(4 + 6 + 6 + 3, count);
        Assert.Equal(vertices.ToArray(), indices.Select(index => shared[index]).ToArray());
    }
}
