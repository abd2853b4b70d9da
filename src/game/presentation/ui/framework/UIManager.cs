namespace Kestrelvane.Duskwarden.UI;

/// <summary>The scene's interface hub: its common screens, and the one request that a button leaves for the scene's controller.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public UIScreen<PauseMenuData>? PauseMenu;
    public UIScreen<Null>? FeedbackScreen;
    public Node? OptionsScreen;

    private UICommand m_Command;

    /// <summary>Replaces a command that is still pending.</summary>
    public void SetCommand(UICommand command) => m_Command = command;

    public UICommand PopCommand()
    {
        var command = m_Command;
        m_Command = UICommand.None;
        return command;
    }

    public void ShowPauseMenu(MissionDuration duration, MissionPrimaryGoal goal, MissionLocation location) =>
        PauseMenu?.Show(new PauseMenuData(duration, location, goal));

    public void HidePauseMenu() => PauseMenu.OrNull()?.Hide();

    public void ShowOptionsScreen() => OptionsScreen?.SetActive(true);

    public void ShowFeedbackScreen() => FeedbackScreen?.Show(default);

    public void HideFeedbackScreen() => FeedbackScreen.OrNull()?.Hide();

    protected override void OnCreate() => HidePauseMenu();
}
