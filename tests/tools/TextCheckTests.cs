/*
 * Runs the text check on the content as it stands, then on a copy with a spoilt Czech file, and
 * compares the errors one by one.
 */
using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class TextCheckTests
{
    [Fact]
    public void ALanguageThatLacksAKeyALetterOrAValueFailsTheCheck() => Scenario.Run(_ =>
    {
        Assert.Empty(TextCheck.Run());

        using var content = new ContentCopy();
        // The callback returns the text to write for each key; null leaves the key out. U+0378 is
        // an unassigned character, so no font is expected to have it.
        content.WriteLanguage("cs", (key, text) => key switch
        {
            nameof(I18Code.WRD_victory) => null,
            nameof(I18Code.WRD_defeat) => "Por\u0378ážka",
            nameof(I18Code.WRD_trophies) => "Trofeje: <color=gold>{0}</color>",
            nameof(I18Code.OPT_language_de) => "Němčina",
            _ => text,
        });
        using var game = new GameDriver(contentFolder: content.Path);

        // Order counts in this comparison. Line numbers are cut from the errors, so ":12:" becomes
        // ":" and moved lines do not matter.
        Assert.Equal(
            [
                "content/I18n/cs: 'WRD_trophies' should hold {0}, as in English, not </color> <color=gold> {0}",
                "content/I18n/cs: 'OPT_language_de' names a language in its own tongue, \"Deutsch\", whatever the file",
                "content/I18n/cs: the text key 'WRD_victory' is missing",
                "content/I18n/cs: no font has the letter '\u0378' (U+0378)",
            ],
            TextCheck.Run().Where(error => error.StartsWith("content/I18n/cs")).Select(error => Regex.Replace(error, @":\d+:", ":")));
    });
}
