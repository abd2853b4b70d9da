using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Everything the engine takes from the program that runs it.</summary>
public sealed class EngineHost
{
    public required string DataFolder { get; init; }
    public string ContentFolder { get; init; } = FindContentFolder();

    /// <summary>Where to find the component and asset classes that content names, besides the engine's own.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public Func<DateTime> Clock { get; init; } = () => DateTime.Now;
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The two-letter code of the user's language.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Where pictures prepared from their SVG files are kept between runs, so that later starts are quicker. None keeps none.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Where cloud saves go, in place of the folder that the preference "cloudFolder" names.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>Where the host of shared rooms is found.</summary>
    public NetworkSettings Network { get; init; } = new();

    public Action<Notice>? ShowNotice { get; init; }
    public Action<Uri>? OpenAddress { get; init; }

    /// <summary>The <c>content</c> folder beside the executable or, in a checkout, above it.</summary>
    public static string FindContentFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "config")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "content");
    }
}
