using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class GpuPainterTests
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
}
