/*
 * Surveys each chosen mission once per seed and turns the results into console lines, one line of
 * JSON figures and an exit code. Create binds the options to Run, which takes the missions in turn
 * on a single shared GameDriver, while Survey handles one mission with one seed. The run succeeds
 * only when at least one level was surveyed and none has a fault.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Generates every mission for a range of seeds and reports the levels that cannot be won.</summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        var seeds = new Option<int[]>("--seeds")
        {
            Description = "A seed, or a range such as 1..200",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSeeds,
            DefaultValueFactory = _ => [.. Enumerable.Range(1, 10)],
        };
        var only = new Option<string>("--only") { Description = "Only missions whose name contains this", DefaultValueFactory = _ => "" };
        var shots = new Option<string?>("--shots") { Description = "A folder for a picture of each level and of each of its rooms" };
        var command = new Command("levels", "Generate every mission for each seed and prove that it can be won") { seeds, only, shots };
        command.SetAction(line => Run(line.GetValue(seeds)!, line.GetValue(only)!, line.GetValue(shots)));
        return command;
    }

    private static int[] ParseSeeds(ArgumentResult argument)
    {
        // A lone "7" stays in one piece, so ends[0] and ends[^1] are the same text and the range
        // is 7 to 7. "1..200" gives 200 seeds; "0..5" and "5..2" are refused.
        string[] ends = argument.Tokens[0].Value.Split("..", 2);
        if (int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first > 0 && first <= last)
        {
            // Both ends count: 3..5 gives 5 - 3 + 1 = 3 seeds. As first is at least 1, the sum
            // cannot overflow.
            return [.. Enumerable.Range(first, last - first + 1)];
        }

        argument.AddError("Seeds are written as A..B, from 1 up");
        // The added error stops the command before Run, so Run can rely on seeds[0] being there.
        return [];
    }

    private static int Run(int[] seeds, string only, string? shots)
    {
        using var game = new GameDriver();
        List<LevelReport> all = [];
        foreach (MissionConfig mission in Content.LoadAll<MissionConfig>("Missions").Where(mission => mission.Name.Contains(only)))
        {
            // The first build of a mission also reads its templates and compiles code, which is not what is being timed.
            LevelSurvey.Run(game, mission, seeds[0]);
            // Collected into a list at once, because each of the Average, Sum and Max below would
            // otherwise survey the levels again.
            List<LevelReport> reports = [.. seeds.Select(seed => Survey(game, mission, seed, shots))];
            Console.WriteLine($"{mission.Name,-28} {reports.Average(level => level.Rooms),5:0.0} rooms, "
                + $"{reports.Sum(level => level.DroppedRooms)} dropped, slowest {reports.Max(level => level.Milliseconds):0} ms");
            all.AddRange(reports);
        }

        if (all.Count == 0)
        {
            Console.WriteLine($"No mission's name contains '{only}'");
        }

        // Counts levels, not faults: a level with three faults adds one.
        int unwinnable = all.Count(level => level.Faults.Count > 0);
        var figures = new
        {
            levels = all.Count,
            unwinnable,
            rooms = all.Sum(level => level.Rooms),
            droppedRooms = all.Sum(level => level.DroppedRooms),
            slowestMs = Math.Round(all.Select(level => level.Milliseconds).DefaultIfEmpty().Max()),
            fingerprint = LevelSurvey.Digest(all.Select(level => level.Fingerprint)),
        };
        return Summary.Print(figures, all.Count > 0 && unwinnable == 0);
    }

    private static LevelReport Survey(GameDriver game, MissionConfig mission, int seed, string? shots)
    {
        LevelReport report = LevelSurvey.Run(game, mission, seed);
        foreach (string fault in report.Faults)
        {
            Console.WriteLine($"{mission.Name}, seed {seed}: {fault}");
        }

        // LevelPictures is told neither mission nor seed, only the game, so this must come before
        // the next survey uses that game.
        if (shots is not null && report.Rooms > 0)
        {
            LevelPictures.Save(game, Path.Combine(shots, $"{mission.Name}-{seed}"));
        }

        return report;
    }
}
