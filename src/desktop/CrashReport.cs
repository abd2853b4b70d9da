/*
 * Builds one report from the game's version, the system and the error, and tries to save it under
 * logs in the data folder.
 */
namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Leaves a record of an exception that ends the game, and tells the player where it is.</summary>
internal static class CrashReport
{
    public static void Write(object error, string dataFolder)
    {
        var report = $"Duskwarden {typeof(CrashReport).Assembly.GetName().Version} on {Environment.OSVersion}\n{error}\n";
        // The path is made absolute, so the message names a findable place even for a relative
        // data folder.
        var path = Path.GetFullPath(Path.Combine(dataFolder, "logs", $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log"));
        Console.Error.WriteLine($"Duskwarden has crashed: {(error as Exception)?.Message}");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, report);
            Console.Error.WriteLine($"The details are in {path}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // With no file to point to, the console gets the whole report.
            Console.Error.WriteLine($"No log could be written ({failure.Message}):\n{report}");
        }
    }
}
