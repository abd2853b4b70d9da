namespace Kestrelvane.Duskwarden.Core;

/// <summary>The keys of every language that the game offers, for checks that a text exists in all of them.</summary>
public static class LanguageTexts
{
    private static (string Folder, Dictionary<string, HashSet<string>> Keys)? s_Read;

    private static Dictionary<string, HashSet<string>> KeysByLanguage
    {
        get
        {
            if (s_Read is not { } read || read.Folder != Content.Folder)
            {
                s_Read = read = (Content.Folder, I18n.Languages.Where(I18n.IsAvailable)
                    .ToDictionary(code => code, code => I18n.ReadLanguage(code).Keys.ToHashSet()));
            }

            return read.Keys;
        }
    }

    /// <summary>Reports a key that one of the languages lacks, at the field that names it.</summary>
    public static void RequireEverywhere(this CheckReport report, string field, string key)
    {
        foreach (var (code, keys) in KeysByLanguage.Where(language => !language.Value.Contains(key)))
        {
            report.Error(field, $"the text \"{key}\" is missing from I18n/{code}");
        }
    }
}
