namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Grants reward boxes.</summary>
public static class BoxUtils
{
    /// <summary>Everything is on disk before the box is seen to open.</summary>
    public static void Claim(IBox box)
    {
        foreach (var buffs in box.BuffCounts.Where(buffs => buffs.Count != 0))
        {
            BuffManager.AddFreeBuffs(buffs.Buff, buffs.Count);
        }

        var currencies = CurrencyManager.Instance;
        currencies.AddCoins(box.CoinCount, animated: true);
        currencies.AddGems(box.StockgemsCount, animated: true);
        currencies.ForceSave();
    }
}
