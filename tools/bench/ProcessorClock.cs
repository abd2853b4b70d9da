using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// The processor time that the whole process has used, on all its threads, the renderer's among them. Other programs on the machine
/// delay a frame but do not add to it, so this tells a frame's cost under load where the time on the clock does not.
/// </summary>
public static partial class ProcessorClock
{
    private const int k_ProcessClock = 2;
    private const int k_ThreadClock = 3;

    public static double NowMs
    {
        get
        {
            if (OperatingSystem.IsLinux() && ClockGetTime(k_ProcessClock, out var time) == 0)
            {
                return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
            }

            // Elsewhere only in coarse steps.
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime.TotalMilliseconds;
        }
    }

    /// <summary>
    /// The processor time of the calling thread alone. On the main thread it tells the logic and the handing over of a frame from the
    /// shading that the renderer's threads do meanwhile; where it cannot be read it is 0.
    /// </summary>
    public static double ThreadNowMs => OperatingSystem.IsLinux() && ClockGetTime(k_ThreadClock, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
