namespace Kestrelvane.Duskwarden.Platform;

/// <summary>White shapes that the engine draws with when content names none. Each is one unit across.</summary>
public static class BuiltInSprites
{
    private static readonly SpriteSheet s_Sheet = new("built-in", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <radialGradient id="falloff">
            <stop offset="0" stop-color="#fff"/>
            <stop offset="0.2" stop-color="#fff" stop-opacity="0.7"/>
            <stop offset="0.45" stop-color="#fff" stop-opacity="0.32"/>
            <stop offset="0.75" stop-color="#fff" stop-opacity="0.08"/>
            <stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </radialGradient>
          <g id="glow" data-box="-32 -32 64 64"><circle r="32" fill="url(#falloff)"/></g>
          <g id="dot" data-box="-32 -32 64 64"><circle r="30" fill="#fff"/></g>
        </svg>
        """);

    public static Sprite Glow { get; } = s_Sheet.Find("glow")!;

    public static Sprite Dot { get; } = s_Sheet.Find("dot")!;
}
