/*
 * Starts a small program of the desktop for each request and does not wait for it to end.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Asks the desktop to open addresses and show notices. Texts travel as arguments, never through a command line.</summary>
internal static class SystemShell
{
    /// <summary>
    /// Windows needs its shell here, because an address is not a program that can be run.
    /// </summary>
    public static void Open(Uri address) => Start(OperatingSystem.IsWindows()
        ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]));

    public static void Show(Notice notice)
    {
        if (OperatingSystem.IsLinux())
        {
            // The "--" ends the options, so a title that begins with a dash is still shown as
            // text.
            Start(new ProcessStartInfo("notify-send", ["--app-name=Duskwarden", "--", notice.Title, notice.Text]));
        }
        else if (OperatingSystem.IsMacOS())
        {
            // The script reads title and text from argv, so quotes in them cannot change it.
            const string k_Script = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
            Start(new ProcessStartInfo("osascript", ["-e", k_Script, "--", notice.Title, notice.Text]));
        }
    }

    private static void Start(ProcessStartInfo program)
    {
        try
        {
            // Dispose only lets go of the handle; the started program runs on.
            Process.Start(program)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not start {program.FileName}: {error.Message}");
        }
    }
}
