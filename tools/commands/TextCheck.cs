using System.Text;
using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Finds the texts that a language lacks or repeats, or whose values and tags differ from English, letters that no font can show, and the
/// keys in the code that English does not have.
/// </summary>
public static partial class TextCheck
{
    private const string k_LanguageName = "OPT_language_";

    public static IEnumerable<string> Run()
    {
        Dictionary<string, string> english = I18n.ReadLanguage(I18n.DefaultLanguage);
        string[] needed = [.. Enum.GetNames<I18Code>().Union(english.Keys)];
        return I18n.Languages.Where(I18n.IsAvailable).SelectMany(code => CheckLanguage(code, needed, english)).Concat(CheckCode(english));
    }

    private static IEnumerable<string> CheckLanguage(string code, string[] needed, Dictionary<string, string> english)
    {
        var keys = new HashSet<string>();
        foreach ((string key, string text, int line) in LanguageFile.Entries(Content.ReadText($"I18n/{code}")))
        {
            if (!keys.Add(key))
            {
                yield return $"content/I18n/{code}:{line}: the text key '{key}' is repeated";
            }
            else if (english.TryGetValue(key, out string? original) && Markup(text) != Markup(original))
            {
                yield return $"content/I18n/{code}:{line}: '{key}' should hold {Markup(original)}, as in English, not {Markup(text)}";
            }
            else if (key.StartsWith(k_LanguageName, StringComparison.Ordinal) && text != original)
            {
                yield return $"content/I18n/{code}:{line}: '{key}' names a language in its own tongue, \"{original}\", whatever the file";
            }
        }

        foreach (string key in needed.Except(keys))
        {
            yield return $"content/I18n/{code}: the text key '{key}' is missing";
        }

        foreach (string fault in CheckGlyphs(code))
        {
            yield return fault;
        }
    }

    // A letter that no font has would show as an empty box.
    private static IEnumerable<string> CheckGlyphs(string code)
    {
        IEnumerable<Rune> letters = I18n.ReadLanguage(code).Values.SelectMany(text => text.EnumerateRunes()).Distinct();
        return from letter in letters
               where !Rune.IsControl(letter) && !Enum.GetValues<FontWeight>().All(weight => Fonts.Get(weight).Has(letter.Value))
               select $"content/I18n/{code}: no font has the letter '{letter}' (U+{letter.Value:X4})";
    }

    private static IEnumerable<string> CheckCode(Dictionary<string, string> texts)
    {
        string checkout = Path.GetDirectoryName(Content.Folder)!;
        string sources = Path.Combine(checkout, "src", "game");
        return !Directory.Exists(sources) ? [] :
            from file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            from line in File.ReadLines(file).Index()
            from key in LiteralLookup().Matches(line.Item).Select(match => match.Groups[1].Value)
            where !texts.ContainsKey(key)
            select $"{Path.GetRelativePath(checkout, file)}:{line.Index + 1}: unknown text key '{key}'";
    }

    // A value left out or a tag changed shows the player a hole or a raw tag, and a value too many breaks the text.
    private static string Markup(string text)
    {
        string[] found = [.. Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];
        return found.Length == 0 ? "no values or tags" : string.Join(' ', found);
    }

    [GeneratedRegex(@"\{\d+\}|<[^<>]+>")]
    private static partial Regex Placeholder();

    [GeneratedRegex("""\bI\.T\("(\w+)"\)""")]
    private static partial Regex LiteralLookup();
}
