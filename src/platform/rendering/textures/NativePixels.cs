using System.Buffers;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Pixels kept outside the collected heap until they are sent to the graphics card. Large arrays there would start full collections
/// that stop the frame in which a screen first shows.
/// </summary>
internal sealed unsafe class NativePixels : MemoryManager<byte>
{
    private readonly int m_Length;
    private byte* m_Pixels;

    /// <summary>Cleared to transparent.</summary>
    public NativePixels(int length)
    {
        m_Length = length;
        m_Pixels = (byte*)NativeMemory.AllocZeroed((nuint)length);
    }

    public override Span<byte> GetSpan() => new(m_Pixels, m_Pixels is null ? 0 : m_Length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(m_Pixels + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        NativeMemory.Free(m_Pixels);
        m_Pixels = null;
    }
}
