namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The two currencies.</summary>
public enum CurrencyId
{
    Coins,
    Gems,
}
