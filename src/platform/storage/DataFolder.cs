namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where the player's own files live.</summary>
public static class DataFolder
{
    public static FileStore Root { get; private set; } = null!;

    /// <summary>Holds record files and nothing else that ends in ".json": they are counted, uploaded and replaced as a set.</summary>
    public static FileStore Records { get; private set; } = null!;

    public static FileStore Services { get; private set; } = null!;
    public static FileStore Logs { get; private set; } = null!;

    internal static void Open(string path)
    {
        Root = new FileStore(path);
        Records = new FileStore(Path.Combine(path, "records"));
        Services = new FileStore(Path.Combine(path, "services"));
        Logs = new FileStore(Path.Combine(path, "logs"));
    }
}
