/*
 * Presents the day's offer and sells it for gems. Refresh must supply the data first, since the
 * price, the timer, the sale and the weapon page all read it from m_Data. A purchase goes through
 * Trade.OfferForGems, which is given Sell as its callback; Sell pays, stores the weapon and the
 * coins, and then reports through Sold. The info button instead opens the weapon's page and waits
 * for it to close.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The shop's card for the offer of the day.</summary>
public sealed class DailyOfferUI : Component
{
    /// <summary>What only an offer of the weapon alone shows.</summary>
    public Node Weapon = null!;

    /// <summary>What only an offer with coins shows.</summary>
    public Node WeaponPlusCoins = null!;
    public HeroPhotosUI HeroPhotos = null!;
    public Image WeaponImage = null!;
    public Label WeaponNameText = null!;
    public Label CoinsText = null!;
    public Label PriceText = null!;
    public Label Timer = null!;
    public Button BuyButton = null!;
    public Button InfoButton = null!;

    /// <summary>A weapon page of the shop's own, since the team's may be closed or lie beneath it.</summary>
    public WeaponInfoScreen WeaponInfoScreen = null!;

    private DailyOfferData m_Data;

    /// <summary>The offer has been bought.</summary>
    public event Action? Sold;

    /// <summary>
    /// Throws for a type that is neither of the two offers, so Refresh reads it only once the card
    /// is known to be shown.
    /// </summary>
    private int Price => m_Data.Type switch
    {
        DailyOfferData.OfferType.Weapon => Economy.Current.WeaponOfferGems,
        DailyOfferData.OfferType.CoinsPlusWeapon => Economy.Current.WeaponPlusCoinsOfferGems,
        _ => throw new ArgumentOutOfRangeException(nameof(m_Data.Type), m_Data.Type, null),
    };

    public void Refresh(DailyOfferData data)
    {
        m_Data = data;
        Weapon.SetActive(data.Type == DailyOfferData.OfferType.Weapon);
        WeaponPlusCoins.SetActive(data.Type == DailyOfferData.OfferType.CoinsPlusWeapon);
        // With any other type both blocks are off and the whole card disappears.
        Node.SetActive(Weapon.ActiveSelf || WeaponPlusCoins.ActiveSelf);
        if (Node.ActiveSelf)
        {
            HeroPhotos.Refresh(data.HeroId);
            WeaponImage.Sprite = Sprite.Load($"Weapons/art#{data.WeaponId}");
            WeaponNameText.Text = TeamManager.LoadWeaponData(data.WeaponId).Name;
            CoinsText.Text = $"+{data.Coins}";
            PriceText.Text = $"<sprite=gem> {Price}";
        }
    }

    public void Hide() => Node.SetActive(false);

    public void Purchase() => TryPerformPurchase(Price);

    /// <summary>
    /// The price that was offered is passed on to Sell, so the player is charged the sum that was
    /// shown to Trade.
    /// </summary>
    public void TryPerformPurchase(int price) => StartSequence(Trade.OfferForGems(price, () => Sell(price)));

    // Buying the weapon on its page hides this card, so the wait belongs to the shop.
    public void ShowInfo() => Shop.Instance.StartSequence(PresentWeapon());

    protected override void OnCreate()
    {
        BuyButton.AddClickListener(Purchase);
        InfoButton.AddClickListener(ShowInfo);
    }

    protected override void OnActivate() => StartSequence(CountDown());

    private Routine CountDown()
    {
        while (true)
        {
            // Reads m_Data anew each period, so a Refresh with another offer corrects the timer
            // without a restart.
            Timer.Text = Countdown.Format(m_Data.ExpirationTicks - GameClock.Now.Ticks);
            yield return Wait.Seconds(Countdown.Period);
        }
    }

    private void Sell(int price)
    {
        var currencies = CurrencyManager.Instance;
        currencies.SpendGems(price, animated: true);
        AnalyticsManager.DailyOfferBought();

        var hero = DataStorage.LoadHeroState(m_Data.HeroId);
        // Works on a freshly loaded state, so the hero's other values are kept. The bought weapon
        // is also selected at once.
        DataStorage.SaveHeroState(hero with { SecondaryWeaponBought = true, SelectedWeaponIdx = HeroData.SecondaryWeaponIdx });
        currencies.AddCoins(m_Data.Coins, animated: true);
        currencies.ForceSave();
        DataStorage.SaveDailyOfferData(DataStorage.LoadDailyOfferData() with { Bought = true });

        UnlockAndLevelUpInfoUI.Instance.PlayNewWeaponEffect(m_Data.WeaponId, () => true);
        MainMenuScreen.Instance.RefreshHQHeroes();
        // Comes after all saving, so that listeners find the finished sale in storage.
        Sold?.Invoke();
        Hide();
    }

    private Routine PresentWeapon()
    {
        var hero = TeamManager.LoadHeroData(m_Data.HeroId);
        WeaponInfoScreen.Show(hero, showWarning: false, HeroData.SecondaryWeaponIdx, arrowsEnabled: false);
        // The page must be open before this wait begins, or it would end at once.
        yield return Wait.While(() => WeaponInfoScreen.Node.IsActive);
        // The weapon may have been bought or selected on the page, which the heroes at
        // headquarters must then show.
        MainMenuScreen.Instance.RefreshHQHeroes();
    }
}
