/*
 * Supplies all three amounts of a box by overriding CoinCount, StockgemsCount and BuffCounts,
 * which feed the slot's display here and are there for BoxAchievement to grant before ShowOpening
 * picks the screen.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A box of coins, gems and buffs.</summary>
public sealed class ExtraBonusBoxAchievement : BoxAchievement
{
    public int Coins = 10;
    public int Stockgems = 10;
    public BuffCount[] Buffs = [];

    public override int CoinCount => Coins;

    public override int StockgemsCount => Stockgems;

    public override IEnumerable<BuffCount> BuffCounts => Buffs;

    public override void RefreshUI(PrestigeAchievementUI ui) => ui.ShowGoods(ui.ExtraBonusBox, CoinCount, StockgemsCount, BuffCounts);

    protected override void ShowOpening(IBoxOpening screen) => screen.ShowExtraBox(this);
}
