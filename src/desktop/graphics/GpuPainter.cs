using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays a draw list on the graphics card: one upload of its vertices, then one draw call for each batch.</summary>
internal sealed unsafe class GpuPainter : IDisposable
{
    private readonly GpuTextures m_Textures = new();
    private readonly SpriteShader?[] m_Shaders = new SpriteShader?[4];
    private readonly uint m_VertexArray = Rlgl.LoadVertexArray();
    private uint m_VertexBuffer;
    private int m_Capacity;

    public void Paint(DrawList list)
    {
        m_Textures.FreeReleased();
        Rlgl.Viewport(0, 0, (int)Screen.Width, (int)Screen.Height);
        Rlgl.ClearColor(ToByte(list.Background.R), ToByte(list.Background.G), ToByte(list.Background.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Upload(list.Vertices);
        SpriteShader? current = null;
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
        }

        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        Array.ForEach(m_Shaders, shader => shader?.Dispose());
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

    private SpriteShader ShaderFor(bool light, bool mask) => m_Shaders[(light ? 1 : 0) + (mask ? 2 : 0)] ??= new SpriteShader(light, mask);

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
