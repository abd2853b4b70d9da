using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Times frames and counts what they allocate. Whatever a tool does between frames stays out of the figures.</summary>
public sealed class FrameMeter(Action frame)
{
    private readonly List<double> m_Milliseconds = [];
    private readonly List<double> m_ProcessorMilliseconds = [];
    private double m_ProcessorMs;
    private double m_MainThreadMs;
    private long m_Bytes;

    public double MeanMs => m_Milliseconds.Average();
    public double P99Ms => P99(m_Milliseconds);
    public double WorstMs => m_Milliseconds.Max();
    public double BytesPerFrame => (double)m_Bytes / m_Milliseconds.Count;
    public IReadOnlyList<double> Milliseconds => m_Milliseconds;

    /// <summary>The processor time of the whole process for a frame, which other programs on the machine do not add to.</summary>
    public double ProcessorMsP99 => P99(m_ProcessorMilliseconds);

    /// <summary>The processor time of the whole process for a frame, on the average.</summary>
    public double ProcessorMsMean => m_ProcessorMs / m_Milliseconds.Count;

    /// <summary>Of <see cref="ProcessorMsMean"/>, what the thread that runs the frames used itself.</summary>
    public double MainThreadMsMean => m_MainThreadMs / m_Milliseconds.Count;

    public static double P99(IEnumerable<double> milliseconds)
    {
        double[] ordered = [.. milliseconds.Order()];
        return ordered[(int)Math.Ceiling(ordered.Length * 0.99) - 1];
    }

    public void RunFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double processor = ProcessorClock.NowMs;
        double mainThread = ProcessorClock.ThreadNowMs;
        long start = Stopwatch.GetTimestamp();
        frame();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        m_MainThreadMs += ProcessorClock.ThreadNowMs - mainThread;
        m_ProcessorMilliseconds.Add(ProcessorClock.NowMs - processor);
        m_ProcessorMs += m_ProcessorMilliseconds[^1];
        m_Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_Milliseconds.Add(milliseconds);
    }

    public void Reset()
    {
        m_Milliseconds.Clear();
        m_ProcessorMilliseconds.Clear();
        m_Bytes = 0;
        m_ProcessorMs = 0;
        m_MainThreadMs = 0;
    }
}
