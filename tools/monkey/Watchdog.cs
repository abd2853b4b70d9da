/*
 * Checks a set of named states once per Time.LogicRate frames and counts for how many checks in a
 * row each has held. A state that outlasts its limit throws a DriverException with its name as the
 * message.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Fails when the game stays for long in a state that it may only pass through.</summary>
public sealed class Watchdog(GameDriver game)
{
    private const int k_PatienceSeconds = 25;

    private readonly Dictionary<string, int> m_SecondsIn = [];

    /// <summary>Call it after every frame.</summary>
    public void Watch()
    {
        // Thins the calls to one check per second of logic frames, which is why the counts below
        // stand for seconds.
        if (Time.FrameCount % Time.LogicRate != 0)
        {
            return;
        }

        Game? mission = Game.Exists ? Game.Instance : null;
        Limit("The loading screen stays up", LoadingScreen.IsVisible);
        Limit("There is nothing to click", game.ClickableButtons().Count == 0);
        // Holds without a mission too, since null is not a held mission; the mission patterns
        // below are false on null.
        Limit("Time stands still outside a pause", mission is not { PlayHeld: true } && Time.Scale < 1);
        Limit("The heroes cannot be steered", mission is { PlayHeld: false, InProgress: true, HeroesController.Node.IsActive: false });
        Limit("The mission cannot be paused", mission is { Paused: false, InProgress: true, CanPause: false });
        Limit("Play goes on behind a screen", mission is { Paused: false } && HasScreenUp(mission), seconds: 1);
        Limit("The pause shows no screen", mission is { Paused: true } && !HasScreenUp(mission) && !LoadingScreen.IsVisible, seconds: 5);
    }

    private static bool HasScreenUp(Game mission) =>
        mission.UIManager.PauseMenu!.Node.IsActive || mission.UIManager.OptionsScreen!.IsActive || mission.DefeatUI.Node.IsActive
        || mission.VictoryUI.Node.IsActive || mission.MissionStatsUI.Canvas.Node.IsActive;

    private void Limit(string state, bool holds, int seconds = k_PatienceSeconds)
    {
        // A single check without the state resets its count. With a limit of 25, the 26th check in
        // a row throws.
        m_SecondsIn[state] = holds ? m_SecondsIn.GetValueOrDefault(state) + 1 : 0;
        if (m_SecondsIn[state] > seconds)
        {
            throw new DriverException(state);
        }
    }
}
