/*
 * Opens the same reward first with too few gems and then with enough, and afterwards a hero's
 * reward as an earned one that is free to take. The save starts with 8 gems, and the rest are
 * added in the running game, so both answers come from one visit.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The prestige axis, and the unlock dialog in each of its states.</summary>
public sealed class PrestigeTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran(medals: 18, gems: 8);
        PrestigeAchievement.MarkAsClaimed(6);
        game.BootToMenu();
        game.Click("PrestigeButton");
        tour.Stop("axis", afterSeconds: 1.5f);

        game.ClickReward(27);
        tour.Stop("hero-for-sale");
        game.Click("Paid");
        tour.Stop("too-few-gems");
        game.PressKey(Key.Escape);

        // Raises the 8 gems to 28, which turns the refusal into a deal. Cancelling it spends
        // nothing.
        CurrencyManager.Instance.AddGems(20, animated: false);
        game.ClickReward(27);
        game.Click("Paid");
        tour.Stop("deal");
        game.Click("Answers/Cancel");

        PrestigeManager.Instance.AxisConfig.FindHeroReward(HeroId.Tang06)!.Preview();
        tour.Stop("hero-earned");
        game.Click("Free");
        tour.Stop("congratulations");
    }
}
