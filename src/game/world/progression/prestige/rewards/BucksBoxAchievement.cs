/*
 * Hands its coin amount to the shared claiming code through CoinCount, while the inherited zero
 * and empty list stand for gems and buffs.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A box of coins.</summary>
public sealed class BucksBoxAchievement : BoxAchievement
{
    public int Coins = 10;

    public override int CoinCount => Coins;

    public override void RefreshUI(PrestigeAchievementUI ui) => ui.ShowGoods(ui.BucksBox, CoinCount, StockgemsCount, BuffCounts);

    protected override void ShowOpening(IBoxOpening screen) => screen.ShowBucksBox(this);
}
