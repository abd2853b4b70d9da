/*
 * Draws repeatable mission setups from a seed, and plays a list of sorties side by side and prints
 * how they went. Run hands each sortie to Play, which waits for a separate process and adds its
 * report to the shared m_Played under a lock. The tables are printed only after the last one is
 * back, so they read that list without locking. The list is never cleared, so a second Run on the
 * same object would count the first one's missions again.
 */
using System.Collections.Concurrent;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Many missions, each in a process of its own, and the table of how they went.</summary>
public sealed class SortieBatch(IReadOnlyList<Sortie> sorties, int jobs)
{
    /// <summary>
    /// Filled in the order in which missions finish, which need not be the order of the sorties.
    /// </summary>
    private readonly List<(Sortie Sortie, MissionReport Report)> m_Played = [];

    /// <summary>Goes round the missions, with a seed, a team and a point in the career drawn for each.</summary>
    /// <param name="medals">Drawn up to the boss fight when not given.</param>
    public static List<MissionSetup> Draw(IReadOnlyList<MissionConfig> missions, int count, int seed, int? medals, HeroId[] team)
    {
        var random = new Random(seed);
        HeroId[] heroes = [.. Enum.GetValues<Cast>().Select(hero => (HeroId)hero)];
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            // Wraps round the list: with 3 missions, round 5 plays the one at index 2. The list
            // must not be empty unless count is 0.
            var mission = missions[i % missions.Count];
            var isBoss = mission.PrimaryGoal == MissionPrimaryGoal.KillBoss;
            // Shuffled even when a team is given, so that naming a team does not shift the numbers
            // drawn after it.
            random.Shuffle(heroes);
            // A given team needs at least two heroes. Otherwise this is the shuffled array itself,
            // so its first two entries are read before the next round shuffles it again.
            var pair = team is [] ? heroes : team;
            // A drawn medal count stays below MedalsPerBossFight, as the upper bound of Next is
            // exclusive; only a boss mission gets the full number.
            return new MissionSetup
            {
                Location = mission.Location,
                Goal = mission.PrimaryGoal,
                Duration = mission.Duration,
                Seed = random.Next(1, 1_000_000),
                LeftHero = pair[0],
                RightHero = pair[1],
                Medals = medals ?? (isBoss ? OperationData.MedalsPerBossFight : random.Next(OperationData.MedalsPerBossFight)),
            };
        })];
    }

    /// <summary>Plays them all, prints the tables and the summary, and returns the exit code.</summary>
    public int Run()
    {
        // Without buffering a worker takes one sortie at a time, so none waits behind a long
        // mission while another worker is idle.
        var queue = Partitioner.Create(sorties, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, Play);
        Console.WriteLine($"\n{"",-24} played   won  seconds (least..most)  damage  deaths  kills  coins");
        PrintRows(setup => [$"{setup.Goal} {setup.Duration}"]);
        // Each mission counts in two rows here, once for either hero, so this table's played
        // column adds up to twice the missions.
        PrintRows(setup => [$"{(Cast)setup.LeftHero}", $"{(Cast)setup.RightHero}"]);
        // Whole-number division groups by tens: 37 medals fall in the row from 30.
        PrintRows(setup => [$"medals from {setup.Medals / 10 * 10,3}"]);
        PrintDamageSources();
        PrintFalls();
        int Count(MissionResult result) => m_Played.Count(played => played.Report.Result == result);
        var figures = new
        {
            missions = m_Played.Count,
            victories = Count(MissionResult.Victory),
            defeats = Count(MissionResult.Defeat),
            stalled = Count(MissionResult.Stalled),
            unhurt = m_Played.Count(played => played.Report.Damage == 0),
            revivalsBought = m_Played.Count(played => played.Report.BoughtRevival),
            errors = m_Played.Sum(played => played.Report.Errors),
        };
        // Defeats do not spoil the outcome, but a stall, an error or an empty batch does.
        return Summary.Print(figures, figures is { missions: > 0, stalled: 0, errors: 0 });
    }

    private void Play(Sortie sortie)
    {
        // Splitting at spaces works only while no option's value contains one. A process that
        // yields no report still counts, as a failed mission with one error.
        var report = OwnProcess.Run<MissionReport>(["autoplay", .. sortie.Options.Split(' ')], out var remarks)
            ?? new MissionReport(MissionResult.Failed, 0, Errors: 1);
        // The lock covers the printing too, so the running count is right and one mission's lines
        // stay together.
        lock (m_Played)
        {
            m_Played.Add((sortie, report));
            Console.WriteLine($"{m_Played.Count,3}/{sorties.Count} {report.Result,-7} {report.GameSeconds,4} s " +
                $"{report.Damage,5} damage  {sortie.Options}{(report.BoughtRevival ? "  (bought the revival)" : "")}");
            if (report.Falls.Count > 0)
            {
                Console.WriteLine("        falls: " + string.Join(", ", report.Falls.Select(fall =>
                    $"{fall.Second} s {fall.Cause} in {fall.Room}{(fall.SinceRevival is { } since ? $" ({since} s after getting up)" : "")}")));
            }
            if (remarks.Length > 0)
            {
                Console.WriteLine($"        {remarks}");
            }
        }
    }

    private void PrintDamageSources()
    {
        var sources = m_Played.SelectMany(played => played.Report.DamageBySource).ToLookup(source => source.Key, source => source.Value);
        // Divides by all missions, also those the source never hurt, and rounds down: 7 damage
        // over 2 missions prints 3. With no missions there are no sources, so nothing is divided
        // by zero.
        Console.WriteLine("Damage a mission: " + string.Join(", ", sources
            .OrderByDescending(source => source.Sum())
            .Select(source => $"{source.Key} {source.Sum() / m_Played.Count}")));
    }

    /// <summary>How often hearts go, to what, and how often two go close together or soon after a hero got up.</summary>
    private void PrintFalls()
    {
        List<Fall> falls = [.. m_Played.SelectMany(played => played.Report.Falls)];
        var minutes = m_Played.Sum(played => played.Report.GameSeconds) / 60f;
        // Pairs each fall with the next in the same mission, whichever hero fell: falls at 10, 25
        // and 50 s count once, for the gap of 15.
        var close = m_Played.Sum(played => played.Report.Falls.Zip(played.Report.Falls.Skip(1)).Count(pair => pair.Second.Second - pair.First.Second <= 20));
        // A null SinceRevival compares as false, which leaves out a hero's first fall.
        var soon = falls.Count(fall => fall.SinceRevival <= 10);
        // Less than a minute of play counts as one, which also avoids dividing by zero.
        Console.WriteLine($"Falls: {falls.Count / Math.Max(minutes, 1):0.00} a minute over {minutes:0} minutes; {close} within 20 s of the one before; " +
            $"{soon} within 10 s of getting up; to " + string.Join(", ", falls.GroupBy(fall => fall.Cause)
                .OrderByDescending(cause => cause.Count()).Select(cause => $"{cause.Key} {cause.Count()}"))
            + "; in " + string.Join(", ", falls.GroupBy(fall => fall.Room)
                .OrderByDescending(room => room.Count()).Select(room => $"{room.Key} {room.Count()}")));
        // OfType drops the nulls, so missions in which the bar never rose are not listed.
        Console.WriteLine("The progress bar first rose at (s): " + string.Join(' ', m_Played
            .Select(played => played.Report.FirstRise).OfType<int>().Order()));
        Console.WriteLine("First falls at (s): " + string.Join(' ', m_Played
            .Select(played => played.Report.FirstFall).OfType<int>().Order()));
    }

    private void PrintRows(Func<MissionSetup, string[]> rowsOf)
    {
        var rows = m_Played
            .SelectMany(played => rowsOf(played.Sortie.Setup), (played, name) => (name, played.Report))
            .ToLookup(row => row.name, row => row.Report);
        foreach (var row in rows.OrderBy(row => row.Key))
        {
            // The seconds come from victories only, while damage, deaths, kills and coins are
            // averaged over every mission in the row.
            List<MissionReport> won = [.. row.Where(report => report.Result == MissionResult.Victory)];
            // Min, Max and Average throw on an empty array, so a row without a victory gets a
            // single 0 and shows (0..0).
            int[] seconds = [.. won.Select(report => report.GameSeconds).DefaultIfEmpty()];
            var range = $"({seconds.Min()}..{seconds.Max()})";
            Console.WriteLine($"{row.Key,-24} {row.Count(),6} {won.Count,5} {seconds.Average(),8:0} {range,-13} " +
                $"{row.Average(report => report.Damage),7:0} {row.Average(report => report.Deaths),7:0.0} " +
                $"{row.Average(report => report.Kills),6:0} {row.Average(report => report.Coins),6:0}");
        }

        Console.WriteLine();
    }
}
