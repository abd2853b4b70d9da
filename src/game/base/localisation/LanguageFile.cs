namespace Kestrelvane.Duskwarden.Core;

/// <summary>The format of a language file: key=value lines, taken exactly, with # for comments and \n for line breaks.</summary>
public static class LanguageFile
{
    /// <summary>Of a repeated key, the last text counts.</summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (key, value, _) in Entries(text))
        {
            texts[key] = value;
        }

        return texts;
    }

    public static IEnumerable<(string Key, string Value, int Line)> Entries(string text)
    {
        var lines = text.Split(["\r\n", "\n"], StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith('#') && lines[i].Split('=', 2) is [var key, var value])
            {
                yield return (key, value.Replace("\\n", "\n"), i + 1);
            }
        }
    }
}
