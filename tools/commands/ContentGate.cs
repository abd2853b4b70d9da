using System.CommandLine;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Keeps the tools from playing on content that does not load, which would otherwise show only as strange failures later.</summary>
public static class ContentGate
{
    /// <summary>The tools that load no content, or that report its errors themselves.</summary>
    private static readonly string[] s_Exempt = ["check", "sound"];

    /// <summary>Prints each error with its file, line and field, and tells whether the command may run.</summary>
    public static bool Lets(ParseResult line)
    {
        if (line.Errors.Count > 0 || line.CommandResult.Parent is null || s_Exempt.Contains(line.CommandResult.Command.Name)
            || line.Tokens.Any(token => token.Value is "-h" or "--help" or "-?"))
        {
            return true;
        }

        using var game = new GameDriver();
        var errors = ContentChecker.ListErrors();
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0;
    }
}
