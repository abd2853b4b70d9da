/*
 * Shows what one star would improve for a hero, spends it and reports the result. Show stores the
 * target and hero and fills the view; Upgrade changes the stored hero, switches to the spent state
 * and schedules Refresh, Hide and Notify. The active state of LevelPointSpent doubles as the flag
 * for being spent, which the texts read through IsSpent. Activating the dialog clears that flag,
 * so each opening starts with its buttons visible.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The dialog that spends one of a hero's stars. Once it is spent, the dialog shows the gain and closes by itself.</summary>
public sealed class LevelUpUI : Component
{
    private const float k_SpendingSeconds = 2;
    private const float k_ResultSeconds = 2;

    public Button BackButton = null!;
    public Button[] CancelButtons = [];
    public Button[] UpgradeButtons = [];
    public Label LevelPointsText = null!;
    public Node LevelPointSpent = null!;

    public Node BuffSlot = null!;
    public Node Hitpoints = null!;
    public Node Speed = null!;
    public Node Skill = null!;
    public BarUI HpBar = null!;
    public BarUI SpeedBar = null!;
    public Label HpText = null!;
    public Label SpeedText = null!;

    public Label SkillWindowTitleText = null!;
    public Label SkillTitleText = null!;
    public Label SkillDescriptionText = null!;
    public ProgressMarksUI Bar = null!;
    public HeroPhotosUI ActiveSkillIcons = null!;
    public HeroPhotosUI PassiveSkillIcons = null!;

    /// <summary>
    /// Kept from Show, since Upgrade and the delayed Refresh and Notify take no arguments.
    /// </summary>
    private HeroData m_HeroData;
    private LevelUpTarget m_Target;

    /// <summary>
    /// Raised after the delay that follows an upgrade, with the upgraded target; cancelling does
    /// not raise it.
    /// </summary>
    public event Action<LevelUpTarget>? Upgraded;

    private static HeroUpgradeManager Upgrades => HeroUpgradeManager.Instance;

    private bool IsSpent => LevelPointSpent.ActiveSelf;

    public void Show(LevelUpTarget target, HeroData heroData, bool animated)
    {
        // Checked before anything is stored or shown, so a bad target leaves the dialog as it was.
        if (!Enum.IsDefined(target))
        {
            throw new ArgumentOutOfRangeException(nameof(target), target, null);
        }

        (m_Target, m_HeroData) = (target, heroData);
        // On a hidden dialog this triggers OnActivate, which clears the spent state before the
        // texts below read it. During Refresh the dialog is already active, so the spent state
        // survives.
        Node.SetActive(true);
        LevelPointsText.SetNumber(heroData.LevelingStarCount);
        BuffSlot.SetActive(target is LevelUpTarget.BuffSlot2 or LevelUpTarget.BuffSlot3);
        Hitpoints.SetActive(target is LevelUpTarget.Hitpoints);
        Speed.SetActive(target is LevelUpTarget.Speed);
        Skill.SetActive(target is LevelUpTarget.ActiveSkill or LevelUpTarget.PassiveSkill);
        // Both sections are filled for every target; the SetActive calls above decide which of
        // them can be seen.
        ShowFitness(animated);
        ShowSkill(target is LevelUpTarget.ActiveSkill, animated);
    }

    public void Upgrade()
    {
        AnalyticsManager.HeroUpgrade(m_Target);
        // Passed by ref so that the stored hero takes on the upgrade, which Refresh then displays.
        Upgrades.Upgrade(ref m_HeroData, m_Target);
        // Hides the buttons too, so a second click cannot spend another star during the delay.
        SetSpent(true);
        // A buff slot has no changed figures to show, so it closes after 2 seconds. Other targets
        // refresh at 2 seconds and close at 4, leaving 2 seconds to read the result.
        var seconds = BuffSlot.ActiveSelf ? k_SpendingSeconds : k_SpendingSeconds + k_ResultSeconds;
        // Scheduled ahead of Hide, because for a buff slot both are due at the same time and a
        // Refresh that ran last would activate the dialog again.
        CallLater(Refresh, k_SpendingSeconds);
        CallLater(Hide, seconds);
        CallLater(Notify, seconds);
    }

    public void Refresh() => Show(m_Target, m_HeroData, animated: true);

    public void Hide() => Node.SetActive(false);

    public void Notify() => Upgraded?.Invoke(m_Target);

    protected override void OnCreate()
    {
        Array.ForEach(UpgradeButtons, button => button.AddClickListener(Upgrade));
        Array.ForEach([BackButton, .. CancelButtons], button => button.AddClickListener(Hide));
    }

    protected override void OnActivate() => SetSpent(false);

    private void SetSpent(bool spent)
    {
        LevelPointSpent.SetActive(spent);
        // The buttons are the inverse of the spent mark, so the dialog can be neither cancelled
        // nor confirmed once the star is gone.
        Array.ForEach([BackButton, .. CancelButtons, .. UpgradeButtons], button => button.Node.SetActive(!spent));
    }

    private void ShowFitness(bool animated)
    {
        var (hp, nextHp) = (Upgrades.GetHp(m_HeroData), Upgrades.GetNextHp(m_HeroData));
        var (speed, nextSpeed) = (Upgrades.GetSpeed(m_HeroData), Upgrades.GetNextSpeed(m_HeroData));
        HpBar.SetValue(hp, nextHp, animated);
        SpeedBar.SetValue(speed, nextSpeed, animated);
        HpText.Text = DescribeGain(NumberStyle.Current.Whole(hp), NumberStyle.Current.Whole(nextHp));
        SpeedText.Text = DescribeGain(NumberStyle.Current.Fraction(speed, 1), NumberStyle.Current.Fraction(nextSpeed, 1));
    }

    /// <summary>
    /// Before spending, 100 with a next value of 120 reads as both numbers with an arrow between.
    /// Afterwards the refreshed hero has 120 as its current value, which stands alone in green.
    /// </summary>
    private string DescribeGain(string now, string next) =>
        IsSpent ? $"<color=green>{now}</color>" : $"{now} <sprite=right> <color=green>{next}</color>";

    /// <summary>
    /// Any target but ActiveSkill arrives here as passive, including those whose skill section is
    /// hidden.
    /// </summary>
    private void ShowSkill(bool active, bool animated)
    {
        var hero = m_HeroData.Id;
        SkillWindowTitleText.Text = I.T(active ? I18Code.FRM_ASkillUpgrd : I18Code.FRM_PSkillUpgrd);
        SkillTitleText.Text = active ? Upgrades.GetActiveSkillName(hero) : Upgrades.GetPassiveSkillName(hero);
        SkillDescriptionText.Text = active ? Upgrades.GetActiveSkillUpgradeInfo(hero) : Upgrades.GetPassiveSkillUpgradeInfo(hero);
        var levelCount = active ? Upgrades.GetActiveSkillLevelCount(hero) : Upgrades.GetPassiveSkillLevelCount(hero);
        Bar.FillBar(active ? m_HeroData.ActSkillLevel : m_HeroData.PassSkillLevel, levelCount, animated);
        ActiveSkillIcons.Node.SetActive(active);
        PassiveSkillIcons.Node.SetActive(!active);
        (active ? ActiveSkillIcons : PassiveSkillIcons).Refresh(hero);
    }
}
