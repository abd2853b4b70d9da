namespace Kestrelvane.Duskwarden.UI;

// What a selectable card offers: its badges, and the buttons that appear when it is clicked.
public sealed partial class HeroInfoBox
{
    public bool IsSelectable = true;
    public Button? HeroButton;
    public Node? Buttons;
    public Button? BeBlueButton;
    public Button? BeGreenButton;
    public Button? HeroInfoButton;

    /// <summary>Shown while the hero has a star and something to spend it on.</summary>
    public Node? LevelUpIcon;

    /// <summary>The badge of unseen news on the resting card.</summary>
    public Node? LevelUpWarning;

    /// <summary>The same badge on the selected card, where it points at the details.</summary>
    public Node? LevelUpDetailWarning;

    private string m_WarningState = "";
    private bool m_Warning;

    public static event Action<HeroInfoBox>? SomeInfoBoxClicked;

    private HeroUnlockOffer UnlockOffer => field ??= new HeroUnlockOffer(OnClaimed);

    public void OnSelected()
    {
        if (IsSelectable && !IsPauseMenu)
        {
            LevelUpWarning?.SetActive(false);
            LevelUpDetailWarning?.SetActive(m_Warning);
            Buttons?.SetActive(true);
            SomeInfoBoxClicked?.Invoke(this);
        }
    }

    public void Deselect()
    {
        LevelUpWarning?.SetActive(m_Warning);
        Buttons?.SetActive(false);
    }

    public void ShowHeroInfo()
    {
        if (m_Warning)
        {
            WarningManager.MarkStateSeen(m_WarningState);
            m_Warning = false;
        }

        m_Listener?.OnHeroInfoClicked(m_HeroData.Id);
    }

    public void BeBlue() => m_Listener?.OnBeBlueClicked(m_HeroData.Id);

    public void BeGreen() => m_Listener?.OnBeGreenClicked(m_HeroData.Id);

    public void ShowUnlockUI() => UnlockOffer.Show(m_HeroData);

    public void OnClaimed()
    {
        m_Listener?.OnHeroUnlocked(m_HeroData.Id);
        Refresh(TeamManager.LoadHeroData(m_HeroData.Id), m_Listener);
    }

    // The buttons live and die with the card, so they are bound once.
    protected override void OnCreate()
    {
        HeroButton?.AddClickListener(OnSelected);
        BeBlueButton?.AddClickListener(BeBlue);
        BeGreenButton?.AddClickListener(BeGreen);
        HeroInfoButton?.AddClickListener(ShowHeroInfo);
        Locked?.AddClickListener(ShowUnlockUI);
        Buttons?.Get<ClickButtonOnBackPressed>()?.Closing = Deselect;
    }

    protected override void OnActivate() => SomeInfoBoxClicked += OnSomeInfoBoxClicked;

    protected override void OnDeactivate()
    {
        SomeInfoBoxClicked -= OnSomeInfoBoxClicked;
        UnlockOffer.Withdraw();
    }

    private void RefreshHints()
    {
        var canUpgrade = IsSelectable && HeroUpgradeManager.Instance.CanUpgradeAnything(m_HeroData);
        var hasWeaponNews = IsSelectable && !m_HeroData.IsLocked && WarningManager.HasWeaponNews(m_HeroData.Id);
        m_WarningState = WarningManager.LevelingStateToString(m_HeroData);
        m_Warning = hasWeaponNews || (canUpgrade && !WarningManager.WasStateSeen(m_WarningState));
        LevelUpIcon?.SetActive(canUpgrade);
    }

    private void OnSomeInfoBoxClicked(HeroInfoBox card)
    {
        if (card != this)
        {
            Deselect();
        }
    }
}
