namespace Kestrelvane.Duskwarden.UI;

/// <summary>The steps that every deal at headquarters has in common.</summary>
public static class Trade
{
    /// <summary>Tells a player who cannot pay what is missing.</summary>
    public static bool CheckFunds(int price, CurrencyId currency)
    {
        var canPay = CurrencyManager.HasEnoughCurrency(price, currency);
        if (!canPay)
        {
            FloatingTextUI.Instance.Show(I.T(currency == CurrencyId.Gems ? I18Code.FRM_NoGems : I18Code.FRM_NoCoins), isError: true);
        }

        return canPay;
    }

    /// <summary>
    /// Shows a price on its offer. One that the player cannot pay is greyed, with its price in red, before any click; its click
    /// still goes to <see cref="CheckFunds"/>, which says what is missing.
    /// </summary>
    public static void ShowPrice(Label label, int price, CurrencyId currency, params Pressable[] offers) =>
        ShowPrice(label, "{0}", price, currency, offers);

    /// <summary>The same, for a price that stands in a text, where <c>{0}</c> is.</summary>
    public static void ShowPrice(Label label, string text, int price, CurrencyId currency, params Pressable[] offers)
    {
        var isShort = !CurrencyManager.HasEnoughCurrency(price, currency);
        label.Text = string.Format(text, isShort ? $"<color=red>{price}</color>" : $"{price}");
        Array.ForEach(offers, offer => offer.Muted = isShort);
    }

    /// <summary>Calls <paramref name="buy"/> if the player has the gems and confirms. Spending them is left to it.</summary>
    public static Routine OfferForGems(int price, Action buy)
    {
        if (!CheckFunds(price, CurrencyId.Gems))
        {
            yield break;
        }

        var question = ConfirmationDialog.Instance.Show(I.T(I18Code.FRM_cnfrmPrchs));
        yield return Wait.For(question);
        if (question.Result == DialogResult.Ok)
        {
            buy();
        }
    }

    /// <summary>The coins are the player's at once, but the counter waits for the first of them to land.</summary>
    public static void PayCoins(int count, UiRect source)
    {
        var currencies = CurrencyManager.Instance;
        currencies.AddCoins(count, animated: true);
        currencies.ForceSave();
        currencies.CoinAnimSpeed = 0;
        IconPositionAnimationManager.Instance.MoveCoins(count, source);
    }
}
