/*
 * Tours the screens area by area and reduces what Tour finds to three counts and an exit code.
 * With --area, Visit tours that area in this process. Without it, VisitAll runs this same program
 * once for each area, with --area added, so each child takes the Visit path and its last line of
 * JSON brings the counts back to be summed.
 */
using System.CommandLine;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Clicks through every screen, saves a picture of each and reports what is cut off, raw or out of reach.</summary>
public static class TourCommand
{
    private const int k_AreasAtOnce = 2;

    public static Command Create()
    {
        var shots = new Option<string?>("--shots") { Description = "A folder for a picture of each screen" };
        var language = new Option<string>("--language") { HelpName = "CODE", DefaultValueFactory = _ => I18n.DefaultLanguage };
        var area = new Option<string?>("--area") { Description = "Only the screens of one area" };
        area.AcceptOnlyFromAmong([.. Tour.Areas]);
        var command = new Command("tour", "Click through every screen, save a picture of each and report what is wrong or does not fit") { shots, LaunchOptions.Size, language, area };
        command.SetAction(line =>
        {
            // The other options are read only for a single area; otherwise the children get them
            // from the repeated command line.
            Figures figures = line.GetValue(area) is { } name
                ? Visit(name, line.GetValue(shots), line.GetValue(LaunchOptions.Size) ?? Canvas.ReferenceSize, line.GetValue(language)!)
                : VisitAll();
            return Summary.Print(figures, figures.Errors == 0 && figures.Overflows == 0);
        });
        return command;
    }

    private static Figures Visit(string area, string? shots, Vector2 size, string language)
    {
        using var game = new GameDriver();
        if (!I18n.IsAvailable(language))
        {
            Console.WriteLine($"There is no language '{language}'");
            // Counted as one error, so that a mistyped language fails the run and does not pass as
            // a tour without findings.
            return new Figures(0, 1, 0);
        }

        var tour = new Tour(game, area, shots is null ? null : Path.GetFullPath(shots));
        tour.Run(size, language);
        tour.Errors.ForEach(Console.WriteLine);
        tour.Overflows.ForEach(Console.WriteLine);
        Console.WriteLine($"{area,-12} {tour.Screens,3} screens, {tour.Errors.Count} errors, {tour.Overflows.Count} overflows");
        return new Figures(tour.Screens, tour.Errors.Count, tour.Overflows.Count);
    }

    private static Figures VisitAll()
    {
        // The areas may finish in any order, which the sums do not mind.
        List<Figures> all = [.. Tour.Areas.AsParallel().WithDegreeOfParallelism(k_AreasAtOnce).Select(VisitInOwnProcess)];
        return new Figures(all.Sum(area => area.Screens), all.Sum(area => area.Errors), all.Sum(area => area.Overflows));
    }

    private static Figures VisitInOwnProcess(string area)
    {
        // The first argument is the program itself, which OwnProcess supplies again, so it is cut
        // off: "tour --shots x" becomes "tour --shots x --area" and the name.
        Figures? figures = OwnProcess.Run<Figures>([.. Environment.GetCommandLineArgs()[1..], "--area", area], out string remarks);
        // Written in one call after the child has ended, so the lines of two areas do not mix.
        Console.WriteLine(figures is null ? $"{area}: {remarks}" : remarks);
        return figures ?? new Figures(0, 1, 0);
    }

    /// <summary>
    /// Also the form in which a child's counts travel: Summary.Print writes these names to JSON and
    /// OwnProcess reads them back.
    /// </summary>
    private sealed record Figures(int Screens, int Errors, int Overflows);
}
