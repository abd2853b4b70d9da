/*
 * Ties the counter to the player's coins, with the base class deciding when to subscribe and
 * unsubscribe. A change of the coin count redraws silently, while a change of the animated count
 * may also tick.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The counter of the player's coins.</summary>
public sealed class CoinsView : CurrencyView
{
    protected override int Amount => CurrencyManager.Instance.AnimatedCoinCount;

    protected override void Subscribe(CurrencyManager currency)
    {
        currency.CoinCountChanged += Refresh;
        currency.AnimatedCoinCountChanged += RefreshAnimated;
    }

    protected override void Unsubscribe(CurrencyManager currency)
    {
        currency.CoinCountChanged -= Refresh;
        currency.AnimatedCoinCountChanged -= RefreshAnimated;
    }
}
