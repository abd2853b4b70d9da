using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Launches the real program on an empty data folder, and watches its log for the first frame of the menu. The first start after a
/// build checks all content, as a player's first start after an update does; it is shown apart, and the usual starts after it count.
/// </summary>
public static class StartBench
{
    private const int k_Launches = 3;
    private const int k_PollMilliseconds = 5;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    public static Figures Measure()
    {
        var figures = new Figures();
        if (Launch() is { CheckedContent: true } first)
        {
            figures["firstStartMs"] = first.Ms;
        }

        Start[] usual = [.. Enumerable.Range(0, k_Launches).Select(_ => Launch())];
        if (usual.Any(start => start.CheckedContent))
        {
            throw new DriverException("A start after the first checked all content again: the program keeps no record of content found sound");
        }

        figures["startMs"] = Median(usual.Select(start => start.Ms));
        figures["startProcessorMs"] = Median(usual.Select(start => start.ProcessorMs));
        return figures;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(k_Launches / 2);

    private static Start Launch()
    {
        using var data = new TemporaryFolder();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", data.Path]);
        try
        {
            string log;
            while (!(log = Read(Path.Combine(data.Path, "logs", "latest.log"))).Contains(LoadingScreen.ShownMessage(SceneNames.MainMenu)))
            {
                if (game.WaitForExit(k_PollMilliseconds) || clock.Elapsed > s_Patience)
                {
                    throw new DriverException("The game never showed its menu");
                }
            }

            return new Start(clock.Elapsed.TotalMilliseconds, game.TotalProcessorTime.TotalMilliseconds, log.Contains(ContentStamp.CheckedMessage));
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
