using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Room for the samples that a clip is mixed from. The notes of a piece are larger than the piece, and as arrays they would stay
/// in memory until a full collection, which is a hitch in play.
/// </summary>
internal sealed unsafe class Scratch : IDisposable
{
    /// <summary>Blocks this large go straight back to the system.</summary>
    private const int k_BlockSamples = 1024 * 1024;

    private readonly List<nint> m_Blocks = [];
    private float* m_Next;
    private int m_Left;

    /// <summary>Silence, valid until the scratch is disposed of.</summary>
    public Stretch Take(int length)
    {
        if (length > m_Left)
        {
            m_Left = Math.Max(length, k_BlockSamples);
            m_Next = (float*)NativeMemory.AllocZeroed((nuint)m_Left, sizeof(float));
            m_Blocks.Add((nint)m_Next);
        }

        var stretch = new Stretch(m_Next, length);
        m_Next += length;
        m_Left -= length;
        return stretch;
    }

    public void Dispose() => m_Blocks.ForEach(static block => NativeMemory.Free((void*)block));

    public readonly struct Stretch(float* first, int length)
    {
        public Span<float> Samples => new(first, length);
    }
}
