/*
 * Feeds CurrencyView an animated amount and ties its two refresh methods to CurrencyManager
 * events. Unsubscribe mirrors Subscribe, so a handler added to one must be removed in the other.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The counter of the player's gems.</summary>
public sealed class StockgemsView : CurrencyView
{
    protected override int Amount => CurrencyManager.Instance.AnimatedShareCount;

    protected override void Subscribe(CurrencyManager currency)
    {
        currency.GemCountChanged += Refresh;
        currency.AnimatedGemCountChanged += RefreshAnimated;
    }

    protected override void Unsubscribe(CurrencyManager currency)
    {
        currency.GemCountChanged -= Refresh;
        currency.AnimatedGemCountChanged -= RefreshAnimated;
    }
}
