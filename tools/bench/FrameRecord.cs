using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// A line for every frame of a stage, the loading screen's too: what showed, how long it took, and where the process's memory was.
/// It tells which frame a worst time or a peak belongs to, and what rose in it. A scene's loading takes a single frame, so the resident
/// set is also read every millisecond on a thread of its own, and each line gives the most it reached during its frame.
/// </summary>
public sealed class FrameRecord : IDisposable
{
    private const string k_Columns = "frame\tscene\tloading\tms\tprocessorMs\tresidentMb\tmostResidentMb\tpeakMb\tmanagedMb\tnativeMb\ttextureMb\tfullCollections";

    private readonly StreamWriter m_Writer;
    private readonly Thread m_Reading;
    private volatile bool m_IsClosing;
    private long m_MostResidentPages;
    private int m_Frame;

    public FrameRecord(string path)
    {
        m_Writer = new StreamWriter(path);
        m_Writer.WriteLine(k_Columns);
        m_Reading = new Thread(ReadResident) { IsBackground = true, Name = "Resident set" };
        m_Reading.Start();
    }

    public void Dispose()
    {
        m_IsClosing = true;
        m_Reading.Join();
        m_Writer.Dispose();
    }

    public void Add(string scene, bool isLoading, double milliseconds, double processorMs, long textureBytes)
    {
        long resident = ResidentPages();
        long most = Math.Max(Interlocked.Exchange(ref m_MostResidentPages, 0), resident);
        using var process = Process.GetCurrentProcess();
        m_Writer.WriteLine(string.Join(
            '\t',
            m_Frame++,
            scene,
            isLoading ? 1 : 0,
            Round(milliseconds),
            Round(processorMs),
            Round(resident * Environment.SystemPageSize / Figures.BytesPerMb),
            Round(most * Environment.SystemPageSize / Figures.BytesPerMb),
            Round(process.PeakWorkingSet64 / Figures.BytesPerMb),
            Round(GC.GetTotalMemory(forceFullCollection: false) / Figures.BytesPerMb),
            Round(NativeBytes() / Figures.BytesPerMb),
            Round(textureBytes / Figures.BytesPerMb),
            GC.CollectionCount(GC.MaxGeneration)));
    }

    private static string Round(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>From the kernel's own account, where it keeps one; elsewhere the working set.</summary>
    private static long ResidentPages()
    {
        if (OperatingSystem.IsLinux())
        {
            string[] statm = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(statm[1], CultureInfo.InvariantCulture);
        }

        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Environment.SystemPageSize;
    }

    /// <summary>What the C library's allocator has handed out, in its heaps and in blocks of their own; a software renderer's textures among it.</summary>
    private static long NativeBytes()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        var info = AllocatorInfo();
        return (long)(info.InUse + info.InOwnBlocks);
    }

    private void ReadResident()
    {
        while (!m_IsClosing)
        {
            long resident = ResidentPages();
            long most = Interlocked.Read(ref m_MostResidentPages);
            while (resident > most && Interlocked.CompareExchange(ref m_MostResidentPages, resident, most) is var seen && seen != most)
            {
                most = seen;
            }

            Thread.Sleep(1);
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Allocation AllocatorInfo();

    [StructLayout(LayoutKind.Sequential)]
    private struct Allocation
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastBins;
        public nuint OwnBlocks;
        public nuint InOwnBlocks;
        public nuint MostInOwnBlocks;
        public nuint InFastBins;
        public nuint InUse;
        public nuint Free;
        public nuint Releasable;
    }
}
