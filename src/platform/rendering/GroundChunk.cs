namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A square of the still ground as it was last drawn, and what it was drawn from.</summary>
internal sealed class GroundChunk(int pixels)
{
    /// <summary>A square of floor with its marks takes a few hundred; the list grows when more are needed.</summary>
    private const int k_FirstVertices = 1024;

    private static readonly List<Texture> s_Textures = [];

    public Texture Texture { get; } = Keep(new Texture(pixels, pixels));

    /// <summary>What the host draws the texture from.</summary>
    public DrawList Content { get; } = new(k_FirstVertices);

    /// <summary>Of the renderers drawn: changes with any of them.</summary>
    public long Look { get; set; }

    /// <summary>Some picture in it was a stand-in for one still being painted, or it has not been drawn at all.</summary>
    public bool IsRough { get; set; } = true;

    /// <summary>Lets the host free every chunk's texture. The chunks are then of no more use.</summary>
    public static void ReleaseAll()
    {
        foreach (var texture in s_Textures)
        {
            texture.IsReleased = true;
        }

        s_Textures.Clear();
    }

    private static Texture Keep(Texture texture)
    {
        s_Textures.Add(texture);
        return texture;
    }
}
