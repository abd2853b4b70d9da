/*
 * Sells gems for coins. Shop.Refresh runs AdjustSharePrice on the stored record and copies the
 * outcome to m_SharePrice, while plus and minus move m_ShareSellCount, which Clamp keeps between
 * zero and the gems owned. A deal takes two clicks: OpenConfirmation checks the funds and swaps
 * the deal button for the confirm and cancel pair, then ConfirmDeal spends the gems and pays the
 * coins. Changing the count drops a confirmation that is still open.
 */
namespace Kestrelvane.Duskwarden.Progression;

// Selling gems for coins, at a price that follows the player's progress from day to day.
public sealed partial class Shop
{
    public Label SharePriceText = null!;
    public Label SellSharesCountText = null!;
    public Label SellSharePriceText = null!;
    public Button SellPlusButton = null!;
    public Button SellMinusButton = null!;
    public Button ConfirmDealButton = null!;
    public Button FinalConfirmDealButton = null!;
    public Button CancelDealButton = null!;
    public Node ConfirmationButtons = null!;

    private int m_SharePrice;
    private int m_ShareSellCount;

    private static int GemCount => CurrencyManager.Instance.GemCount;

    private static void AdjustSharePrice(ShopData shop)
    {
        // A record with no checkpoint also passes the day test below, so its first price can move
        // by one within the same call.
        if (shop.CheckpointTicks == 0 || shop.SharePrice < Economy.Current.LowestSharePrice)
        {
            shop.SharePrice = Economy.Current.FirstSharePrice;
        }

        var now = GameClock.Now.Ticks;
        if (now - shop.CheckpointTicks >= TimeSpan.TicksPerDay)
        {
            var medals = PrestigeManager.LoadMedalCount();
            var gained = medals - shop.CheckpointMedals;
            // If 3 medals raise the price, a gain of 3 or more gives +1, a gain of 1 or 2 gives 0,
            // and no gain or a loss gives -1.
            var change = gained >= Economy.Current.MedalsThatRaisePrice ? 1 : gained <= 0 ? -1 : 0;
            shop.SharePrice = Math.Max(Economy.Current.LowestSharePrice, shop.SharePrice + change);
            // The checkpoint jumps to now, so a week's absence still moves the price by a single
            // step.
            shop.CheckpointTicks = now;
            shop.CheckpointMedals = medals;
        }
    }

    private void RefreshSellUI()
    {
        SharePriceText.Text = $"= {m_SharePrice}";
        SellSharesCountText.SetNumber(m_ShareSellCount);
        SellSharePriceText.Text = $"= {m_SharePrice * m_ShareSellCount}";

        // Greyed before the click when it can do nothing; the click still says why.
        ConfirmDealButton.Muted = SellMinusButton.Muted = m_ShareSellCount == 0;
        SellPlusButton.Muted = m_ShareSellCount >= GemCount;
    }

    private void Clamp()
    {
        m_ShareSellCount = Math.Clamp(m_ShareSellCount, 0, GemCount);
        RefreshSellUI();
    }

    private void OnPlusClicked() => ChangeSellCount(1);

    private void OnMinusClicked() => ChangeSellCount(-1);

    private void ChangeSellCount(int change)
    {
        // Called for its message alone: a player without gems is told so, and Clamp brings the
        // count back to 0.
        Trade.CheckFunds(1, CurrencyId.Gems);
        m_ShareSellCount += change;
        Clamp();
        CancelDeal();
    }

    private void OpenConfirmation()
    {
        // A count of 0 is checked as 1, so a player with no gems hears that they are missing, and
        // one who has some is asked to pick.
        if (!Trade.CheckFunds(Math.Max(1, m_ShareSellCount), CurrencyId.Gems))
        {
            Clamp();
        }
        else if (m_ShareSellCount == 0)
        {
            FloatingTextUI.Instance.Show(I.T("SHP_PickGems"), isError: false);
        }
        else
        {
            ShowConfirmation(true);
        }
    }

    private void ConfirmDeal()
    {
        // Checked again because the gems may have changed since the question was opened.
        if (GemCount >= m_ShareSellCount)
        {
            CurrencyManager.Instance.SpendGems(m_ShareSellCount, animated: true);
            PayCoins(m_ShareSellCount * m_SharePrice, FinalConfirmDealButton);
        }

        ShowConfirmation(false);
        // The gems have just gone down, so the old count may now be too high.
        Clamp();
    }

    private void CancelDeal() => ShowConfirmation(false);

    private void ShowConfirmation(bool isAsking)
    {
        ConfirmDealButton.Node.SetActive(!isAsking);
        ConfirmationButtons.SetActive(isAsking);
    }
}
