/*
 * Exercises the shared interface kit on an otherwise empty stage: questions, the back key, toasts,
 * and buttons for commands, links and scenes. Each test runs inside Scenario.Run and receives a
 * driver that advances time and sends input. KitStage.ShowPage comes first, because it places the
 * shared pieces and enables back presses; the test then acts through the driver and reads the
 * outcome from the singletons.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class FrameworkTests
{
    [Fact]
    public void ASecondQuestionCancelsTheFirstAndOneOkConfirmsOnlyItself() => Scenario.Run(game =>
    {
        KitStage.ShowPage();
        var first = ConfirmationDialog.Instance.Show("Sell the helicopter?");
        var second = ConfirmationDialog.Instance.Show("Feed the rats?");
        game.StepSeconds(0.5f);
        // The arrival of the second question alone answers the first with Cancel, while its own
        // result stays Unknown until a button is pressed.
        Assert.Equal((DialogResult.Cancel, DialogResult.Unknown), (first.Result, second.Result));
        Assert.Contains(I.T(I18Code.FRM_confirm), game.VisibleTexts());
        Assert.Equal(["Close", "Cancel", "Ok"], game.ClickableButtons().Select(button => button.Node.Name));

        game.Click("Ok");
        Assert.Equal((DialogResult.Cancel, DialogResult.Ok), (first.Result, second.Result));
        Assert.False(ConfirmationDialog.Instance.IsOpen);
    });

    [Fact]
    public void TheBackKeyClosesOneScreenAPressAndRestsUnderTheLoadingScreen() => Scenario.Run(game =>
    {
        var page = KitStage.ShowPage();
        page.Find("Back")!.Require<Button>().Closes = page;
        var question = ConfirmationDialog.Instance.Show("Sell the helicopter?");
        Content.Load<Template>("ui/loading/screen").Instantiate();

        LoadingScreen.Instance.Show();
        // The loading screen lies on top, so this press must not reach the question behind it.
        game.PressKey(Key.Escape);
        Assert.False(question.IsDone);

        LoadingScreen.Instance.Hide();
        // A key held over five frames counts as one press: it cancels the question and leaves the
        // page below open. A release is needed before the next press counts.
        game.HoldKey(Key.Escape);
        game.Step(5);
        Assert.Equal((DialogResult.Cancel, true), (question.Result, page.ActiveSelf));

        game.ReleaseKey(Key.Escape);
        game.PressKey(Key.PadEast);
        Assert.False(page.ActiveSelf);
    });

    [Fact]
    public void ANewerToastRestartsTheTimingEvenInPause() => Scenario.Run(game =>
    {
        KitStage.ShowPage();
        // At this scale two stepped seconds are only 0.0002 seconds of game time, so the toast can
        // end within the test only if its timing ignores the scale.
        Time.Scale = 0.0001f;
        FloatingTextUI.Instance.Show("Older", isError: true);
        game.StepSeconds(2);
        FloatingTextUI.Instance.Show("Newer", isError: false);
        game.StepSeconds(2);
        Assert.Contains("Newer", game.VisibleTexts());
        // "Newer" appeared at 2 s, still shows at 4 s and is gone at 5 s, counted from its own
        // start and not from that of "Older".
        game.StepSeconds(1);
        Assert.False(FloatingTextUI.Instance.Canvas.Node.ActiveSelf);
    });

    [Fact]
    public void ACommandIsTakenOnceAndLinksWithoutAnAddressHide() => Scenario.Run(game =>
    {
        var page = KitStage.ShowPage();
        var manager = page.Add<UIManager>();
        KitStage.Show("buttons#gold", page).Add<CommandButton>(button => button.Command = UICommand.Options);
        game.Click("gold");
        // Tuple items are evaluated from left to right: the first pop takes the command, the
        // second finds nothing left.
        Assert.Equal((UICommand.Options, UICommand.None), (manager.PopCommand(), manager.PopCommand()));

        string[] addresses = ["", "file:///etc/passwd", "https://example.org/@us", "post@example.org"];
        Assert.Equal(
            [false, false, true, true],
            addresses.Select(url => KitStage.Show("buttons#plain", page).Add<WebButton>(button => button.Url = url).Node.ActiveSelf));
    });

    [Fact]
    public void ASceneButtonLoadsItsSceneBehindTheLoadingScreen() => Scenario.Run(game =>
    {
        var page = KitStage.ShowPage();
        Content.Load<Template>("ui/loading/screen").Instantiate();
        KitStage.Show("buttons#gold", page).Add<LoadSceneButton>(button => button.SceneName = SceneNames.MainMenu);
        game.Click("gold");
        Assert.True(LoadingScreen.IsVisible);
        game.WaitForMenu();
    });
}
