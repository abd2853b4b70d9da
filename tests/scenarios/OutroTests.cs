/*
 * Checks the show that the main menu puts on once the campaign is won. The first visit plays the
 * colonel's monologue, then the credits and the dance, and only then offers the toggle; later
 * visits offer it at once. The tests prepare saved records, boot to the menu and step time,
 * reading the outro manager, the colonel's dialogue and the hero figures.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class OutroTests
{
    [Fact]
    public void TheFirstVisitAfterTheLastPortalPlaysTheMonologueThenTheDanceAndLaterTheToggle() => Scenario.Run(game =>
    {
        TourRecords.CampaignWon();
        game.BootToMenu();
        var outro = Scenes.Find<OutroManager>()!;
        var colonel = MainMenuDialogueManager.Instance;

        // The closing words are said over the parade, though the bubbles are switched off in the options, and the credits wait.
        game.StepSeconds(2);
        Assert.True(colonel.IsSomethingShowing);
        Assert.True(outro is { IsOutroRunning: true, Credits.ActiveSelf: false, OutroMusic.IsPlaying: true, MenuMusic.IsPlaying: false });
        Assert.Equal(6, MainMenuScreen.Instance.Heroes.Count(figure => figure.Node.IsActive));
        Assert.All(MainMenuScreen.Instance.Heroes, figure => Assert.Equal("Walk", Animation(figure.Require<SkeletonAnimation>())));

        // Both conditions are needed: between two lines nothing is showing while the next one is
        // still queued.
        game.StepUntil(() => !colonel.IsSomethingShowing && !colonel.IsSomethingEnqueued, "the end of the monologue", withinSeconds: 90);
        game.Step();
        Assert.True(outro.Credits.ActiveSelf);
        Assert.Equal("Dance", Animation(outro.Colonel));
        game.StepSeconds(4.5f);
        // Still hidden after 4.5 seconds and present after 5.5, so the toggle comes about five
        // seconds into the dance.
        Assert.False(outro.ToggleOutroButton.Node.IsActive);
        game.StepSeconds(1);
        Assert.True(outro.ToggleOutroButton.Node.IsActive);
        // The monologue has left the saved queue, so it will not be played again on the next
        // visit.
        Assert.False(DataStorage.LoadDialogueData().IsQueued(DialogueTrigger.GameEnd));
    });

    [Fact]
    public void LaterVisitsShowTheToggleAtOnceAndItPlaysTheOutroAndRestoresTheMenu() => Scenario.Run(game =>
    {
        TourRecords.CampaignWon(monologueHeard: true);
        Options.SpeechBubblesInMenuEnabled = true;
        game.BootToMenu();
        var outro = Scenes.Find<OutroManager>()!;
        var colonel = MainMenuDialogueManager.Instance;
        colonel.Skip();
        game.Step();
        Assert.True(outro is { IsOutroRunning: false, ToggleOutroButton.Node.IsActive: true });

        game.Click(outro.ToggleOutroButton);
        // With no monologue to wait for, the credits are up as soon as the outro starts.
        Assert.True(outro is { IsOutroRunning: true, Credits.ActiveSelf: true, OutroMusic.IsPlaying: true });
        Assert.Equal(6, MainMenuScreen.Instance.Heroes.Count(figure => figure.Node.IsActive));

        // Closing the options does not bring the colonel's bubbles back while the outro runs.
        game.Click("OptionsButton");
        game.PressKey(Key.Escape);
        // MultipleTimes allows the same hint to be raised again below, where it must be heard.
        // That shows the silence here comes from the outro.
        MainMenuDialogueManager.TriggerEvent(DialogueTrigger.HintTrophies, DialogueTriggerMode.MultipleTimes);
        game.StepSeconds(3);
        Assert.False(colonel.IsSomethingShowing);

        game.Click(outro.ToggleOutroButton);
        Assert.True(outro is { IsOutroRunning: false, OutroMusic.IsPlaying: false, MenuMusic.IsPlaying: true });
        // Only the two chosen heroes remain of the six. Order sorts the figures, so their places
        // on the screen do not matter.
        Assert.Equal([TeamManager.BlueHero, TeamManager.GreenHero], MainMenuScreen.Instance.Heroes.Where(figure => figure.Node.IsActive).Select(figure => figure.Hero).Order());
        Assert.Equal("Idle1", Animation(outro.Colonel));
        MainMenuDialogueManager.TriggerEvent(DialogueTrigger.HintTrophies, DialogueTriggerMode.MultipleTimes);
        game.StepUntil(() => colonel.IsSomethingShowing, "the colonel's hint", withinSeconds: 12);
    });

    [Fact]
    public void WhileTheLastPortalIsOpenThereIsNoToggle() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        // Six seconds is longer than the toggle takes to appear after the monologue, so it is not
        // merely late.
        game.StepSeconds(6);
        Assert.False(Scenes.Find<OutroManager>()!.ToggleOutroButton.Node.IsActive);
    });

    private static string Animation(SkeletonAnimation figure) => figure.State.GetCurrent(0)!.Animation.Name;
}
