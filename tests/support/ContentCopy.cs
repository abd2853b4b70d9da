namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A copy of the game's content, for a test to change before it starts a game on it.</summary>
public static class ContentCopy
{
    public static TemporaryFolder Make()
    {
        var copy = new TemporaryFolder();
        foreach (string file in Content.List("", ""))
        {
            var target = new FileInfo(Path.Combine(copy.Path, file));
            target.Directory!.Create();
            File.Copy(Content.PathOf(file), target.FullName);
        }

        return copy;
    }
}
