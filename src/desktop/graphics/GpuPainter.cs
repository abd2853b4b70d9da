using Raylib_cs;
using Color = Kestrelvane.Duskwarden.Platform.Color;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays a draw list on the graphics card: one upload of its vertices, then one draw call for each batch.</summary>
internal sealed class GpuPainter : IDisposable
{
    /// <summary>
    /// About this many vertices make the ground, which has most of the pixels, when it is shown from kept pictures: it is filled in while
    /// the rest is handed over.
    /// </summary>
    private const int k_GroundVertices = 150;

    private readonly GpuTextures m_Textures = new();
    private readonly SpriteShader[] m_Shaders = [new(light: false, mask: false), new(true, false), new(false, true), new(true, true)];
    private readonly GpuVertices m_Vertices = new();
    private readonly GpuVertices m_DrawingVertices = new();
    private uint m_Framebuffer;

    /// <summary>Drivers finish a shader only when it first draws, which would hold up the frame in which the first enemy digs itself out.</summary>
    public GpuPainter()
    {
        // Like all of the game's textures, its sides are not powers of two.
        var picture = new Texture(3, 3);
        Begin(Color.Black, new Vertex[3]);
        m_Textures.Bind(picture, SpriteShader.LightSlot);
        m_Textures.Bind(picture, SpriteShader.MaskSlot);
        foreach (var shader in m_Shaders)
        {
            shader.Use(Screen.Size);
            m_Textures.Bind(picture, 0);
            Rlgl.DrawVertexArray(0, 3);
        }

        Rlgl.DisableScissorTest();
    }

    public void Paint(DrawList list)
    {
        m_Textures.FreeReleased();
        PaintDrawings(list.Drawings);
        Begin(list.Background, list.Vertices);
        DrawBatches(list, Screen.Size, Vector2.Zero, 0, k_GroundVertices);
        Rlgl.DisableScissorTest();
        m_Textures.GiveBackHoles();
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        Array.ForEach(m_Shaders, shader => shader.Dispose());
        m_Vertices.Dispose();
        m_DrawingVertices.Dispose();
        if (m_Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(m_Framebuffer);
        }
    }

    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * byte.MaxValue);

    private SpriteShader ShaderFor(bool light, bool mask) => m_Shaders[(light ? 1 : 0) + (mask ? 2 : 0)];

    private void Begin(Color background, ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.Viewport(0, 0, (int)Screen.Width, (int)Screen.Height);
        Rlgl.ClearColor(ToByte(background.R), ToByte(background.G), ToByte(background.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        m_Vertices.Use(vertices.Length);
        m_Vertices.Write(vertices, 0);
    }

    /// <summary>All the drawings' vertices go up at once, before anything draws from them.</summary>
    private void PaintDrawings(ReadOnlySpan<TextureDrawing> drawings)
    {
        if (drawings.IsEmpty)
        {
            return;
        }

        var count = 0;
        foreach (var drawing in drawings)
        {
            count += drawing.Content.Vertices.Length;
        }

        m_DrawingVertices.Use(count);
        count = 0;
        foreach (var drawing in drawings)
        {
            m_DrawingVertices.Write(drawing.Content.Vertices, count);
            count += drawing.Content.Vertices.Length;
        }

        var screen = Rlgl.GetActiveFramebuffer();
        m_Framebuffer = m_Framebuffer != 0 ? m_Framebuffer : Rlgl.LoadFramebuffer();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Texture? attached = null;
        count = 0;
        foreach (var (target, area, content) in drawings)
        {
            if (target != attached)
            {
                var id = m_Textures.IdOf(attached = target);
                Rlgl.FramebufferAttach(m_Framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
                Rlgl.EnableFramebuffer(m_Framebuffer);
            }

            var (min, size) = (Vector2.Round(area.Min), Vector2.Round(area.Size));
            Rlgl.Viewport((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            DrawBatches(content, size, min, count, int.MaxValue);
            count += content.Vertices.Length;
        }

        Rlgl.EnableFramebuffer(screen);
        Rlgl.DisableScissorTest();
    }

    /// <param name="origin">Where the list's pixels start in what is drawn to.</param>
    private void DrawBatches(DrawList list, Vector2 size, Vector2 origin, int offset, int nextFlush)
    {
        SpriteShader? current = null;
        for (var i = 0; i < list.Batches.Length; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            var shader = ShaderFor(batch.Light is not null, batch.Mask is not null);
            if (shader != current)
            {
                (current = shader).Use(size);
            }

            Prepare(batch, shader, origin);
            Rlgl.DrawVertexArray(offset + batch.First, list.VertexCountOf(i));
            if (batch.First >= nextFlush)
            {
                GlQueue.Flush();
                nextFlush = int.MaxValue;
            }
        }
    }

    private void Prepare(in DrawBatch batch, SpriteShader shader, Vector2 origin)
    {
        if (batch.Light is { } light)
        {
            m_Textures.Bind(light, SpriteShader.LightSlot);
        }

        if (batch.Mask is { } mask)
        {
            m_Textures.Bind(mask.Region.Texture, SpriteShader.MaskSlot);
            shader.SetMask(mask);
        }

        m_Textures.Bind(batch.Texture, 0);
        var (min, max) = (Vector2.Round(batch.Clip.Min) + origin, Vector2.Round(batch.Clip.Max) + origin);
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
