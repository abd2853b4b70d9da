/*
 * Runs one dialog as a small state machine for a subject that is either a hero or a location, as
 * Type says. Show fills in the prices, medals and photo, then picks the first state; the buttons
 * move on from there through Enter, which alone sets m_State and the visibility that follows from
 * it. Claiming and paying are left to the achievement, and the dialog shows congratulations only
 * when Show is called again with the subject unlocked. Show must come before any click, because
 * the handlers read the achievement and config it stores.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The dialog that hands over a hero or a location: free with enough medals, and before that for gems.</summary>
public sealed class UnlockUI : Component
{
    public UnlockType Type;
    public Node PhotoParent = null!;
    public Label TitleText = null!;

    /// <summary>Names the location. A hero's description is part of the photo.</summary>
    public Label? DescriptionText;
    public Node LockedIco = null!;
    public Node UnlockedIco = null!;
    public Node Locked = null!;
    public Node Unlocked = null!;
    public Label AutoUnlockMedalValueText = null!;
    public Label MedalCountText = null!;
    public Image MedalBar = null!;
    public Label[] UnlockGemsPriceTexts = [];
    public Button PaidUnlockButton = null!;
    public Button FreeUnlockButton = null!;
    public Button OpenShopButton = null!;
    public Node ConfirmButtons = null!;
    public Button ConfirmDealButton = null!;
    public Button CancelDealButton = null!;
    public Button BackButton = null!;
    public Button ContinueButton = null!;

    private PrestigeAxisConfig.AchievementConfig m_Config = null!;
    private IUnlockableAchievement m_Achievement = null!;
    private State m_State;
    /// <summary>
    /// Holds a HeroId or a MissionLocation as a number; Type decides which one it is cast back to.
    /// </summary>
    private int m_Id;

    public enum UnlockType
    {
        Hero,
        Location,
    }

    private enum State
    {
        UnlockFree,
        UnlockPaid,
        Congratulation,
        DealConfirmation,
        ShopRedirect,
    }

    /// <summary>A claim comes back here with its subject unlocked, which is what turns the offer into congratulations.</summary>
    public void Show(int id, bool isLocked, IUnlockableAchievement ach)
    {
        m_Id = id;
        m_Achievement = ach;
        // First throws when the config has no entry for this achievement, so each achievement
        // shown here must be listed there.
        m_Config = PrestigeManager.Instance.AxisConfig.Achievements.First(entry => entry.Achievement == ach);
        var medals = PrestigeManager.LoadMedalCount();
        AutoUnlockMedalValueText.SetNumber(m_Config.MedalCount);
        MedalCountText.Text = $"{medals} / {m_Config.MedalCount}";
        // The cast comes before the division, which would otherwise drop the fraction: 30 medals
        // of 120 fill 0.25 of the bar, not 0.
        MedalBar.FillAmount = (float)medals / m_Config.MedalCount;
        Array.ForEach(UnlockGemsPriceTexts, label => label.SetNumber(ach.UnlockPrice));

        // The offer shows before any click when the gems are short; its click then explains and points to the shop.
        var offered = Array.Find(UnlockGemsPriceTexts, label => label.Node.Parent == PaidUnlockButton.Node);
        // Several labels may carry the price, and this picks the one directly under the paid
        // button. Without such a label the step is skipped.
        if (offered is not null)
        {
            Trade.ShowPrice(offered, ach.UnlockPrice, CurrencyId.Gems, PaidUnlockButton);
        }
        ShowSubject();
        // An unlocked subject wins over the medal count. Reaching the count exactly is enough for
        // the free way: with 120 needed, 119 medals lead to UnlockPaid and 120 to UnlockFree.
        Enter(!isLocked ? State.Congratulation : medals < m_Config.MedalCount ? State.UnlockPaid : State.UnlockFree);
    }

    protected override void OnCreate()
    {
        FreeUnlockButton.AddClickListener(UnlockFree);
        PaidUnlockButton.AddClickListener(ShowConfirmationOrShop);
        ConfirmDealButton.AddClickListener(UnlockWithGems);
        CancelDealButton.AddClickListener(Close);
        BackButton.AddClickListener(Close);
        ContinueButton.AddClickListener(Close);
        OpenShopButton.AddClickListener(OpenShop);
    }

    private void ShowSubject()
    {
        if (Type == UnlockType.Hero)
        {
            PhotoParent.Require<HeroPhotosUI>().Refresh((HeroId)m_Id);
            TitleText.Text = HeroLocalizationHelper.GetHeroName((HeroId)m_Id);
        }
        else
        {
            PhotoParent.Require<LocationPhotosUI>().Refresh((MissionLocation)m_Id);
            TitleText.Text = MissionLocalizationHelper.GetOperationName((MissionLocation)m_Id);
            DescriptionText?.Text = MissionLocalizationHelper.GetLocationName((MissionLocation)m_Id);
        }
    }

    /// <summary>
    /// Sets the visibility of every state-dependent node on each call, so a state can be entered
    /// from any other without cleaning up. DealConfirmation and ShopRedirect hide both offer
    /// buttons, yet keep the back button, since the subject is still locked.
    /// </summary>
    private void Enter(State state)
    {
        m_State = state;
        var isUnlocked = state == State.Congratulation;
        Locked.SetActive(!isUnlocked);
        LockedIco.SetActive(!isUnlocked);
        BackButton.Node.SetActive(!isUnlocked);
        Unlocked.SetActive(isUnlocked);
        UnlockedIco.SetActive(isUnlocked);
        FreeUnlockButton.Node.SetActive(state == State.UnlockFree);
        // A price of zero means that gems cannot buy the subject, and the dialog then shows only
        // the medals still to be earned.
        PaidUnlockButton.Node.SetActive(state == State.UnlockPaid && m_Achievement.UnlockPrice > 0);
        ConfirmButtons.SetActive(state == State.DealConfirmation);
        OpenShopButton.Node.SetActive(state == State.ShopRedirect);
        Node.SetActive(true);
        // Comes after the node is activated, because the condition handed over reads that node:
        // queued earlier, it could find the dialog still inactive and take it for closed.
        if (isUnlocked)
        {
            QueueCelebration();
        }
    }

    private void QueueCelebration()
    {
        if (Type == UnlockType.Hero)
        {
            UnlockAndLevelUpInfoUI.Instance.PlayNewHeroEffect((HeroId)m_Id, IsClosed);
        }
        else
        {
            UnlockAndLevelUpInfoUI.Instance.PlayNewLocationEffect((MissionLocation)m_Id, IsClosed);
        }

        // Evaluated when it is called, not when the effect is queued, so it turns true once the
        // player has closed the dialog.
        bool IsClosed() => !Node.IsActive;
    }

    private void UnlockFree()
    {
        // The state is checked as well as the button's visibility, so a click that arrives in
        // another state claims nothing.
        if (m_State == State.UnlockFree)
        {
            m_Achievement.Claim(m_Config.MedalCount);
        }
    }

    /// <summary>
    /// The gems are counted at the click, not when the dialog opened, so gems gained in between
    /// lead to the confirmation instead of the shop.
    /// </summary>
    private void ShowConfirmationOrShop() =>
        Enter(CurrencyManager.HasEnoughCurrency(m_Achievement.UnlockPrice, CurrencyId.Gems) ? State.DealConfirmation : State.ShopRedirect);

    private void UnlockWithGems()
    {
        if (m_State == State.DealConfirmation)
        {
            m_Achievement.UnlockWithGems(m_Config.MedalCount);
        }
    }

    private void OpenShop()
    {
        Close();
        Shop.Open(Shop.SortOrderOverPages);
    }

    private void Close() => Node.SetActive(false);
}
