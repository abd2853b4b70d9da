namespace Kestrelvane.Duskwarden.Tools;

/// <summary>One leg of the tour, named after its class: <c>MenuTour</c> is the area "menu". Each starts with a new player's records.</summary>
public interface ITourArea
{
    /// <summary>Prepares records, boots the game, clicks its way through the screens and stops at each.</summary>
    void Visit(Tour tour, GameDriver game);
}
