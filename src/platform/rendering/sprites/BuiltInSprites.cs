namespace Kestrelvane.Duskwarden.Platform;

/// <summary>White shapes that the engine draws with when content names none. Each is one unit across.</summary>
public static class BuiltInSprites
{
    private static readonly SpriteSheet s_Sheet = new("built-in", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="dot" data-box="-32 -32 64 64"><circle r="30" fill="#fff"/></g>
        </svg>
        """);

    public static Sprite Dot { get; } = s_Sheet.Find("dot")!;
}
