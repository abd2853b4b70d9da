namespace Kestrelvane.Duskwarden.UI;

/// <summary>A request from a button to the flow of the game.</summary>
public enum UICommand
{
    None,
    StartNewLevel,
    RestartLevel,
    QuitToMainMenu,
    Back,
    TogglePause,
    Options,
}
