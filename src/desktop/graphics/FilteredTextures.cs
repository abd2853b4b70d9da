using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// Filters coarse textures such as the light out to their finer size on the graphics card, into a texture of their own that drawing reads
/// texel by texel. A coarse texture is filtered again only when it has changed. Each has two filtered copies, taken in turn, so that
/// one is filled while the frame before may still be drawing with the other, and no frame waits for the filtering.
/// </summary>
internal sealed unsafe class FilteredTextures : IDisposable
{
    private const uint k_White = uint.MaxValue;

    private readonly Dictionary<Texture, (RenderTexture2D[] Copies, int Current)> m_Targets = [];
    private readonly HashSet<Texture> m_Changed = [];
    private readonly VertexStore m_Quad = new();

    /// <summary>Notes a texture whose changes are about to be sent.</summary>
    public void Note(Texture texture)
    {
        if (texture.FilteredSize is not null && (texture.Patches.Count > 0 || !m_Targets.ContainsKey(texture)))
        {
            m_Changed.Add(texture);
        }
    }

    /// <summary>Once the changes are sent, fills the other copy of each texture noted.</summary>
    /// <returns>Whether it did, and so left another framebuffer and viewport in use.</returns>
    public bool FilterChanged(GpuTextures textures, SpriteShader plain)
    {
        var any = m_Changed.Count > 0;
        foreach (var texture in m_Changed)
        {
            var (width, height) = texture.FilteredSize!.Value;
            if (!m_Targets.TryGetValue(texture, out var target))
            {
                target = ([Raylib.LoadRenderTexture(width, height), Raylib.LoadRenderTexture(width, height)], 0);
            }

            m_Targets[texture] = target = target with { Current = 1 - target.Current };

            // Each texel's centre falls between four coarse texels, as the card's filter has it; the picture is opaque.
            Rlgl.EnableFramebuffer(target.Copies[target.Current].Id);
            Rlgl.Viewport(0, 0, width, height);
            Vertex Corner(float x, float y) => new(new Vector2(x * width, y * height), new Vector2(x, y), k_White, 0, 1);
            m_Quad.Upload([Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(0, 1)]);
            plain.Use(new Vector2(width, height));
            textures.Bind(texture, 0);
            Rlgl.DrawVertexArray(0, 6);
        }

        m_Changed.Clear();
        return any;
    }

    public void Bind(Texture texture, int slot)
    {
        var (copies, current) = m_Targets[texture];
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(copies[current].Texture.Id);
    }

    public void Dispose()
    {
        foreach (var target in m_Targets.Values.SelectMany(target => target.Copies))
        {
            Raylib.UnloadRenderTexture(target);
        }

        m_Quad.Dispose();
    }
}
