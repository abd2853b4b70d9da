using System.Security.Cryptography;
using System.Text;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// Remembers, beside the program, the content that the last start found sound, so that only the first start after a change to the
/// content or the program pays for loading all of it.
/// </summary>
public static class ContentStamp
{
    /// <summary>What the log says at a start that checked all content, which only the first start after a change does.</summary>
    public const string CheckedMessage = "All content was checked";

    private const string k_FileName = "content-checked";

    private static string FilePath => Path.Combine(AppContext.BaseDirectory, k_FileName);

    internal static bool IsCurrent(string contentFolder) => File.Exists(FilePath) && File.ReadAllText(FilePath) == Of(contentFolder);

    /// <summary>An installation that cannot be written to simply checks again at the next start.</summary>
    internal static void Keep(string contentFolder)
    {
        try
        {
            File.WriteAllText(FilePath, Of(contentFolder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The content will be checked again at the next start: {error.Message}");
        }
    }

    /// <summary>Names, sizes and times of every file, and the build of the game that reads them.</summary>
    private static string Of(string contentFolder)
    {
        var text = new StringBuilder(typeof(HeroId).Assembly.ManifestModule.ModuleVersionId.ToString());
        foreach (var file in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(file);
            text.Append('\n').Append(Path.GetRelativePath(contentFolder, file)).Append(' ').Append(info.Length).Append(' ')
                .Append(info.LastWriteTimeUtc.Ticks);
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
