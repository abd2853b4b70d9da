namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A test that needs a file of the system, such as a device. Where that is missing, the test is skipped and says why.</summary>
public sealed class FileFactAttribute : FactAttribute
{
    public FileFactAttribute(string path)
    {
        Skip = File.Exists(path) ? null : $"{path} is missing";
    }
}
