/*
 * Overrides only BuffCounts, so its slot is shown with the inherited counts of 0 coins and 0 gems
 * beside the buffs.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A box of buffs.</summary>
public sealed class ItemBoxAchievement : BoxAchievement
{
    public BuffCount[] Buffs = [];

    public override IEnumerable<BuffCount> BuffCounts => Buffs;

    public override void RefreshUI(PrestigeAchievementUI ui) => ui.ShowGoods(ui.ItemsBox, CoinCount, StockgemsCount, BuffCounts);

    protected override void ShowOpening(IBoxOpening screen) => screen.ShowItemsBox(this);
}
