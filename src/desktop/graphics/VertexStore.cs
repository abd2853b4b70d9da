using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>A buffer of vertices on the graphics card, with its description, that grows with the busiest frame.</summary>
internal sealed unsafe class VertexStore : IDisposable
{
    private readonly uint m_VertexArray = Rlgl.LoadVertexArray();
    private uint m_VertexBuffer;
    private int m_Capacity;

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        Use();
        if (vertices.Length >= m_Capacity)
        {
            m_Capacity = 2 * vertices.Length + 1;
            Rlgl.UnloadVertexBuffer(m_VertexBuffer);
            m_VertexBuffer = Rlgl.LoadVertexBuffer(null, m_Capacity * sizeof(Vertex), true);
            Describe();
        }

        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(m_VertexBuffer, data, vertices.Length * sizeof(Vertex), 0);
        }
    }

    public void Use() => Rlgl.EnableVertexArray(m_VertexArray);

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(m_VertexBuffer);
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
