using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Kestrelvane.Duskwarden.Platform.Color;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays a draw list on the graphics card: one upload of its vertices, then a draw call for each run of triangles that share a shader and its state.</summary>
internal sealed unsafe class GpuPainter : IDisposable
{
    /// <summary>About this many vertices make the ground, which has most of the pixels: it is filled in while the rest is handed over.</summary>
    private const int k_GroundVertices = 900;

    /// <summary>In vertices: the fewest triangles that ignore the light to be worth a draw call with the shader that skips it.</summary>
    private const int k_LeastUnlitRun = 3 * 16;

    /// <summary>In texels: how far a picture may lie from whole pixels and still be read texel for pixel. A pixel's centre is half a texel from a texel's edge.</summary>
    private const float k_TexelSlack = 1 / 64f;

    private readonly GpuTextures m_Textures = new();
    private readonly FilteredTextures m_Filtered = new();
    /// <summary>In <see cref="ShaderFor"/>'s order. A masked picture is never shown texel for pixel, and glows ignore the light and masks.</summary>
    private readonly SpriteShader[] m_Shaders =
    [
        new(light: false, mask: false), new(true, false), new(false, true), new(true, true), new(false, false, exact: true), new(true, false, exact: true),
        new(false, false, glow: true),
    ];

    /// <summary>Two, taken in turn: one frame's vertices are sent while the driver may still be drawing the frame before from the other.</summary>
    private readonly VertexStore[] m_Stores = [new(), new()];

    /// <summary>For the preludes, which draw into textures before the frame.</summary>
    private readonly VertexStore m_PreludeStore = new();
    private readonly Dictionary<Texture, uint> m_Framebuffers = [];

    /// <summary>Like all of the game's textures, its sides are not powers of two.</summary>
    private readonly Texture m_Placeholder = new(3, 3);
    private int m_Store;
    private DrawList? m_SentAhead;
    private readonly List<Draw> m_Draws = [];
    private SpriteShader? m_Current;

    /// <summary>The pixels of every texture held on the card.</summary>
    public long TextureBytes => m_Textures.Bytes;

    /// <summary>Drivers finish a shader only when it first draws, which would hold up the frame in which the first enemy digs itself out.</summary>
    public GpuPainter()
    {
        m_Stores[m_Store].Upload(new Vertex[3]);
        Begin(Color.Black);
        DrawWithPlaceholder();
        Rlgl.DisableScissorTest();
        Texture.Released += FreeReleased;
    }

