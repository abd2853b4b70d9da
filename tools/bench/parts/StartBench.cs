using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Launches the real program again and again on one data folder, and watches its log for the first frame of a scene. The first start
/// plays the intro in the mission scene, and the first after a build also checks all content, as a player's first start after an update does; it is shown
/// apart when it checks, and the usual starts after it, which open the menu, count.
/// </summary>
public static class StartBench
{
    private const int k_Launches = 3;
    private const int k_PollMilliseconds = 5;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    public static Figures Measure()
    {
        var figures = new Figures();
        using var data = new TemporaryFolder();
        if (Launch(data.Path, SceneNames.Mission) is { CheckedContent: true } first)
        {
            figures["firstStartMs"] = first.Ms;
        }

        Start[] usual = [.. Enumerable.Range(0, k_Launches).Select(_ => Launch(data.Path, SceneNames.MainMenu))];
        if (usual.Any(start => start.CheckedContent))
        {
            throw new DriverException("A start after the first checked all content again: the program keeps no record of content found sound");
        }

        figures["startMs"] = Median(usual.Select(start => start.Ms));
        figures["startProcessorMs"] = Median(usual.Select(start => start.ProcessorMs));
        return figures;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(k_Launches / 2);

    private static Start Launch(string data, string scene)
    {
        var log = Path.Combine(data, "logs", "latest.log");
        if (File.Exists(log))
        {
            File.Delete(log);
        }

        var clock = Stopwatch.StartNew();
        using var game = Process.Start("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", data]);
        try
        {
            string text;
            while (!(text = Read(log)).Contains(LoadingScreen.ShownMessage(scene)))
            {
                if (game.WaitForExit(k_PollMilliseconds) || clock.Elapsed > s_Patience)
                {
                    throw new DriverException($"The game never showed the scene {scene}");
                }
            }

            return new Start(clock.Elapsed.TotalMilliseconds, game.TotalProcessorTime.TotalMilliseconds, text.Contains(ContentStamp.CheckedMessage));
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

    /// <param name="Ms">From launch to the menu's first frame.</param>
    /// <param name="ProcessorMs">On all the game's threads by then, which other programs on the machine barely change.</param>
    private readonly record struct Start(double Ms, double ProcessorMs, bool CheckedContent);
}
