/*
 * Runs the parts of the benchmark and judges their figures. The command plays two roles: called by
 * a user, it starts itself once for each part through OwnProcess, with the hidden option --here;
 * called with --here, it runs that part and prints its figures as a summary. The outer process
 * reads the summaries back as Figures, combines them and compares them with Bench.Limits. Planted
 * work and the frames folder are set from the options in both roles, since static state does not
 * cross to the child.
 */
using System.CommandLine;
using System.Globalization;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Measures speed and memory, each part in a fresh process, and fails when a figure is over its limit.</summary>
public static class BenchCommand
{
    private const int k_Decimals = 3;

    private static string? s_Frames;

    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Only these parts", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. Bench.Parts.Keys]);
        var memory = new Option<bool>("--memory") { Description = "Also compare memory after 5 and after 30 missions, which takes minutes" };
        var plant = new Option<double>("--plant-ms") { Description = "Put this much extra work into each frame of the fight in the window, where it cannot overlap the shading, to see the ratio rise" };
        var frames = new Option<string?>("--frames") { Description = "Write each part's frames, their times and memory, one a line, into PART.tsv in this folder" };
        var here = new Option<string?>("--here") { Hidden = true };
        var command = new Command("bench", "Measure fights, frames, start-up, loading and memory, on an otherwise idle machine") { only, memory, plant, frames, here };
        command.SetAction(line =>
        {
            Bench.PlantedMs = line.GetValue(plant);
            // Made absolute here, so that the path passed on to a child does not depend on its
            // working directory.
            s_Frames = line.GetValue(frames) is { } folder ? Path.GetFullPath(folder) : null;
            if (line.GetValue(here) is not { } part)
            {
                // The pattern matches only a list with at least one name. Parts named by --only
                // run as given, so the memory part can be chosen there without --memory.
                return Run(line.GetValue(only) is [_, ..] chosen ? chosen : Bench.Parts.Keys.Where(name => name != Bench.MemoryPart || line.GetValue(memory)));
            }

            if (s_Frames is not null)
            {
                Directory.CreateDirectory(s_Frames);
                // Has to be set before the part below runs, as its frames are recorded while it
                // measures.
                Bench.FrameRecordPath = Path.Combine(s_Frames, $"{part}.tsv");
            }

            // A child reports success whatever its figures are, because the limits are judged in
            // the outer process.
            return Summary.Print(Bench.Parts[part]().ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, k_Decimals)), true);
        });
        return command;
    }

    private static int Run(IEnumerable<string> parts)
    {
        if (Bench.PlantedMs > 0)
        {
            Console.WriteLine($"Planted {Bench.PlantedMs:0.##} ms of work in each frame of the fight in the window, {Stage.WherePlanted}");
        }

        // The list makes every part run once, here and in order. It is read twice below, and a
        // lazy query would launch the parts again.
        List<Figures?> results = [.. parts.Select(Measure)];
        Figures figures = Bench.Combine(results.OfType<Figures>());
        bool succeeded = !results.Contains(null);
        Console.WriteLine();
        // A limit whose figure was not measured is passed over, so a run with --only is judged by
        // its own parts. A figure equal to its limit passes.
        foreach ((string name, double limit) in Bench.Limits.Where(limit => figures.ContainsKey(limit.Key)))
        {
            Console.WriteLine($"{name,-18} {figures[name],9:0.##} of at most {limit,-6:0.#} {(figures[name] <= limit ? "    " : "OVER")}{Spread(figures, name)}");
            succeeded &= figures[name] <= limit;
        }

        return Summary.Print(figures, succeeded);
    }

    /// <summary>The least and the most of a figure that is a median, where the part gives them.</summary>
    private static string Spread(Figures figures, string name) =>
        figures.TryGetValue($"{name}Least", out double least) && figures.TryGetValue($"{name}Most", out double most)
            ? $" median; pairs from {least:0.##} to {most:0.##}"
            : "";

    /// <summary>
    /// Returns null when the child gives no figures. The remarks are then printed in their place,
    /// the other parts still run, and Run reports failure.
    /// </summary>
    private static Figures? Measure(string part)
    {
        string[] frames = s_Frames is null ? [] : ["--frames", s_Frames];
        // The invariant culture writes half a millisecond as 0.5, never as 0,5, whatever the
        // machine's settings.
        Figures? figures = OwnProcess.Run<Figures>(
            ["bench", "--here", part, "--plant-ms", Bench.PlantedMs.ToString(CultureInfo.InvariantCulture), .. frames], out string remarks);
        Console.WriteLine($"{part,-17} {(figures is null ? remarks : string.Join(", ", figures.Select(figure => $"{figure.Key} {figure.Value:0.##}")))}");
        return figures;
    }
}
