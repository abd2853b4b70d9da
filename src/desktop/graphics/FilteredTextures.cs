using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// Filters coarse textures such as the light out to their finer size on the graphics card, into a texture of their own that drawing reads
/// texel by texel. A coarse texture is filtered again only when it has changed, and before the frame's first triangle.
/// </summary>
internal sealed unsafe class FilteredTextures : IDisposable
{
    private const uint k_White = uint.MaxValue;

    private readonly Dictionary<Texture, RenderTexture2D> m_Targets = [];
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

    /// <summary>Once no frame is drawing from the filtered textures any more; it leaves the framebuffer and viewport to the caller.</summary>
    public void FilterChanged(GpuTextures textures, SpriteShader plain)
    {
        foreach (var texture in m_Changed)
        {
            var (width, height) = texture.FilteredSize!.Value;
            if (!m_Targets.TryGetValue(texture, out var target))
            {
                m_Targets[texture] = target = Raylib.LoadRenderTexture(width, height);
            }

            // Each texel's centre falls between four coarse texels, as the card's filter has it; the picture is opaque.
            Rlgl.EnableFramebuffer(target.Id);
            Rlgl.Viewport(0, 0, width, height);
            Vertex Corner(float x, float y) => new(new Vector2(x * width, y * height), new Vector2(x, y), k_White, 0, 1);
            m_Quad.Upload([Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(0, 1)]);
            plain.Use(new Vector2(width, height));
            textures.Bind(texture, 0);
            Rlgl.DrawVertexArray(0, 6);
        }

        m_Changed.Clear();
    }

    public void Bind(Texture texture, int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(m_Targets[texture].Texture.Id);
    }

    public void Dispose()
    {
        foreach (var target in m_Targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        m_Quad.Dispose();
    }
}
