namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The game's typeface in each of its weights.</summary>
public static class Fonts
{
    private static readonly Lazy<Font>[] s_ByWeight = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Font>(() => new Font(weight)))];

    public static Font Regular => Get(FontWeight.Regular);

    public static Font Bold => Get(FontWeight.Bold);

    public static Font Black => Get(FontWeight.Black);

    /// <summary>The languages whose letter forms the system's fonts should have, most wanted first, as in "zh-Hans".</summary>
    internal static string[] Languages { get; private set; } = ["zh-Hans", "ko"];

    public static Font Get(FontWeight weight) => s_ByWeight[(int)weight].Value;

    /// <summary>Chinese and Korean share many characters but draw them differently, so the language on show picks the font.</summary>
    public static void PreferLanguage(string language)
    {
        if (Languages[0] == language)
        {
            return;
        }

        Languages = [language, .. Languages.Where(other => other != language)];
        foreach (var font in s_ByWeight.Where(font => font.IsValueCreated))
        {
            font.Value.DropFallbacks();
        }
    }
}
