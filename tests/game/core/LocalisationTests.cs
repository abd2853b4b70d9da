/*
 * Checks the path from a system language or a stored choice to the texts that the game shows. The
 * text table is shared by the whole process, so a test that changes the language calls
 * ReloadLanguage before it reads a text. The remaining tests cover the parsing of a language file
 * and the length of the lines in each available language.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void LinesAreTakenExactly()
    {
        // Lines may end in either style, and those that start with # or lack an equals sign are
        // skipped. The value keeps its further equals signs and its trailing space.
        var texts = LanguageFile.Parse("a=1=2\r\n#b=3\nno entry\nc =one\\ntwo \nd=old\nd=new");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1=2", ["c "] = "one\ntwo ", ["d"] = "new" }, texts);
    }

    [Theory]
    [InlineData("../config/layers.yaml")]
    [InlineData("/etc/passwd")]
    [InlineData("ja")]
    [InlineData("")]
    public void ALanguageThatIsNotOnOfferBecomesEnglish(string stored) => Scenario.Run(_ =>
    {
        // None of these values is a language on offer, so the text comes out in English and the
        // stored choice then reads "en".
        Preferences.SetString("language", stored);

        Assert.Equal("Victory", I.T(I18Code.WRD_victory));
        Assert.Equal("en", I18n.GetLanguage());
    });

    // What each system reports, the code that the game makes of it, and the file that it then reads.
    private static readonly (string System, string Code, string File)[] s_SystemLanguages =
    [
        ("af", "AF", "en"), ("ar", "AR", "en"), ("eu", "EU", "en"), ("be", "BY", "en"), ("bg", "BG", "en"), ("ca", "CA", "en"),
        ("zh", "ZH", "zh"), ("cs", "CS", "cs"), ("da", "DA", "en"), ("nl", "NL", "en"), ("en", "EN", "en"), ("et", "ET", "en"),
        ("fo", "FO", "en"), ("fi", "FI", "en"), ("fr", "FR", "fr"), ("de", "DE", "de"), ("el", "EL", "en"), ("he", "IW", "en"),
        ("hu", "HU", "en"), ("is", "IS", "en"), ("id", "IN", "en"), ("it", "IT", "it"), ("ja", "JA", "en"), ("ko", "KO", "ko"),
        ("lv", "LV", "en"), ("lt", "LT", "en"), ("nb", "NO", "en"), ("pl", "PL", "pl"), ("pt", "PT", "pt"), ("ro", "RO", "en"),
        ("ru", "RU", "ru"), ("sr", "SH", "en"), ("sk", "CS", "cs"), ("sl", "SL", "en"), ("es", "ES", "es"), ("sv", "SV", "en"),
        ("th", "TH", "en"), ("tr", "TR", "tr"), ("uk", "UK", "en"), ("vi", "VI", "en"), ("xx", "EN", "en"),
    ];

    [Fact]
    public void TheSystemLanguagePicksTheFileUntilThePlayerChooses() => Scenario.Run(_ =>
    {
        using var content = new ContentCopy();
        foreach (var code in I18n.Languages)
        {
            // Each language's victory text becomes its own code, so the text read back tells which
            // file was loaded.
            content.WriteLanguage(code, (key, text) => key == nameof(I18Code.WRD_victory) ? code : text);
        }

        // The table outlives an engine within one process, so each start reads it anew, as a new process would.
        foreach (var (system, code, file) in s_SystemLanguages)
        {
            using var game = new GameDriver(contentFolder: content.Path, systemLanguage: system);
            I18n.ReloadLanguage();
            // For example, "sk" gives CS and reads cs, so no choice is stored, while "ja" gives
            // JA, has no file on offer and stores "en".
            Assert.Equal((code, file), (I18n.Get2LetterISOCodeFromSystemLanguage(), I.T(I18Code.WRD_victory)));

            // Only a system without a translation leaves a choice behind: English.
            Assert.Equal(file == code.ToLowerInvariant() ? "" : "en", I18n.GetLanguage());
        }

        // Both drivers use the same data folder, so the saved "ko" must survive the restart and
        // win over the German system language.
        using var data = new TemporaryFolder();
        using (new GameDriver(data.Path, contentFolder: content.Path, systemLanguage: "de"))
        {
            Preferences.SetString(I18n.LanguagePreference, "ko");
            Preferences.Save();
        }

        using var restarted = new GameDriver(data.Path, contentFolder: content.Path, systemLanguage: "de");
        I18n.ReloadLanguage();
        Assert.Equal("ko", I.T(I18Code.WRD_victory));
    });

    [Fact]
    public void EveryEnemyHasItsTextsAndEveryHeroLineFitsABubble() => Scenario.Run(_ =>
    {
        EnemyUtils.ForeachEnemy(enemy => Assert.NotEqual(EnemyUtils.GetName(enemy), EnemyUtils.GetInfo(enemy)));
        // Languages without a file are passed over, so the test holds for whichever translations
        // are there.
        foreach (var code in I18n.Languages.Where(I18n.IsAvailable))
        {
            // Chinese has no spaces; thirty characters say about as much as twenty words.
            var lines = I18n.ReadLanguage(code).Where(text => text.Key.StartsWith("MISH")).Select(text => text.Value);
            Assert.All(lines, line => Assert.InRange(code == "zh" ? line.Length : line.Split(' ').Length, 1, code == "zh" ? 30 : 19));
        }

        // Reading every language through ReadLanguage must not select one.
        Assert.Equal("", I18n.GetLanguage());
    });
}
