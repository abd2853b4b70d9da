namespace Kestrelvane.Duskwarden.Core;

/// <summary>The texts of the player's language, loaded on first use and kept across scenes.</summary>
public static class I18n
{
    public const string DefaultLanguage = "en";
    public const string LanguagePreference = "language";

    private const string k_Folder = "I18n/";

    private static Dictionary<string, string>? s_Fields;
    private static Dictionary<I18Code, string>? s_FieldsByCode;

    /// <summary>The codes of the languages on offer.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en", "cs", "zh", "ru", "fr", "tr", "es", "pt", "it", "pl", "de", "ko"];

    public static IReadOnlyDictionary<string, string> Fields => s_Fields ??= LoadLanguage();

    public static IReadOnlyDictionary<I18Code, string> FieldsByCode => s_FieldsByCode ??= Enum.GetValues<I18Code>()
        .Where(code => Fields.ContainsKey(code.ToString()))
        .ToDictionary(code => code, code => Fields[code.ToString()]);

    /// <summary>The player's choice, or else the language of the system.</summary>
    public static string SelectedLangCode =>
        Preferences.GetString(LanguagePreference, Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant());

    /// <summary>The stored choice; empty while there is none.</summary>
    public static string GetLanguage() => Preferences.GetString(LanguagePreference, "");

    public static string Get2LetterISOCodeFromSystemLanguage() => SystemLanguages.ToCode(Engine.Host.SystemLanguage);

    /// <summary>The language is on offer and translated. Only such a code may become part of a path.</summary>
    public static bool IsAvailable(string code) => Languages.Contains(code) && Content.Exists(k_Folder + code);

    public static void ReloadLanguage()
    {
        s_Fields = LoadLanguage();
        s_FieldsByCode = null;
    }

    /// <summary>The texts of an available language, whichever one is selected.</summary>
    public static Dictionary<string, string> ReadLanguage(string code) => LanguageFile.Parse(Content.ReadText(k_Folder + code));

    private static Dictionary<string, string> LoadLanguage()
    {
        var code = SelectedLangCode;
        NumberStyle.Current = NumberStyles.For(code);
        if (code is "zh" or "ko")
        {
            Fonts.PreferLanguage(code == "zh" ? "zh-Hans" : code);
        }
        if (IsAvailable(code))
        {
            return ReadLanguage(code);
        }

        Preferences.SetString(LanguagePreference, DefaultLanguage);
        NumberStyle.Current = NumberStyle.English;
        if (IsAvailable(DefaultLanguage))
        {
            return ReadLanguage(DefaultLanguage);
        }

        MyDebug.LogError($"File not found for I18n: {k_Folder}{code}");
        return [];
    }
}
