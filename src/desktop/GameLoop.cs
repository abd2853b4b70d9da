using System.Diagnostics;
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays the started engine in a window, in real time, until the player or the game quits.</summary>
public sealed class GameLoop(GameWindow window)
{
    /// <summary>Devices are served this often while waiting for the next frame.</summary>
    private const double k_LongestNap = 0.008;

    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private bool m_HadFocus;

    private double Now => m_Clock.Elapsed.TotalSeconds;

    public void Run()
    {
        var due = Now;
        var last = due - 1.0 / Time.LogicRate;
        while (!Engine.QuitRequested)
        {
            WaitUntil(due);
            var now = Now;
            Screen.Resize(window.Size);
            Engine.Tick(now - last);
            if (Input.GetKeyDown(Key.F11))
            {
                window.ToggleFullScreen();
            }

            window.Draw();

            // A late frame is not made up for by hurrying the next ones.
            var period = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : Time.LogicRate);
            due = now - due < k_LongestNap / 2 ? due + period : now + period;
            last = now;
        }
    }

    /// <summary>A frame is shown as soon as it is done if there is time, and otherwise by the next one, whose logic runs meanwhile.</summary>
    private void WaitUntil(double time)
    {
        while (true)
        {
            ServeDevices();
            if (Now >= time)
            {
                return;
            }

            window.Show();
            var left = time - Now;
            if (left > 0)
            {
                Raylib.WaitTime(Math.Min(left, k_LongestNap));
            }
        }
    }

    private void ServeDevices()
    {
        Devices.Read(Input.State);
        if (window.ShouldClose)
        {
            Engine.RequestQuit();
        }

        if (window.HasFocus != m_HadFocus)
        {
            m_HadFocus = window.HasFocus;
            Engine.SetFocus(m_HadFocus);
            if (!m_HadFocus)
            {
                Input.State.ReleaseAll();
            }
        }
    }
}
