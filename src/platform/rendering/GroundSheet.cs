namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The one texture that holds a camera's kept chunks of ground, in slots, so that all of them are shown in one draw call and drawn
/// into one target: without a graphics card, each target switched to costs memory of its own.
/// </summary>
internal sealed class GroundSheet
{
    public const int SlotPixels = 256;

    /// <summary>Texels around each chunk of what lies beyond it, so that filtering at its edges finds the ground there.</summary>
    public const int Gutter = 1;

    private const int k_Columns = 6;
    private const int k_Rows = 4;

    private static readonly List<Texture> s_Textures = [];
    private Texture? m_Texture;

    /// <summary>Enough for a whole view a little finer than the screen. Zoomed further out, the rest is drawn as it is.</summary>
    public static int Slots => k_Columns * k_Rows;

    public Texture Texture => m_Texture ??= Keep(new Texture(k_Columns * SlotPixels, k_Rows * SlotPixels));

    /// <summary>In the texture's pixels.</summary>
    public static Rect AreaOf(int slot) => new(new Vector2(slot % k_Columns, slot / k_Columns) * SlotPixels, new Vector2(SlotPixels));

    /// <summary>Lets the host free every sheet: they go with the atlas, so that a new scene is not built beside the old one's ground.</summary>
    public static void ReleaseAll()
    {
        foreach (var texture in s_Textures)
        {
            texture.IsReleased = true;
        }

        s_Textures.Clear();
    }

    /// <summary>The chunk's own part of its slot, without the gutter.</summary>
    public (Vector2 Min, Vector2 Max) UvOf(int slot)
    {
        var (area, size) = (AreaOf(slot), new Vector2(Texture.Width, Texture.Height));
        return ((area.Min + new Vector2(Gutter)) / size, (area.Max - new Vector2(Gutter)) / size);
    }

    public void Release()
    {
        if (m_Texture is not null)
        {
            m_Texture.IsReleased = true;
            s_Textures.Remove(m_Texture);
            m_Texture = null;
        }
    }

    private static Texture Keep(Texture texture)
    {
        s_Textures.Add(texture);
        return texture;
    }
}
