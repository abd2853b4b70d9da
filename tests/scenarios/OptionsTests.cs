/*
 * Changes the options by clicking and dragging as a player would, then checks that they hold after
 * a restart, inside a mission and across a change of language. The language test compares the
 * texts gathered on every menu page before and after the switch, using a copy of the content whose
 * German texts carry a mark. Another test covers the feedback screen and its links.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class OptionsTests
{
    private const char k_GermanMark = 'ß';

    private static OptionsUI Shown => Scenes.Find<OptionsUI>()!;

    [Fact]
    public void EveryOptionSurvivesARestartAndHoldsInAMission()
    {
        // The folder outlives both scenarios. The second one starts on the data that the first one
        // saved, which is what makes it a restart.
        using var data = new TemporaryFolder();
        Scenario.Run(
            game =>
            {
                TourRecords.Veteran();
                game.BootToMenu();
                game.Click("OptionsButton");
                foreach (var row in new[] { "ColonelRemarks", "HeroRemarks", "GuideLines", "Profile" })
                {
                    game.Click($"{row}/Toggle");
                }

                // The middle of the slider is half volume, and 20 × log10(0.5) is about -6
                // decibels, the value checked below. Dragging the other slider to the corner takes
                // it to its bottom, -80.
                game.ClickAt(Shown.MusicVolumeSlider.UiRect.ScreenRect.Center);
                game.Drag(Shown.SfxVolumeSlider.UiRect.ScreenRect.Center, Vector2.Zero);
                AssertChanged();
                Assert.False(Shown.CloudSaveButton.Interactable || Shown.CloudLoadButton.Interactable);

                game.Click("ChooseLanguage");
                game.StepSeconds(1);
                Assert.Equal(I18n.Languages.Count(I18n.IsAvailable), Scenes.FindAll<ChangeLanguageButton>().Count);
                game.Click("Language_en");
                game.Step();
                game.WaitForMenu();
            },
            data.Path);
        Scenario.Run(
            game =>
            {
                game.BootToMenu();
                game.StartMission();
                AssertChanged();
                Assert.Equal("en", I18n.GetLanguage());

                var closings = 0;
                OptionsUI.Closed += () => closings++;
                game.Click("PauseButton");
                game.Click("OptionsButton");
                game.Click("GuideLines/Toggle");
                Assert.True(Options.ControllerAuxiliaryLinesEnabled);
                // These buttons belong to the menu only and must not be offered while a mission is
                // running.
                Assert.DoesNotContain(game.ClickableButtons(), button => button.Node.Name is "ChooseLanguage" or "SaveBackup" or "LoadBackup");
                game.PressKey(Key.Escape);
                // Escape closes the options alone and reports it once. The pause menu stays open
                // behind them, since Continue is clicked next.
                Assert.Equal(1, closings);
                game.Click("Continue");
                game.StepUntil(() => Time.Scale == 1, "the mission to go on");
            },
            data.Path);
    }

    [Fact]
    public void AChangeOfLanguageLeavesNoTextOfTheOldOne() => Scenario.Run(_ =>
    {
        using var content = CopyContentWithMarkedGerman();
        // This test needs its own content folder, so it builds its own driver and ignores the one
        // it is handed.
        using var game = new GameDriver(contentFolder: content.Path);
        TourRecords.Veteran();
        game.BootToMenu();
        // Keeps only texts found in the language table, dropping numbers and the like that rightly
        // stay the same. ToList fixes the result now, as a lazy query would run after the language
        // has changed.
        var english = VisitEveryPage(game).Intersect(I18n.Fields.Values).ToList();

        game.Click("OptionsButton");
        game.Click("ChooseLanguage");
        game.Click("Language_de");
        game.Step(2);
        // Texts on the loading screen are gathered too, since the old language could linger there.
        var whileLoading = game.VisibleTexts();
        game.WaitForMenu();
        var german = VisitEveryPage(game);

        Assert.Empty(german.Concat(whileLoading).Intersect(english));
        Assert.Equal(k_GermanMark, TeamManager.LoadWeaponData(WeaponId.MachineGun).Name[0]);
        // Without this the check for leftovers would also pass if no German had been shown at all.
        Assert.Contains(german, text => text.StartsWith(k_GermanMark));
        Assert.Equal("de", I18n.GetLanguage());
    });

    [Fact]
    public void FeedbackShowsOnlyTheLinksThatHaveAnAddress() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        // The screen has not been opened yet, so the search has to include inactive nodes.
        var screen = Scenes.Find<FeedbackScreen>(includeInactive: true)!;
        screen.Links.Find("Website")!.Require<WebButton>().Url = "https://example.invalid";
        game.Click("FeedbackButton");
        game.StepSeconds(1);

        Assert.Equal(["Close", "Website"], game.ClickableButtons().Select(button => button.Node.Name));
        Assert.False(screen.NoLinks.IsActive);
    });

    private static ContentCopy CopyContentWithMarkedGerman()
    {
        var copy = new ContentCopy();
        // With the mark in front, a word spelled alike in both languages still differs, so any
        // match with the English list is a real leftover.
        copy.WriteLanguage("de", (_, text) => k_GermanMark + text);
        return copy;
    }

    /// <summary>
    /// Starts with the menu itself, then opens each page and leaves it with Escape, which must lead
    /// back to the menu for the next click to work.
    /// </summary>
    private static List<string> VisitEveryPage(GameDriver game)
    {
        var texts = game.VisibleTexts();
        foreach (var button in new[] { "TeamButton", "ResearchButton", "ShopButton", "MissionButton", "OptionsButton" })
        {
            game.Click(button);
            game.StepSeconds(1);
            texts.AddRange(game.VisibleTexts());
            game.PressKey(Key.Escape);
            game.StepSeconds(1);
        }

        return texts;
    }

    /// <summary>
    /// Runs once right after the changes and once after the restart, so both runs are held to the
    /// same values.
    /// </summary>
    private static void AssertChanged()
    {
        Assert.True(Options.SpeechBubblesInMenuEnabled);
        Assert.False(Options.SpeechBubblesInGameEnabled || Options.ControllerAuxiliaryLinesEnabled || SocialServices.IsSignedIn);
        Assert.Equal(-6, Mixer.GetDecibels("MusicVolume"), tolerance: 0.1);
        Assert.Equal(-80, Mixer.GetDecibels("SfxVolume"), tolerance: 0.1);
    }
}
