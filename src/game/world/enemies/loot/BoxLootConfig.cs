namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The reward box of a boss at one research level.</summary>
public sealed class BoxLootConfig : Asset, IBox
{
    public BoxType BoxType;
    public int Coins;
    public int Gems;
    public BuffCount[] Buffs = [];

    public int CoinCount => Coins;

    public int StockgemsCount => Gems;

    public IEnumerable<BuffCount> BuffCounts => Buffs;
}
