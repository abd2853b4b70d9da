/*
 * Sells weapon levels for coins or gems, and the locked secondary weapon for gems. A first click
 * swaps the offer for confirm and cancel buttons, and the confirming click checks the conditions
 * again, pays, saves the hero's record and redraws. Both purchases act on the page's m_HeroData
 * and m_SelectedWeaponIdx. The page's Refresh calls ShowPrice and closes both confirmations, so
 * any redraw, even one caused by a change of currency, takes the player back to the first step.
 */
namespace Kestrelvane.Duskwarden.UI;

// Upgrading the weapon and buying the secondary one. Each takes a click to ask and another to confirm.
public sealed partial class WeaponInfoScreen
{
    public Button UpgradeButton = null!;
    public Button ConfirmUpgradeButton = null!;
    public Button CancelUpgradeButton = null!;
    public Label UpgradePriceText = null!;
    public Node UpgradeCoinIcon = null!;
    public Node UpgradeGemIcon = null!;
    public Node TopLevelNote = null!;
    public Node HeroLockedNote = null!;

    public Button UnlockWithGemsButton = null!;
    public Button ConfirmUnlockWithGemsButton = null!;
    public Button CancelUnlockWithGemsButton = null!;
    public Button ShopButton = null!;

    /// <summary>A secondary weapon has been bought with gems.</summary>
    public static event Action? WeaponPurchased;

    /// <summary>
    /// Never true together with CanUpgrade, which needs an unlocked weapon, so the page offers one
    /// purchase at a time.
    /// </summary>
    private bool CanBuy => IsWeaponLocked && !m_HeroData.IsLocked;

    /// <summary>
    /// Levels count from zero, so nextLevel is 1 for the first upgrade; going from level 3 to 4
    /// costs 40 gems. Outside 1 to 5 the price is 0 coins, which is no free upgrade: CanUpgrade
    /// decides whether there is one. A weapon with more levels needs more rows here.
    /// </summary>
    public static void GetUpgradePrice(int nextLevel, out int price, out CurrencyId currency) => (price, currency) = nextLevel switch
    {
        1 => (1000, CurrencyId.Coins),
        2 => (2000, CurrencyId.Coins),
        3 => (3000, CurrencyId.Coins),
        4 => (40, CurrencyId.Gems),
        5 => (50, CurrencyId.Gems),
        _ => (0, CurrencyId.Coins),
    };

    /// <summary>
    /// The last config is the top level. With six configs the levels run from 0 to 5, so level 4
    /// can still be upgraded and level 5 cannot.
    /// </summary>
    public bool CanUpgrade() => !m_HeroData.IsLocked && !IsWeaponLocked && Level < Weapon.Configs.Length - 1;

    /// <summary>Asks to confirm an upgrade that the player can pay, and says what is missing for one he cannot.</summary>
    public void OpenUpgradeConfirmation()
    {
        GetUpgradePrice(Level + 1, out var price, out var currency);
        if (Trade.CheckFunds(price, currency))
        {
            ShowUpgradeButtons(asking: true);
        }
    }

    public void HideUpgradeConfirmation() => ShowUpgradeButtons(asking: false);

