namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Headquarters as a new player finds it.</summary>
public sealed class MenuTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        game.BootToMenu();
        tour.Stop("headquarters");
    }
}
