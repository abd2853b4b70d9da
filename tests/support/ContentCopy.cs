namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The game's content copied to a temporary folder, for a test that changes some of its files. Needs a running game.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public ContentCopy()
    {
        foreach (var file in Content.List("", ""))
        {
            var target = new FileInfo(System.IO.Path.Combine(Path, file));
            target.Directory!.Create();
            File.Copy(Content.PathOf(file), target.FullName);
        }
    }

    public string Path => m_Folder.Path;

    /// <summary>Writes a language file with every English text, each changed as given. A null text leaves the key out.</summary>
    public void WriteLanguage(string code, Func<string, string, string?> change)
    {
        var lines = I18n.ReadLanguage(I18n.DefaultLanguage)
            .Select(text => (text.Key, Value: change(text.Key, text.Value)))
            .Where(text => text.Value is not null)
            .Select(text => $"{text.Key}={text.Value!.ReplaceLineEndings(@"\n")}");
        File.WriteAllLines(System.IO.Path.Combine(Path, "I18n", code), lines);
    }

    public void Dispose() => m_Folder.Dispose();
}
