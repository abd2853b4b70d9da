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
}
