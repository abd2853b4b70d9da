/*
 * Checks how language files are parsed, how a bad stored language falls back to English, and how
 * long the heroes' lines are.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void LinesAreTakenExactly()
    {
        // Only the first equals sign splits, the space in "c " stays in the key, a written
        // backslash-n becomes a line break, and the later "d" wins.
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
        Preferences.SetString("language", stored);

        Assert.Equal("Victory", I.T(I18Code.WRD_victory));
        Assert.Equal("en", I18n.GetLanguage());
    });

    [Fact]
    public void EveryEnemyHasItsTextsAndEveryHeroLineFitsABubble() => Scenario.Run(_ =>
    {
        EnemyUtils.ForeachEnemy(enemy => Assert.NotEqual(EnemyUtils.GetName(enemy), EnemyUtils.GetInfo(enemy)));
        // Words are counted by splitting at spaces, with 19 as the limit.
        Assert.All(I18n.Fields.Where(text => text.Key.StartsWith("MISH")), line => Assert.InRange(line.Value.Split(' ').Length, 1, 19));
        Assert.Equal("", I18n.GetLanguage());
    });
}
