using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// The game as a player has it: every frame reads the window's devices and is drawn in the window, and every sound is made and mixed.
/// What the devices report is put aside, so that the driver's own input still plays.
/// </summary>
public sealed class Stage : IDisposable
{
    private static readonly TimeSpan s_FramePeriod = TimeSpan.FromSeconds(1.0 / Time.LogicRate);

    private readonly float[] m_Sound = new float[2 * Mixer.SampleRate / Time.LogicRate];
    private readonly SemaphoreSlim m_FramesToMix = new(0);
    private readonly InputState m_Devices = new();
    private readonly Thread m_Mixing;
    private readonly FrameRecord? m_Record;
    private volatile bool m_IsClosing;

    public Stage()
    {
        Window = Game.OpenWindow(Screen.DefaultSize);
        Mixer.HasDevice = true;
        Meter = new FrameMeter(TickAndDraw);
        Game.RunFrame = _ => RunFrame();
        m_Mixing = new Thread(Mix) { IsBackground = true, Name = "Mixing" };
        m_Mixing.Start();
        if (Bench.FrameRecordPath is { } path)
        {
            m_Record = new FrameRecord(path);
        }
    }

    public GameDriver Game { get; } = new();
    public GameWindow Window { get; }

    /// <summary>Holds the frames that the loading screen did not cover.</summary>
    public FrameMeter Meter { get; }

    public int MostDrawCalls { get; private set; }

    /// <summary>
    /// Work planted in every frame, to show that the figures notice it. It goes where the frame cannot hide it: once the frame before
    /// is shown and before this one is handed to the driver. Earlier, beside the logic, it would only use up the time that the frame
    /// waits anyway for the last one's shading.
    /// </summary>
    public double PlantedMs
    {
        get;
        set
        {
            field = value;
            Window.BeforeHandOver = value > 0 ? Plant : null;
        }
    }

    public const string WherePlanted = "once the frame before it is shown and before it is handed to the driver";

    /// <summary>Frames come no faster than in play, so that waits take their true time. Otherwise only loading keeps time.</summary>
    public bool KeepsTime { get; set; }

    public static double PeakMb
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.PeakWorkingSet64 / Figures.BytesPerMb;
        }
    }

    public void Dispose()
    {
        m_IsClosing = true;
        m_FramesToMix.Release();
        m_Mixing.Join();
        m_FramesToMix.Dispose();
        m_Record?.Dispose();
        Game.Dispose();
    }

    private void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        double processor = m_Record is null ? 0 : ProcessorClock.NowMs;
        bool isLoading = LoadingScreen.IsVisible || Scenes.IsLoading || Scenes.ActiveName == SceneNames.Loader;
        if (isLoading)
        {
            TickAndDraw();
        }
        else
        {
            Meter.RunFrame();
            MostDrawCalls = Math.Max(MostDrawCalls, Window.DrawCalls);
        }

        m_Record?.Add(Scenes.ActiveName, isLoading, Stopwatch.GetElapsedTime(start).TotalMilliseconds, ProcessorClock.NowMs - processor, Window.TextureBytes);

        m_FramesToMix.Release();
        if ((KeepsTime || isLoading) && s_FramePeriod - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } rest)
        {
            Thread.Sleep(rest);
        }
    }

    /// <summary>As a real device does, on a thread of its own, a frame's worth of sound for each frame.</summary>
    private void Mix()
    {
        while (true)
        {
            m_FramesToMix.Wait();
            if (m_IsClosing)
            {
                return;
            }

            Mixer.Render(m_Sound);
        }
    }

    private void Plant()
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start).TotalMilliseconds < PlantedMs;)
        {
            Thread.SpinWait(1);
        }
    }

    private void TickAndDraw()
    {
        Devices.Read(m_Devices);
        Engine.Tick();
        Window.Draw();
    }
}
