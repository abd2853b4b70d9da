using System.Diagnostics;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Runs a command in a process of its own. The game has process-wide state, and no run may depend on what another left behind.</summary>
public static class OwnProcess
{
    /// <summary>The figures of the command's last line; null when it ended without one.</summary>
    /// <param name="remarks">Whatever else it printed.</param>
    public static T? Run<T>(IEnumerable<string> arguments, out string remarks)
        where T : class
    {
        var start = new ProcessStartInfo("dotnet", [typeof(OwnProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (lines is [.. var report, ['{', ..] summary])
        {
            remarks = string.Join('\n', report);
            return JsonSerializer.Deserialize<T>(summary, JsonSerializerOptions.Web);
        }

        remarks = string.Join('\n', [.. lines, $"Ended with exit code {process.ExitCode}"]);
        return null;
    }
}
