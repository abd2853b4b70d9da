using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>A buffer of vertices on the graphics card, with the layout that the sprite shader reads.</summary>
internal sealed unsafe class GpuVertices : IDisposable
{
    private readonly uint m_VertexArray = Rlgl.LoadVertexArray();
    private uint m_Buffer;
    private int m_Capacity;

    /// <summary>Makes this the buffer that draw calls read, with room for a number of vertices. Growing drops what it held.</summary>
    public void Use(int count)
    {
        Rlgl.EnableVertexArray(m_VertexArray);
        if (count >= m_Capacity)
        {
            m_Capacity = 2 * count + 1;
            Rlgl.UnloadVertexBuffer(m_Buffer);
            m_Buffer = Rlgl.LoadVertexBuffer(null, m_Capacity * sizeof(Vertex), true);
            Describe();
        }
    }

    public void Write(ReadOnlySpan<Vertex> vertices, int offset)
    {
        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(m_Buffer, data, vertices.Length * sizeof(Vertex), offset * sizeof(Vertex));
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(m_Buffer);
        Rlgl.UnloadVertexArray(m_VertexArray);
    }

    private static void Describe()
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
}