    /// <summary>Sends what a list's frame will need and the frame before cannot be drawing with, so it need not wait for that frame.</summary>
    public void SendAhead(DrawList list)
    {
        m_Store = 1 - m_Store;
        m_Stores[m_Store].UploadShared(list.Vertices);
        Plan(list, m_Draws);
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.Light is { } light)
            {
                m_Filtered.Note(light);
                m_Textures.SendAhead(light);
            }
        }

        if (m_Filtered.FilterChanged(m_Textures, m_Shaders[0]))
        {
            Rlgl.DisableFramebuffer();
        }

        m_SentAhead = list;
    }

    /// <param name="framebuffer">Where to draw, when not on the screen.</param>
    public void Paint(DrawList list, uint framebuffer = 0)
    {
        if (m_SentAhead != list)
        {
            SendAhead(list);
        }

        m_SentAhead = null;
        Free();
        SendChanges(list);
        foreach (var prelude in list.Preludes)
        {
            SendChanges(prelude);
        }

        foreach (var prelude in list.Preludes)
        {
            PaintInto(prelude);
        }

        Begin(list.Background, framebuffer);
        m_Current = null;
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(m_Draws))
        {
            ref readonly var batch = ref list.Batches[draw.Batch];
            var shader = ShaderOf(list, batch, draw);
            if (shader != m_Current)
            {
                (m_Current = shader).Use();
            }

            Prepare(batch, shader, draw.Lit);
            m_Stores[m_Store].Draw(draw.First, draw.Count);
            if (draw.ThenFlush)
            {
                GlQueue.Flush();
            }
        }

        Rlgl.DisableScissorTest();
        m_Textures.GiveBackHoles();
    }

    public void Dispose()
    {
        foreach (var id in m_Framebuffers.Values)
        {
            Rlgl.UnloadFramebuffer(id);
        }

        Texture.Released -= FreeReleased;
        m_PreludeStore.Dispose();
        m_Filtered.Dispose();
        m_Textures.Dispose();
        Array.ForEach(m_Shaders, shader => shader.Dispose());
        Array.ForEach(m_Stores, store => store.Dispose());
    }

    /// <summary>
    /// Draws a triangle with every shader and the placeholder in every slot: so each shader is finished, and the driver no longer holds
    /// on to the textures that the last frame drew with.
    /// </summary>
    private void DrawWithPlaceholder()
    {
        m_Textures.Bind(m_Placeholder, SpriteShader.LightSlot);
        m_Textures.Bind(m_Placeholder, SpriteShader.MaskSlot);
        foreach (var shader in m_Shaders)
        {
            shader.Use();
            m_Textures.Bind(m_Placeholder, 0);
            Rlgl.DrawVertexArray(0, 3);
        }
    }

    /// <summary>
    /// Textures released in bulk, as a scene's are when it closes, are freed before the next scene paints its own. The driver keeps
    /// those the last frame was drawn with until other textures take their places, so a triangle that covers no pixel takes them.
    /// </summary>
    private void FreeReleased()
    {
        if (Free())
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 0, 0);
            DrawWithPlaceholder();
            Rlgl.DisableScissorTest();
            GlQueue.Finish();
        }
    }

    /// <returns>Whether any texture was freed.</returns>
    private bool Free()
    {
        // A texture drawn into lives on while a framebuffer holds it.
        foreach (var (texture, id) in m_Framebuffers)
        {
            if (texture.IsReleased)
            {
                Rlgl.UnloadFramebuffer(id);
                m_Framebuffers.Remove(texture);
            }
        }

        return m_Textures.FreeReleased();
    }

    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * byte.MaxValue);

    /// <summary>
    /// The draw calls for a list, in order. A call ends where the shader or its state changes, which is not at every batch: a run
    /// that ignores the light draws the same way whether its batch has a light or not. The driver starts on the ground once it has
    /// it, while the rest is handed over.
    /// </summary>
    internal static void Plan(DrawList list, List<Draw> draws)
    {
        draws.Clear();
        var flushed = false;
        for (var i = 0; i < list.Batches.Length; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            var end = batch.First + list.VertexCountOf(i);
            for (var first = batch.First; first < end;)
            {
                var (count, lit) = batch.Light is null ? (end - first, false) : NextRun(list.Vertices[first..end]);
                if (draws.Count > 0 && draws[^1] is { ThenFlush: false } last && last.Lit == lit && SameState(list.Batches[last.Batch], batch, lit))
                {
                    draws[^1] = last with { Count = last.Count + count };
                }
                else
                {
                    draws.Add(new Draw(i, first, count, lit));
                }

                first += count;
            }

            if (!flushed && batch.First >= k_GroundVertices && draws.Count > 0)
            {
                draws[^1] = draws[^1] with { ThenFlush = true };
                flushed = true;
            }
        }
    }

    private static bool SameState(in DrawBatch a, in DrawBatch b, bool lit) =>
        a.Texture == b.Texture && a.Clip == b.Clip && a.Mask == b.Mask && (!lit || a.Light == b.Light);

    /// <summary>
    /// The triangles at the start of a lit batch to draw with one shader, and whether it is the one that takes the light. Glows, and
    /// figures that stand out in daylight, share a lit camera's batches but ignore its light, and without a graphics card every pixel
    /// that skips the lookup is shaded sooner: a long enough run of them is drawn apart. A short one is drawn with the light, which
    /// leaves it as it is, since another draw call would cost more than it saves.
    /// </summary>
    internal static (int Count, bool Lit) NextRun(ReadOnlySpan<Vertex> vertices)
    {
        var end = 0;
        while (true)
        {
            var unlit = UnlitRun(vertices[end..]);
            if (unlit >= k_LeastUnlitRun || end + unlit == vertices.Length)
            {
                return end == 0 ? (unlit, false) : (unlit >= k_LeastUnlitRun ? end : end + unlit, true);
            }

            // The unlit triangles too few to go apart, and then the lit ones after them.
            end += unlit;
            while (end < vertices.Length && vertices[end].Unlit < 1)
            {
                end += 3;
            }
        }
    }

    /// <summary>
    /// Whether triangles show their texture texel for pixel, moved by whole pixels, so that filtering would read each pixel's texel
    /// alone. Ground tiles laid while the zoom stays are, and the shader for them reads that texel instead of filtering four.
    /// </summary>
    /// <param name="size">The texture's, in texels.</param>
    internal static bool IsTexelForPixel(ReadOnlySpan<Vertex> vertices, Vector2 size)
    {
        for (var i = 0; i < vertices.Length; i += 3)
        {
            // Each tile lies at a place of its own in its texture.
            var shift = vertices[i].Position - (vertices[i].Uv * size);
            if (Vector2.Distance(shift, Vector2.Round(shift)) > k_TexelSlack
                || Vector2.Distance(vertices[i + 1].Position - (vertices[i + 1].Uv * size), shift) > k_TexelSlack
                || Vector2.Distance(vertices[i + 2].Position - (vertices[i + 2].Uv * size), shift) > k_TexelSlack)
            {
                return false;
            }
        }

        return !vertices.IsEmpty;
    }

    private static int UnlitRun(ReadOnlySpan<Vertex> vertices)
    {
        var count = 0;
        while (count < vertices.Length && vertices[count].Unlit >= 1)
        {
            count += 3;
        }

        return count;
    }

    /// <summary>Draws a prelude into its target, unlit, after clearing the areas it names.</summary>
    private void PaintInto(DrawList prelude)
    {
        var target = prelude.Target!;
        if (!m_Framebuffers.TryGetValue(target, out var framebuffer))
        {
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(framebuffer, m_Textures.IdOf(target), FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            m_Framebuffers[target] = framebuffer;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, target.Width, target.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        foreach (var area in prelude.Cleared)
        {
            Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            Rlgl.ClearScreenBuffers();
        }

        m_PreludeStore.Upload(prelude.Vertices);
        var shader = ShaderFor(light: false, mask: false);
        shader.Use(new Vector2(target.Width, target.Height));
        for (var i = 0; i < prelude.Batches.Length; i++)
        {
            ref readonly var batch = ref prelude.Batches[i];
            Prepare(batch, shader, lit: false);
            Rlgl.DrawVertexArray(batch.First, prelude.VertexCountOf(i));
        }

        // The screen is cleared whole.
        Rlgl.DisableScissorTest();
    }

    /// <summary>One draw call: a run of triangles, drawn with the state of the batch it starts in.</summary>
    /// <param name="ThenFlush">Whether the driver is set to work on what it has, once this is handed over.</param>
    internal readonly record struct Draw(int Batch, int First, int Count, bool Lit, bool ThenFlush = false);

    /// <summary>
    /// A call's shader: glows have their own; ground laid texel for pixel is read texel by texel. A call spans batches of one texture
    /// only, so the texture decides for all of it, and the texels for every triangle in it.
    /// </summary>
    private SpriteShader ShaderOf(DrawList list, in DrawBatch batch, in Draw draw)
    {
        if (batch.Texture.IsGlow)
        {
            return m_Shaders[^1];
        }

        var exact = batch is { Mask: null, Texture.IsDrawnInto: true }
            && IsTexelForPixel(list.Vertices.Slice(draw.First, draw.Count), new Vector2(batch.Texture.Width, batch.Texture.Height));
        return ShaderFor(draw.Lit, batch.Mask is not null, exact);
    }

    private SpriteShader ShaderFor(bool light, bool mask, bool exact = false) => m_Shaders[(light ? 1 : 0) + (exact ? 4 : mask ? 2 : 0)];

    private void Begin(Color background, uint framebuffer = 0)
    {
        if (framebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(framebuffer);
        }

        Rlgl.Viewport(0, 0, (int)Screen.Width, (int)Screen.Height);
        Rlgl.ClearColor(ToByte(background.R), ToByte(background.G), ToByte(background.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        m_Stores[m_Store].Use();
    }

    /// <summary>
    /// Sends every change the list's textures wait for before the first triangle is drawn. Once a texture has drawn in the frame, the
    /// driver would have to finish all drawn so far before it could change it.
    /// </summary>
    private void SendChanges(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            m_Textures.SendChanges(batch.Texture);
            if (batch.Mask is { } mask)
            {
                m_Textures.SendChanges(mask.Region.Texture);
            }
        }
    }

    private void Prepare(in DrawBatch batch, SpriteShader shader, bool lit)
    {
        if (lit)
        {
            m_Filtered.Bind(batch.Light!, SpriteShader.LightSlot);
        }

        if (batch.Mask is { } mask)
        {
            m_Textures.Bind(mask.Region.Texture, SpriteShader.MaskSlot);
            shader.SetMask(mask);
        }

        m_Textures.Bind(batch.Texture, 0);
        var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
