using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// A buffer of vertices on the graphics card, with its description, that grows with the busiest frame. Its triangles may be sent as
/// they are, or with the corners that a quad's two triangles share sent once and named by index.
/// </summary>
internal sealed unsafe class VertexStore : IDisposable
{
    /// <summary>The most vertices that a short index can name.</summary>
    private const int k_MostShared = ushort.MaxValue + 1;

    private readonly uint m_VertexArray = Rlgl.LoadVertexArray();
    private uint m_VertexBuffer;
    private uint m_IndexBuffer;
    private int m_Capacity;
    private int m_IndexCapacity;
    private Vertex[] m_Shared = [];
    private ushort[] m_Indices = [];
    private bool m_IsIndexed;

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        m_IsIndexed = false;
        Send(vertices);
    }

    /// <summary>
    /// Uploads triangles with the corners that follow each other's as a quad's do sent once. Draw calls still count the triangles'
    /// vertices as they stand in the list.
    /// </summary>
    public void UploadShared(ReadOnlySpan<Vertex> vertices)
    {
        if (m_Indices.Length < vertices.Length)
        {
            m_Indices = new ushort[2 * vertices.Length];
            m_Shared = new Vertex[2 * vertices.Length];
        }

        var count = Share(vertices, m_Shared, m_Indices);
        if (count < 0)
        {
            Upload(vertices);
            return;
        }

        m_IsIndexed = true;
        Send(m_Shared.AsSpan(0, count));
        if (vertices.Length > m_IndexCapacity)
        {
            m_IndexCapacity = 2 * vertices.Length;
            Rlgl.UnloadVertexBuffer(m_IndexBuffer);
            m_IndexBuffer = Rlgl.LoadVertexBufferElement(null, m_IndexCapacity * sizeof(ushort), true);
        }

        fixed (ushort* indices = m_Indices)
        {
            Rlgl.UpdateVertexBufferElements(m_IndexBuffer, indices, vertices.Length * sizeof(ushort), 0);
        }
    }

    /// <summary>Draws some of the triangles last uploaded, counted in the vertices as they stood in the list.</summary>
    public void Draw(int first, int count)
    {
        if (m_IsIndexed)
        {
            Rlgl.DrawVertexArrayElements(first, count, null);
        }
        else
        {
            Rlgl.DrawVertexArray(first, count);
        }
    }

    public void Use() => Rlgl.EnableVertexArray(m_VertexArray);

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(m_IndexBuffer);
        Rlgl.UnloadVertexBuffer(m_VertexBuffer);
        Rlgl.UnloadVertexArray(m_VertexArray);
    }

    /// <summary>Bit for bit: a corner shared is drawn exactly as the one it stands for.</summary>
    private static bool Same(in Vertex a, in Vertex b)
    {
        ref var x = ref Unsafe.As<Vertex, byte>(ref Unsafe.AsRef(in a));
        ref var y = ref Unsafe.As<Vertex, byte>(ref Unsafe.AsRef(in b));
        return Unsafe.ReadUnaligned<long>(ref x) == Unsafe.ReadUnaligned<long>(ref y)
            && Unsafe.ReadUnaligned<long>(ref Unsafe.Add(ref x, 8)) == Unsafe.ReadUnaligned<long>(ref Unsafe.Add(ref y, 8))
            && Unsafe.ReadUnaligned<long>(ref Unsafe.Add(ref x, 16)) == Unsafe.ReadUnaligned<long>(ref Unsafe.Add(ref y, 16))
            && Unsafe.ReadUnaligned<int>(ref Unsafe.Add(ref x, 24)) == Unsafe.ReadUnaligned<int>(ref Unsafe.Add(ref y, 24));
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

    private void Send(ReadOnlySpan<Vertex> vertices)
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

    /// <summary>
    /// Fills the shared vertices and an index for each of the list's: a triangle that starts with the first and last corners of the
    /// one before, as the second of a quad and the next of a fan do, takes those from it.
    /// </summary>
    /// <returns>How many vertices are shared; -1 when too many for short indices.</returns>
    internal static int Share(ReadOnlySpan<Vertex> vertices, Span<Vertex> shared, Span<ushort> indices)
    {
        var count = 0;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (count + 3 > k_MostShared)
            {
                return -1;
            }

            if (i >= 3 && Same(vertices[i], vertices[i - 3]) && Same(vertices[i + 1], vertices[i - 1]))
            {
                (indices[i], indices[i + 1]) = (indices[i - 3], indices[i - 1]);
            }
            else
            {
                (indices[i], shared[count]) = ((ushort)count, vertices[i]);
                count++;
                (indices[i + 1], shared[count]) = ((ushort)count, vertices[i + 1]);
                count++;
            }

            (indices[i + 2], shared[count]) = ((ushort)count, vertices[i + 2]);
            count++;
        }

        return count;
    }
}
