namespace Kestrelvane.Duskwarden.Tools;

/// <summary>A new player's way from headquarters to the first mission.</summary>
public sealed class MenuTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        game.BootToMenu();
        tour.Stop("welcome", afterSeconds: 4);
        MainMenuDialogueManager.Instance.Disable();
        tour.Stop("headquarters");
        game.Click("MissionButton");
        tour.Stop("briefing");
        game.PressKey(Key.Escape);
        tour.Stop("map");
    }
}
