namespace Kestrelvane.Duskwarden.Tools;

/// <summary>An empty folder that is removed after use.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("duskwarden-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
