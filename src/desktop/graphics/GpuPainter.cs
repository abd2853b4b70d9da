using Raylib_cs;
using Color = Kestrelvane.Duskwarden.Platform.Color;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays a draw list on the graphics card: one upload of its vertices, then one draw call for each batch.</summary>
internal sealed unsafe class GpuPainter : IDisposable
{
    /// <summary>About this many vertices make the ground, which has most of the pixels: it is filled in while the rest is handed over.</summary>
    private const int k_GroundVertices = 900;

    private readonly GpuTextures m_Textures = new();
    private readonly SpriteShader[] m_Shaders = [new(light: false, mask: false), new(true, false), new(false, true), new(true, true)];
    private readonly uint m_VertexArray = Rlgl.LoadVertexArray();
    private uint m_VertexBuffer;
    private int m_Capacity;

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
            shader.Use();
            m_Textures.Bind(picture, 0);
            Rlgl.DrawVertexArray(0, 3);
        }

        Rlgl.DisableScissorTest();
    }

    public void Paint(DrawList list)
    {
        m_Textures.FreeReleased();
        Begin(list.Background, list.Vertices);
        SpriteShader? current = null;
        var nextFlush = k_GroundVertices;
        for (var i = 0; i < list.Batches.Length; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            var shader = ShaderFor(batch.Light is not null, batch.Mask is not null);
            if (shader != current)
            {
                (current = shader).Use();
            }

            Prepare(batch, shader);
            Rlgl.DrawVertexArray(batch.First, list.VertexCountOf(i));
            if (batch.First >= nextFlush)
            {
                GlQueue.Flush();
                nextFlush = int.MaxValue;
            }
        }

        Rlgl.DisableScissorTest();
        m_Textures.GiveBackHoles();
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        Array.ForEach(m_Shaders, shader => shader.Dispose());
        Rlgl.UnloadVertexBuffer(m_VertexBuffer);
        Rlgl.UnloadVertexArray(m_VertexArray);
    }

    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * byte.MaxValue);

    private static void DescribeVertex()
    {
        ReadOnlySpan<(int Count, bool IsBytes)> attributes = [(2, false), (2, false), (4, true), (4, true), (1, false)];
        var offset = 0;
        for (var i = 0u; i < attributes.Length; i++)
        {
            var (count, isBytes) = attributes[(int)i];
            Rlgl.SetVertexAttribute(i, count, isBytes ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT, isBytes, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(i);
            offset += count * (isBytes ? sizeof(byte) : sizeof(float));
        }
    }

    private SpriteShader ShaderFor(bool light, bool mask) => m_Shaders[(light ? 1 : 0) + (mask ? 2 : 0)];

    private void Begin(Color background, ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.Viewport(0, 0, (int)Screen.Width, (int)Screen.Height);
        Rlgl.ClearColor(ToByte(background.R), ToByte(background.G), ToByte(background.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Upload(vertices);
    }

    private void Prepare(in DrawBatch batch, SpriteShader shader)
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
        var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.EnableVertexArray(m_VertexArray);
        if (vertices.Length >= m_Capacity)
        {
            m_Capacity = 2 * vertices.Length + 1;
            Rlgl.UnloadVertexBuffer(m_VertexBuffer);
            m_VertexBuffer = Rlgl.LoadVertexBuffer(null, m_Capacity * sizeof(Vertex), true);
            DescribeVertex();
        }

        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(m_VertexBuffer, data, vertices.Length * sizeof(Vertex), 0);
        }
    }
}
