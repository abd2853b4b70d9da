/*
 * Shows one of a hero's weapons at a time, with its level, stats and price, and lets the player
 * switch to the other. Show takes the record and the weapon to start with, Refresh redraws
 * everything from those two, and Hide stores the selection. While active, the page listens to the
 * currencies and the shop and reloads its record when they change. Callers can read IsDirty after
 * Hide to learn whether their own data is out of date, as only the next Show clears it.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The page of a hero's two weapons. The one on show when it closes becomes the one the hero carries.</summary>
public sealed partial class WeaponInfoScreen : Component
{
    public Button BackButton = null!;
    public Button PrevWeaponButton = null!;
    public Button NextWeaponButton = null!;
    public Label WeaponNameText = null!;
    public Label LevelText = null!;
    public ProgressMarksUI LevelMarksUI = null!;
    public WeaponPhotosUI Photos = null!;
    public WeaponStatsUI Stats = null!;
    public Node Locked = null!;
    public Node[] Warnings = [];

    /// <summary>
    /// Replaced as a whole by Show and ReloadHero, so a change made to it must be saved before
    /// anything can trigger a reload.
    /// </summary>
    private HeroData m_HeroData;
    private int m_SelectedWeaponIdx;
    /// <summary>
    /// Show does not reset it, so switching is reported once in the life of this component, not
    /// once per visit.
    /// </summary>
    private bool m_SecondaryVisitReported;

    /// <summary>The page has changed the records since it was shown.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The badges that point at the other weapon are up.</summary>
    public bool ShowWarnings
    {
        get;
        private set
        {
            field = value;
            Array.ForEach(Warnings, badge => badge.SetActive(value));
        }
    }

    public bool IsVisible => Node.ActiveSelf;

    /// <summary>
    /// Only the secondary weapon can be locked; the primary one is owned from the start.
    /// </summary>
    public bool IsWeaponLocked => m_SelectedWeaponIdx == HeroData.SecondaryWeaponIdx && !m_HeroData.IsSecondaryWeaponUnlocked;

    private Weapon Weapon => WeaponManager.FindWeapon(m_HeroData.TransientWeapons[m_SelectedWeaponIdx].Id);

    private int Level => m_HeroData.GetWeaponLevel(m_SelectedWeaponIdx);

    /// <param name="hero">A record from <see cref="TeamManager.LoadHeroData"/>, which knows its weapons.</param>
    public void Show(HeroData hero, bool showWarning, int? selectedIdx, bool arrowsEnabled)
    {
        IsDirty = false;
        ShowWarnings = showWarning;
        m_HeroData = hero;
        m_SelectedWeaponIdx = selectedIdx ?? hero.SelectedWeaponIdx;
        PrevWeaponButton.Node.SetActive(arrowsEnabled);
        NextWeaponButton.Node.SetActive(arrowsEnabled);
        Node.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        // The visibility check keeps a second Hide from saving again. A locked weapon may be
        // looked at but not carried, so closing on it leaves the stored selection as it was.
        if (IsVisible && m_SelectedWeaponIdx != m_HeroData.SelectedWeaponIdx && !IsWeaponLocked)
        {
            // Puts the selection on a freshly loaded record instead of saving m_HeroData, so
            // nothing else that the page holds is written with it.
            DataStorage.SaveHeroState(DataStorage.LoadHeroState(m_HeroData.Id) with { SelectedWeaponIdx = m_SelectedWeaponIdx });
            IsDirty = true;
        }

        Node.SetActive(false);
    }

    public void SwitchWeapon()
    {
        if (!m_SecondaryVisitReported)
        {
            m_SecondaryVisitReported = true;
            AnalyticsManager.WeaponInfoSecondaryVisit();
        }

        if (ShowWarnings)
        {
            WarningManager.MarkStateSeen(WarningManager.SecondaryWeaponStateToString(m_HeroData.Id));
            ShowWarnings = false;
        }

        // Wraps around, so with two weapons the index goes from 0 to 1 and back to 0, and both
        // arrows can share this method.
        m_SelectedWeaponIdx = (m_SelectedWeaponIdx + 1) % m_HeroData.TransientWeapons.Length;
        Refresh();
    }

    public void Refresh()
    {
        var weapon = Weapon;
        WeaponNameText.Text = weapon.DisplayName;
        // Levels count from zero but are shown from one. At level 2 the text says 3 and the bar
        // lights three marks, since FillBar also lights the mark at the index it is given.
        LevelText.SetNumber(Level + 1);
        LevelMarksUI.FillBar(Level, weapon.Configs.Length, animated: false);
        Photos.Refresh(weapon.WeaponId);
        Stats.Refresh(m_HeroData.Id, weapon, Level);
        Locked.SetActive(IsWeaponLocked);
        ShowPrice();
        HideUpgradeConfirmation();
        HideGemConfirmation();
    }

    protected override void OnCreate()
    {
        AnalyticsManager.WeaponInfoPrimaryVisit();
        BackButton.AddClickListener(Hide);
        PrevWeaponButton.AddClickListener(SwitchWeapon);
        NextWeaponButton.AddClickListener(SwitchWeapon);
        BindPurchases();
    }

    // What the shop sells over the page, a weapon or money, shows on it at once.
    protected override void OnActivate()
    {
        // Each subscription has its counterpart in OnDeactivate. One left out there would keep
        // calling a closed page, and would run twice after the next activation.
        CurrencyManager.Instance.GemCountChanged += ReloadHero;
        CurrencyManager.Instance.CoinCountChanged += ReloadHero;
        Shop.Instance.Traded += ReloadHero;
        Shop.Instance.DailyOfferUI.Sold += ReloadHero;
    }

    protected override void OnDeactivate()
    {
        // The singletons may be gone before the page is, for example at shutdown, so each is asked
        // for before its Instance is touched.
        if (CurrencyManager.Exists)
        {
            CurrencyManager.Instance.GemCountChanged -= ReloadHero;
            CurrencyManager.Instance.CoinCountChanged -= ReloadHero;
        }

        if (Shop.Exists)
        {
            Shop.Instance.Traded -= ReloadHero;
            Shop.Instance.DailyOfferUI.Sold -= ReloadHero;
        }
    }

    private void ReloadHero()
    {
        // Only the record is replaced. The weapon index stays, so the player keeps looking at the
        // same weapon.
        m_HeroData = TeamManager.LoadHeroData(m_HeroData.Id);
        Refresh();
    }
}
