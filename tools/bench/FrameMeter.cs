using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Times frames and counts what they allocate. Whatever a tool does between frames stays out of the figures.</summary>
public sealed class FrameMeter(Action frame)
{
    private readonly List<double> m_Milliseconds = [];
    private long m_Bytes;

    public double MeanMs => m_Milliseconds.Average();
    public double P99Ms => m_Milliseconds.Order().ElementAt((int)Math.Ceiling(m_Milliseconds.Count * 0.99) - 1);
    public double WorstMs => m_Milliseconds.Max();
    public double BytesPerFrame => (double)m_Bytes / m_Milliseconds.Count;

    public void RunFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        m_Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_Milliseconds.Add(milliseconds);
    }

    public void Reset()
    {
        m_Milliseconds.Clear();
        m_Bytes = 0;
    }
}
