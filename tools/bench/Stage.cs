using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The game as a player has it: every frame is drawn in the window, and every sound is made and mixed.</summary>
public sealed class Stage : IDisposable
{
    private static readonly TimeSpan s_FramePeriod = TimeSpan.FromSeconds(1.0 / Time.LogicRate);

    private readonly float[] m_Sound = new float[2 * Mixer.SampleRate / Time.LogicRate];

    public Stage()
    {
        Window = Game.OpenWindow(Screen.DefaultSize);
        Mixer.HasDevice = true;
        Meter = new FrameMeter(TickAndDraw);
        Game.RunFrame = _ => RunFrame();
    }

    public GameDriver Game { get; } = new();
    public GameWindow Window { get; }

    /// <summary>Holds the frames that the loading screen did not cover.</summary>
    public FrameMeter Meter { get; }

    public int MostDrawCalls { get; private set; }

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

    public void Dispose() => Game.Dispose();

    private void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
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

        // A real device does this on a thread of its own.
        Mixer.Render(m_Sound);
        if ((KeepsTime || isLoading) && s_FramePeriod - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } rest)
        {
            Thread.Sleep(rest);
        }
    }

    private void TickAndDraw()
    {
        Engine.Tick();
        Window.Draw();
    }
}
