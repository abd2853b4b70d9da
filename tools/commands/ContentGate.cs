using System.CommandLine;
using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Keeps the tools from playing on content that does not load, which would otherwise show only as strange failures later.</summary>
public static class ContentGate
{
    /// <summary>The tools that load no content, or that report its errors themselves.</summary>
    private static readonly string[] s_Exempt = ["check", "sound"];

    /// <summary>
    /// Prints each error with its file, line and field, and tells whether the command may run. The check runs in a process of its own,
    /// because it loads the whole game, and the command is to start as fresh as a player's game does.
    /// </summary>
    public static bool Lets(ParseResult line)
    {
        if (line.Errors.Count > 0 || line.CommandResult.Parent is null || s_Exempt.Contains(line.CommandResult.Command.Name)
            || line.Tokens.Any(token => token.Value is "-h" or "--help" or "-?"))
        {
            return true;
        }

        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ContentGate).Assembly.Location);
        }

        start.ArgumentList.Add("check");
        using var check = Process.Start(start)!;
        var lines = check.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        check.WaitForExit();
        if (check.ExitCode == 0)
        {
            return true;
        }

        // The last line is the check's summary for machines; the people running this command want the errors.
        foreach (var error in lines.SkipLast(1))
        {
            Console.Error.WriteLine(error);
        }

        return false;
    }
}
