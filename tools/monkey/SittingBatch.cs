using System.Collections.Concurrent;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Many sittings of the monkey, each in a process of its own, and the list of what none of them reached.</summary>
/// <param name="sittings">The options of <c>./dev monkey</c> for each.</param>
public sealed class SittingBatch(string[] sittings, int jobs)
{
    private readonly List<SittingReport> m_Reports = [];

    /// <summary>Runs them all, prints the summary, and returns the exit code.</summary>
    public int Run()
    {
        Parallel.ForEach(Partitioner.Create(sittings, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = jobs }, Play);
        Dictionary<string, int> controls = Total(report => report.Controls);
        string[] missed = [.. controls.Keys.Where(control => controls[control] == 0)];
        Console.WriteLine($"\nNever reached:\n  {string.Join("\n  ", missed.DefaultIfEmpty("nothing"))}");
        var figures = new
        {
            inputs = m_Reports.Sum(report => report.Inputs),
            frames = m_Reports.Sum(report => report.Frames),
            faults = m_Reports.Sum(report => report.Faults),
            controls = controls.Count,
            neverReached = missed.Length,
            events = Total(report => report.Events),
        };
        return Summary.Print(figures, figures.faults == 0);
    }

    private void Play(string options)
    {
        SittingReport report = OwnProcess.Run<SittingReport>(["monkey", .. options.Split(' ')], out string remarks)
            ?? new SittingReport(0, 0, Faults: 1, [], []);
        lock (m_Reports)
        {
            m_Reports.Add(report);
            string verdict = report.Faults == 0 ? "sound" : "FAULT";
            Console.WriteLine($"{m_Reports.Count,3}/{sittings.Length} {verdict}  {options}\n{remarks}".TrimEnd());
        }
    }

    private Dictionary<string, int> Total(Func<SittingReport, Dictionary<string, int>> counts) =>
        m_Reports.SelectMany(counts).GroupBy(count => count.Key).OrderBy(group => group.Key)
            .ToDictionary(group => group.Key, group => group.Sum(count => count.Value));
}
