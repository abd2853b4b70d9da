namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a sprite fills its renderer's size.</summary>
public enum SpriteDrawMode
{
    /// <summary>Once, at its own size.</summary>
    Simple,

    /// <summary>Repeated from the bottom left corner.</summary>
    Tiled,

    /// <summary>Stretched, but for its nine-slice borders.</summary>
    Sliced,
}
