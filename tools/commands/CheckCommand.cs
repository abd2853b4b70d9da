/*
 * Gathers the errors of the content, the texts and the game itself into one list, prints them and
 * fails if there are any.
 */
using System.CommandLine;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Loads all content and lists everything that is wrong with it.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load all content and report every error with file, line and field");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var game = new GameDriver();
        (int files, IReadOnlyList<string> found) = ContentChecker.Run();
        // The parts are evaluated in order, so TakeErrors comes last and also picks up what the
        // two checks before it made the game report.
        List<string> errors =
        [
            .. found.Order(StringComparer.Ordinal).Select(error => $"content/{error}"),
            .. TextCheck.Run(),
            .. game.TakeErrors(),
        ];
        errors.ForEach(Console.WriteLine);
        // Has to be printed last: ContentGate drops the final line and shows the rest as errors.
        return Summary.Print(new { files, errors = errors.Count }, errors.Count == 0);
    }
}
