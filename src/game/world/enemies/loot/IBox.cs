namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The contents of a reward box.</summary>
public interface IBox
{
    int CoinCount { get; }

    int StockgemsCount { get; }

    IEnumerable<BuffCount> BuffCounts { get; }
}
