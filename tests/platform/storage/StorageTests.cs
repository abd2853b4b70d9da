/*
 * Checks that preferences outlive a restart and damage, and that record names cannot point outside
 * their folder. Calling Engine.Start again on the same host plays the part of closing and
 * reopening the game, after which values and reported damage are read back.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void PreferencesSurviveClosing()
    {
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetInt("hero", 4);

        Engine.Start(Engine.Host);

        Assert.Equal((0.25f, 4, 7), (Preferences.GetFloat("volume"), Preferences.GetInt("hero"), Preferences.GetInt("unset", 7)));
    }

    [Theory]
    [InlineData("{\"hero\": \"4")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("")]
    public void DamagedPreferencesFallBackToTheirLastGoodCopy(string text)
    {
        Preferences.SetInt("hero", 4);
        Engine.Start(Engine.Host);

        // The second round shows that recovery leaves a good copy to fall back on again, and that
        // each damaged text is kept aside: one such file after round 1, two after round 2.
        foreach (var round in (int[])[1, 2])
        {
            DataFolder.Root.WriteText("preferences.json", text);
            Engine.Start(Engine.Host);

            Assert.Equal(4, Preferences.GetInt("hero", 1));
            Assert.True(DamageLog.Take() is [{ Name: "preferences.json", GoodCopyTime: not null }]);
            Assert.Equal(round, Directory.GetFiles(DataFolder.Root.Folder, "preferences.json.*.damaged").Count(file => File.ReadAllText(file) == text));
        }
    }

    [Fact]
    public void PreferencesWithoutAGoodCopyStartAfresh()
    {
        DataFolder.Root.WriteText("preferences.json", "{");

        Engine.Start(Engine.Host);

        Assert.Equal(1, Preferences.GetInt("hero", 1));
        // A null time says that no good copy was found, which is why the hero above falls to the
        // caller's default of 1.
        Assert.Equal([new Damage("preferences.json", null)], DamageLog.Take());
    }

    [Theory]
    [InlineData("../a.json")]
    [InlineData("/etc/a.json")]
    [InlineData(@"a\b.json")]
    [InlineData("..")]
    [InlineData("")]
    public void NamesThatCouldLeaveTheFolderAreRefused(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Records.WriteText(name, "{}"));
}
