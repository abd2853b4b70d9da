/*
 * Runs the shop at headquarters: its canvas, the daily offer and the stored shop record that the
 * gem sale and the free coins share. OnCreate binds the buttons, and OnFirstFrame stocks the
 * offer, refreshes the rest and opens the canvas if the level request asked for it. After that
 * OnFrame compares the canvas with its state in the last frame to notice opening and closing.
 * Methods that change the record load it, change it and save it straight away, so none should hold
 * a loaded copy across a call to another.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The quartermaster's shop. It stays active while its canvas is closed, so that the menu learns of a new offer.</summary>
public sealed partial class Shop : Singleton<Shop>
{
    public const int SortOrderOverPages = 1;

    public DailyOfferUI DailyOfferUI = null!;

    private Canvas m_Canvas = null!;
    private DailyOfferData m_DailyOffer;
    private bool m_WasCanvasEnabled;

    /// <summary>The player has been paid or sold something.</summary>
    public event Action? Traded;

    /// <summary>Opens the shop at once at headquarters, and goes there first from anywhere else.</summary>
    public static void Open(int sortOrder)
    {
        if (Exists)
        {
            Instance.OpenCanvas(sortOrder);
        }
        else
        {
            LevelManager.LoadMainMenu(openShop: true);
        }
    }

    public static bool IsNewOfferAvailable() => DataStorage.LoadShopData().IsNewOfferAvailable();

    public void OpenCanvas(int sortOrder)
    {
        m_Canvas.SortOrder = sortOrder;
        m_Canvas.Node.SetActive(true);
    }

    public void Refresh()
    {
        var shop = DataStorage.LoadShopData();
        // Changes the record in place, so it has to run before the save and before the price is
        // copied to the field.
        AdjustSharePrice(shop);
        DataStorage.SaveShopData(shop);
        m_LastDailyTicks = shop.LastDailyTicks;
        m_SharePrice = shop.SharePrice;
        SetDailyButtonEnabled(TicksToNextDaily == 0);
        RefreshSellUI();
    }

    /// <summary>Withdraws an offer whose weapon the hero has come by in another way.</summary>
    public void RefreshDailyOffer()
    {
        if (!ShopDailyOfferManager.CheckOfferValid(m_DailyOffer))
        {
            DailyOfferUI.Hide();
            MarkOffersSeen();
        }
    }

    protected override void OnCreate()
    {
        // The canvas may start closed, and a search of active nodes alone would miss it.
        m_Canvas = GetInChildren<Canvas>(includeInactive: true)!;
        DailyButton.AddClickListener(OnDailyClicked);
        AdsButton.AddClickListener(ShowAd);
        SellPlusButton.AddClickListener(OnPlusClicked);
        SellMinusButton.AddClickListener(OnMinusClicked);
        ConfirmDealButton.AddClickListener(OpenConfirmation);
        FinalConfirmDealButton.AddClickListener(ConfirmDeal);
        CancelDealButton.AddClickListener(CancelDeal);
    }

    protected override void OnActivate() => WeaponInfoScreen.WeaponPurchased += RefreshDailyOffer;

    protected override void OnFirstFrame()
    {
        StockDailyOffer();
        Refresh();
        if (LevelManager.Request.OpenShop)
        {
            // The request is used up here, so it cannot open the shop again on a later visit.
            LevelManager.Request = LevelManager.Request with { OpenShop = false };
            OpenCanvas(SortOrderOverPages);
        }
    }

    protected override void OnFrame()
    {
        // OpenCanvas only activates the node; the work of opening is done here, once, when the
        // change is seen. Closing is caught the same way, whoever closed the canvas.
        var isOpen = m_Canvas.Node.IsActive;
        if (isOpen && !m_WasCanvasEnabled)
        {
            OnOpened();
        }
        else if (!isOpen && m_WasCanvasEnabled)
        {
            m_Canvas.SortOrder = 0;
            // Otherwise a half-made deal would still be waiting for its answer at the next
            // opening.
            CancelDeal();
        }

        m_WasCanvasEnabled = isOpen;
        RunDailyCountdown();
    }

    /// <summary>
    /// The event is static and would keep calling, and keep alive, a shop that has gone.
    /// </summary>
    protected override void OnDeactivate() => WeaponInfoScreen.WeaponPurchased -= RefreshDailyOffer;

    private static void MarkOffersSeen()
    {
        var shop = DataStorage.LoadShopData();
        shop.MarkOffersSeen();
        DataStorage.SaveShopData(shop);
        if (MainMenuScreen.Exists)
        {
            MainMenuScreen.Instance.HideNewShopOfferIco();
        }
    }

    private void StockDailyOffer()
    {
        // Until the player has enough victories the second test does not run, so no offer is drawn
        // up.
        if (DataStorage.LoadPrestigeState().VictoryCount >= Economy.Current.VictoriesForOffers
            && ShopDailyOfferManager.UpdateDailyOffer(out var offer, out var isNew))
        {
            m_DailyOffer = offer;
            DailyOfferUI.Refresh(offer);
            if (isNew)
            {
                var shop = DataStorage.LoadShopData();
                // The seen mark left by an earlier offer must go, or it would count for the new
                // one too.
                shop.ClearSeenState(ShopData.Offers.DailyOffer);
                shop.SetOfferAvailable(ShopData.Offers.DailyOffer);
                DataStorage.SaveShopData(shop);
            }
        }

        // Runs whether or not an offer was stocked, so one that is not valid is hidden from the
        // start.
        RefreshDailyOffer();
    }

    private void OnOpened()
    {
        RefreshDailyOffer();
        MarkOffersSeen();
        // Gems may have been spent while the shop was closed. Refresh then redraws the sale at the
        // current price.
        Clamp();
        Refresh();
        // Relies on Refresh having just loaded the time of the last claim. The record is loaded
        // anew below because the calls above have saved changes to it.
        if (TicksToNextDaily == 0)
        {
            WarningManager.MarkStateSeen(WarningManager.ShopStateToString(DataStorage.LoadShopData()));
        }
    }

    private void PayCoins(int count, Button source)
    {
        Trade.PayCoins(count, source.UiRect);
        Traded?.Invoke();
    }
}
