using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The user's language, asked of the system directly because the game runs without culture data.</summary>
internal static partial class SystemLanguage
{
    private const int k_LongestLocaleName = 85;

    private static readonly string[] s_Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Two letters; English when the system does not say.</summary>
    public static string Code
    {
        get
        {
            var locale = OperatingSystem.IsWindows()
                ? WindowsLocale()
                : s_Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
            return locale is [>= 'a' and <= 'z', >= 'a' and <= 'z', ..] ? locale[..2] : "en";
        }
    }

    private static unsafe string? WindowsLocale()
    {
        var name = stackalloc char[k_LongestLocaleName];
        return GetUserDefaultLocaleName(name, k_LongestLocaleName) > 0 ? new string(name) : null;
    }

    [LibraryImport("kernel32")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
