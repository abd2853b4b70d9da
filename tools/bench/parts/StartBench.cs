using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Launches the real program on an empty data folder, and watches its log for the first frame of the menu.</summary>
public static class StartBench
{
    private const int k_Launches = 3;
    private const int k_PollMilliseconds = 5;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    public static Figures Measure() =>
        new() { ["startMs"] = Enumerable.Range(0, k_Launches).Select(_ => Launch()).Order().ElementAt(k_Launches / 2) };

    private static double Launch()
    {
        using var data = new TemporaryFolder();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", data.Path]);
        try
        {
            while (!Read(Path.Combine(data.Path, "logs", "latest.log")).Contains(LoadingScreen.ShownMessage(SceneNames.MainMenu)))
            {
                if (game.WaitForExit(k_PollMilliseconds) || clock.Elapsed > s_Patience)
                {
                    throw new DriverException("The game never showed its menu");
                }
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static string Read(string log)
    {
        using StreamReader? reader = File.Exists(log) ? new(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return reader?.ReadToEnd() ?? "";
    }
}
