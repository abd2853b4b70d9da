/*
 * Saves a veteran and a daily offer before the boot, then visits the shop while it is stocked,
 * exchanges gems, takes the daily deal and buys the offer, so that the last picture shows it sold
 * out.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The shop, fully stocked and then bought out.</summary>
public sealed class ShopTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran();
        TourRecords.DailyOffer(DailyOfferData.OfferType.CoinsPlusWeapon);
        game.BootToMenu();
        tour.Stop("badges");
        game.Click("ShopButton");
        tour.Stop("stocked");

        game.Click("Offer/Info");
        tour.Stop("offered-weapon");
        game.PressKey(Key.Escape);

        game.Click("Plus");
        game.Click("Plus");
        game.Click("Exchange/Sell");
        game.Click("DailyButton");
        tour.Stop("deal");

        game.Click("Offer/Buy");
        tour.Stop("offer-question");
        game.Click("Answers/Ok");
        // The purchase sets off a celebration, which has to end before the shop behind it can be
        // photographed.
        game.EndCelebration();
        tour.Stop("sold-out");
    }
}
