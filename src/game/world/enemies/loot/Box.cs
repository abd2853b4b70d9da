namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A reward box put together at run time.</summary>
public sealed class Box : IBox
{
    public int CoinCount { get; set; }

    public int StockgemsCount { get; set; }

    public IEnumerable<BuffCount> BuffCounts { get; set; } = [];
}
