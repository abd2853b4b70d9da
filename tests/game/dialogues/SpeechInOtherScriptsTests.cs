/*
 * Runs the menu colonel's speech and a hero's speech in languages whose words are divided
 * differently, and checks that each line appears word by word. A language without a file gives no
 * test case.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SpeechInOtherScriptsTests
{
    // Chinese has no spaces, Korean has them between words, Russian is another alphabet. Each runs once its file is there.
    public static TheoryData<string> Languages =>
        [.. new[] { "zh", "ko", "ru" }.Where(code => File.Exists(Path.Combine(EngineHost.FindContentFolder(), "I18n", code)))];

    [Theory]
    [MemberData(nameof(Languages))]
    public void LinesRevealWordByWordAndTheColonelCountsThem(string code) => Scenario.Run(game =>
    {
        Preferences.SetString(I18n.LanguagePreference, code);
        // The table may still hold another test's language, so it is read again before any text is
        // shown.
        I18n.ReloadLanguage();
        game.BootToMenu();
        var colonel = MainMenuDialogueManager.Instance;
        game.StepUntil(() => colonel.IsSomethingShowing, "the colonel to speak", withinSeconds: 3);
        Assert.Equal((I.T("MNU_STRT_1"), "1/9"), (colonel.ColonelText.Text, colonel.CounterText.Text));
        AssertRevealsWordByWord(game, colonel.ColonelText);
        game.Click("Bubble");
        game.StepUntil(() => colonel.ColonelText.Text == I.T("MNU_STRT_2"), "the next line", withinSeconds: 3);
        Assert.Equal("2/9", colonel.CounterText.Text);

        var arena = Arena.Start(game);
        game.StepSeconds(10);
        DialogueManager.Instance.OnBossSeen(arena.Left.Node);
        game.Step();
        Assert.Equal(I.T("MISH1_SeeBoss"), DialogueManager.Instance.LeftText.Text);
        AssertRevealsWordByWord(game, DialogueManager.Instance.LeftText);
    });

    // Every word comes on its own, one after another, until the line is whole. A Chinese character is a word.
    private static void AssertRevealsWordByWord(GameDriver game, Label label)
    {
        var spaced = label.PlainText.Split(' ').Length;
        // Chinese has no spaces to check against, so the count only has to exceed half the
        // characters: a line of 10 needs at least 6 words. Elsewhere it must equal the pieces
        // between spaces.
        Assert.True(
            I18n.SelectedLangCode == "zh" ? label.WordCount > label.PlainText.Length / 2 : label.WordCount == spaced,
            $"{label.WordCount} words in \"{label.PlainText}\"");

        List<int> shown = [];
        game.StepUntil(
            () =>
            {
                // The condition runs again as the game steps, so it doubles as a recorder of the
                // visible word count.
                shown.Add(label.MaxVisibleWords);
                return label.MaxVisibleWords >= label.WordCount;
            },
            "the whole line",
            withinSeconds: 10);
        // Distinct drops the steps on which nothing new appeared. Starting at 1 with 4 words, the
        // rest must be 1, 2, 3, 4, so a skipped word fails.
        Assert.Equal([.. Enumerable.Range(shown[0], label.WordCount - shown[0] + 1)], shown.Distinct());
    }
}
