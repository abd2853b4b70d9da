/*
 * Checks headquarters as the player meets it: the team standing in the hall, the leave question,
 * the beginner's notes and the screens behind the buttons. Each test prepares options or records
 * where it needs them, boots to the menu through the driver, and then reads MainMenuScreen and
 * ConfirmationDialog. Preparation precedes the boot so that the menu comes up with it.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void TheTeamStandsInTheHallAndFollowsEveryChange() => Scenario.Run(game =>
    {
        game.BootToMenu();
        var menu = MainMenuScreen.Instance;
        // Single throws unless exactly one active figure stands at the place, so an empty place or
        // two heroes in one spot fail here too.
        HeroId At(Node place) => menu.Heroes.Single(figure => figure.Node.IsActive && figure.Position == place.Position).Hero;
        Assert.Equal((HeroId.Rambo02, HeroId.Scully01), (At(menu.BluePosition), At(menu.GreenPosition)));

        TeamManager.SwapHeroes();
        // After the swap Scully01 stands at blue and Rambo02 at green; setting blue to Tang06
        // therefore replaces Scully01 and leaves Rambo02 alone.
        TeamManager.SetHero(HeroSlot.Blue, HeroId.Tang06);
        Assert.Equal((HeroId.Tang06, HeroId.Rambo02), (At(menu.BluePosition), At(menu.GreenPosition)));

        menu.EnableAllHeroes([.. Enumerable.Range(0, 5).Select(_ => new Node("Place").Add<OutroHeroPosition>())], "Walk");
        Assert.All(menu.Heroes, figure => Assert.True(figure.Node.IsActive));
        menu.DisableNonSelectedHeroes();
        Assert.Equal(2, menu.Heroes.Count(figure => figure.Node.IsActive));
    });

    [Fact]
    public void EscapeWithNothingOpenAsksWhetherToLeaveTheGame() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        game.PressKey(Key.Escape);
        Assert.True(ConfirmationDialog.Instance.IsOpen);
        Assert.Equal(I.T("HQ_LeaveQuestion"), ConfirmationDialog.Instance.Text.Text);

        game.PressKey(Key.Escape);
        // The second press takes the question back. It must neither quit nor ask again at once.
        Assert.False(ConfirmationDialog.Instance.IsOpen || Engine.QuitRequested);

        game.PressKey(Key.Escape);
        game.Click("Ok");
        Assert.True(Engine.QuitRequested);
    });

    // A light note on the floor under the dimmed leave question reads as lying on it: the beginner's notes step aside while it asks.
    [Fact]
    public void TheBeginnersNotesStepAsideForTheLeaveQuestion() => Scenario.Run(game =>
    {
        Options.SpeechBubblesInMenuEnabled = false;
        game.BootToMenu();
        var note = I.T("FRM_MsnsHint");
        Assert.Contains(note, game.VisibleTexts());

        game.PressKey(Key.Escape);
        game.StepSeconds(0.5f);
        Assert.True(ConfirmationDialog.Instance.IsOpen);
        Assert.DoesNotContain(note, game.VisibleTexts());

        game.PressKey(Key.Escape);
        game.StepSeconds(0.5f);
        Assert.Contains(note, game.VisibleTexts());
    });

    [Theory]
    [InlineData("TeamButton")]
    [InlineData("ResearchButton")]
    [InlineData("ShopButton")]
    [InlineData("PrestigeButton")]
    [InlineData("OptionsButton")]
    [InlineData("FeedbackButton")]
    public void EachButtonOpensAScreenThatEscapeCloses(string button) => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        game.Click(button);
        game.StepSeconds(1);
        Assert.True(MainMenuScreen.Instance.IsSomeScreenOpen);
        // On the bare menu Enter opens the mission map. With another screen on top the key must
        // not reach through to it.
        game.PressKey(Key.Enter);
        game.StepSeconds(0.5f);
        Assert.Null(Scenes.Find<MissionStarterScreen>());

        game.PressKey(Key.Escape);
        game.StepUntil(() => !MainMenuScreen.Instance.IsSomeScreenOpen, "the screen to close", withinSeconds: 2);
    });
}
