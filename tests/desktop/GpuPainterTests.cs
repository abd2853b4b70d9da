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
}