    public void Upgrade()
    {
        if (!CanUpgrade())
        {
            return;
        }

        HideUpgradeConfirmation();
        IsDirty = true;
        // Read before the level is raised; afterwards Level + 1 would give the price of the
        // following upgrade.
        GetUpgradePrice(Level + 1, out var price, out var currency);
        if (!Trade.CheckFunds(price, currency))
        {
            return;
        }

        // Spending can raise a currency event that makes ReloadHero replace m_HeroData with the
        // stored record. The level is therefore set after it, as a level set before and not yet
        // saved would be lost.
        CurrencyManager.SpendCurrency(price, currency);
        m_HeroData.SetWeaponLevel(m_SelectedWeaponIdx, Level + 1);
        DataStorage.SaveHeroState(m_HeroData);
        Refresh();
        UnlockAndLevelUpInfoUI.Instance.PlayWeaponLevelUpEffect(Weapon.WeaponId);
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_weapon_master);
    }

    public void OpenUnlockWithGemsConfirmation() => ShowGemButtons(asking: true);

    public void HideGemConfirmation() => ShowGemButtons(asking: false);

    public void UnlockWithGems()
    {
        if (!CanBuy || !CurrencyManager.HasEnoughCurrency(Economy.Current.WeaponUnlockGems, CurrencyId.Gems))
        {
            return;
        }

        UnlockAndLevelUpInfoUI.Instance.PlayNewWeaponEffect(Weapon.WeaponId, () => true);
        m_HeroData.SecondaryWeaponBought = true;
        // Saved before the gems are spent, because the change of the gem count can run ReloadHero,
        // which would overwrite an unsaved purchase with the stored record.
        DataStorage.SaveHeroState(m_HeroData);
        IsDirty = true;
        CurrencyManager.Instance.SpendGems(Economy.Current.WeaponUnlockGems, animated: false);
        Refresh();
        // Raised last, so that listeners find the weapon saved and the gems already spent.
        WeaponPurchased?.Invoke();
    }

    /// <summary>
    /// Opens the shop. A page of the team stays behind it, so that the back key returns to it; the shop's own page of its offer
    /// gives way to the shop.
    /// </summary>
    public void OpenShop()
    {
        if (GetInParent<Shop>() is null)
        {
            HideGemConfirmation();
        }
        else
        {
            Hide();
        }

        Shop.Open(Shop.SortOrderOverPages);
    }

    private void BindPurchases()
    {
        UpgradeButton.AddClickListener(OpenUpgradeConfirmation);
        ConfirmUpgradeButton.AddClickListener(Upgrade);
        CancelUpgradeButton.AddClickListener(HideUpgradeConfirmation);
        UnlockWithGemsButton.AddClickListener(OpenUnlockWithGemsConfirmation);
        ConfirmUnlockWithGemsButton.AddClickListener(UnlockWithGems);
        CancelUnlockWithGemsButton.AddClickListener(HideGemConfirmation);
        ShopButton.AddClickListener(OpenShop);
    }

    private void ShowPrice()
    {
        GetUpgradePrice(Level + 1, out var price, out var currency);
        // One label serves both purchases, so for a locked weapon its purchase price replaces the
        // upgrade price.
        if (IsWeaponLocked)
        {
            (price, currency) = (Economy.Current.WeaponUnlockGems, CurrencyId.Gems);
        }

        var isOnOffer = CanUpgrade() || CanBuy;
        HeroLockedNote.SetActive(m_HeroData.IsLocked);
        // With the hero unlocked, nothing on offer leaves one case: the weapon is owned and at its
        // top level.
        TopLevelNote.SetActive(!isOnOffer && !m_HeroData.IsLocked);
        Trade.ShowPrice(UpgradePriceText, price, currency, UpgradeButton, UnlockWithGemsButton);
        UpgradePriceText.Node.SetActive(isOnOffer);
        UpgradeCoinIcon.SetActive(isOnOffer && currency == CurrencyId.Coins);
        UpgradeGemIcon.SetActive(isOnOffer && currency == CurrencyId.Gems);
    }

    /// <summary>
    /// CanUpgrade is part of each condition, so a locked hero, a locked weapon or a top level hides
    /// all three buttons, whatever is asked.
    /// </summary>
    private void ShowUpgradeButtons(bool asking)
    {
        UpgradeButton.Node.SetActive(CanUpgrade() && !asking);
        ConfirmUpgradeButton.Node.SetActive(CanUpgrade() && asking);
        CancelUpgradeButton.Node.SetActive(CanUpgrade() && asking);
    }

    private void ShowGemButtons(bool asking)
    {
        // Too few gems turn the second step into the way to the shop: the shop button then stands
        // in for confirm and cancel.
        var affordable = CurrencyManager.HasEnoughCurrency(Economy.Current.WeaponUnlockGems, CurrencyId.Gems);
        UnlockWithGemsButton.Node.SetActive(CanBuy && !asking);
        ConfirmUnlockWithGemsButton.Node.SetActive(asking && affordable);
        CancelUnlockWithGemsButton.Node.SetActive(asking && affordable);
        ShopButton.Node.SetActive(asking && !affordable);
    }
}
