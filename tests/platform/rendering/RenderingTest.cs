namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A scene with a camera and a few sprites to draw.</summary>
public abstract class RenderingTest : EngineTest
{
    private readonly FrameRenderer m_Renderer = new();

    protected RenderingTest()
    {
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="tile" data-box="-32 -32 64 64"><rect x="-32" y="-32" width="64" height="64" fill="#fff"/></g>
              <g id="disc"><circle r="20" fill="#f00"/></g>
            </svg>
            """);
        Camera = new Node("Camera").Add<Camera>();
    }

    protected Camera Camera { get; }

    protected DrawList Draw() => m_Renderer.Draw();

    /// <summary>The red of each quad's tint in drawing order, by which tests tell their sprites apart.</summary>
    protected int[] DrawnReds() => [.. Draw().Vertices.ToArray().Chunk(6).Select(quad => (int)(quad[0].Tint & 0xff))];
}
