/*
 * Groups two independent whole-number balances, both zero in a default value.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The stored balances.</summary>
public struct CurrencyState
{
    public int Coins;
    public int Stockgems;
}
