/*
 * Declares the options that Program adds to its root command and later reads back through these
 * same objects. The checks run while the command line is parsed and only add errors. Program
 * prints those and exits with 1 before the engine starts, so the code that plays sees accepted
 * values only.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>What the command line may say.</summary>
public static class LaunchOptions
{
    /// <summary>
    /// Holds for width and height alike and is inclusive: 8192x8192 passes, 8193x600 does not.
    /// </summary>
    private const int k_LongestSide = 8192;

    public static Option<string> Scene { get; } = new("--scene")
    {
        Description = "The scene to start with",
        DefaultValueFactory = _ => "Loader",
        Validators = { CheckScene },
    };

    /// <summary>
    /// DoNotVerify returns the system's folder even when it does not exist yet. Otherwise the
    /// result would be empty, and the default a relative path.
    /// </summary>
    public static Option<string> DataDir { get; } = new("--data-dir")
    {
        Description = "Where saves, preferences and logs are kept",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Duskwarden"),
        Validators = { CheckFolder },
    };

    public static Option<string?> CloudDir { get; } = new("--cloud-dir")
    {
        Description = "A synchronised folder for the cloud save",
        Validators = { CheckFolder },
    };

    public static Option<string> RoomAddress { get; } = new("--room-address")
    {
        Description = "Where the host of shared rooms is found; the first game at an address of this machine becomes it",
        DefaultValueFactory = _ => NetworkSettings.DefaultAddress,
    };

    public static Option<int> RoomPort { get; } = new("--room-port")
    {
        Description = "The port of the host of shared rooms",
        DefaultValueFactory = _ => NetworkSettings.DefaultPort,
        Validators = { CheckPort },
    };

    public static Option<Vector2?> Size { get; } = new("--size")
    {
        Description = "The window's size in pixels",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>The scenes are the files directly in the content's scenes folder.</summary>
    private static void CheckScene(OptionResult option)
    {
        // Without a scenes folder the list stays empty, so a name is refused with a message
        // instead of an exception.
        var folder = Path.Combine(EngineHost.FindContentFolder(), "scenes");
        string[] scenes = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.yaml").Select(Path.GetFileNameWithoutExtension).Order()!] : [];
        // The pattern only names the value; the list decides, and case counts: with Loader.yaml
        // there, "Loader" passes and "loader" fails.
        if (option.GetValueOrDefault<string>() is var name && !scenes.Contains(name))
        {
            option.AddError($"There is no scene '{name}'. The scenes are: {string.Join(", ", scenes)}");
        }
    }

    private static void CheckPort(OptionResult option)
    {
        if (option.GetValueOrDefault<int>() is < 1 or > ushort.MaxValue)
        {
            option.AddError("--room-port takes a port from 1 to 65535");
        }
    }

    private static void CheckFolder(OptionResult option)
    {
        // A folder that does not exist yet is accepted, since only blank text and the path of an
        // existing file are refused. A null, as when no cloud folder is given, passes too.
        if (option.GetValueOrDefault<string?>() is { } path && (path.Trim() == "" || File.Exists(path)))
        {
            option.AddError($"{option.IdentifierToken?.Value ?? "The folder"} takes a folder, and '{path}' is not one");
        }
    }

    private static Vector2? ParseSize(ArgumentResult argument)
    {
        // Exactly two parts are needed: "1280x720" gives 1280 and 720, while "1280" or
        // "1280x720x2" fail here.
        if (argument.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width) && int.TryParse(second, out var height)
            && width >= GameWindow.SmallestSize.X && height >= GameWindow.SmallestSize.Y && Math.Max(width, height) <= k_LongestSide)
        {
            return new Vector2(width, height);
        }

        // The null that follows goes unused because the error stops the start. Without the option,
        // null lets GameWindow choose the size.
        argument.AddError($"--size takes WxH, such as 1280x720, from {GameWindow.SmallestSize.X}x{GameWindow.SmallestSize.Y} up");
        return null;
    }
}
