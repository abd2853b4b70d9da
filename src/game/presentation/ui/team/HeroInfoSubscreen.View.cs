/*
 * Draws the hero that m_CurrentIdx picks out of m_Data. RefreshInfo is the way in: it switches the
 * parts that belong to one hero, the upgrade buttons and the locked or unlocked view, then hands
 * the hero to the Show methods, one for each area of the page. It draws from the data in memory,
 * so after a change to the stored records FullRefresh has to load them first. The optional upgrade
 * target travels down to the areas so that the one just improved can play its effect.
 */
namespace Kestrelvane.Duskwarden.UI;

// What the page shows of its hero.
public sealed partial class HeroInfoSubscreen
{
    public Node Locked = null!;
    public Node Unlocked = null!;
    public Label NameTextPro = null!;
    public Label DescriptionTextPro = null!;
    public HeroRecordsUI Records = null!;

    public Label LevelText = null!;
    public Label LevelBarText = null!;
    public Label LevelPointsText = null!;
    public Label MedalCountText = null!;
    public Image BarImage = null!;

    public BarUI HpBar = null!;
    public BarUI SpeedBar = null!;
    public Label HpText = null!;
    public Label SpeedText = null!;
    public BuffSlotUI[] BuffSlotUIs = [];

    public Label ActiveSkillName = null!;
    public Label PassiveSkillName = null!;
    public Label ActiveSkillTextPro = null!;
    public Label PassiveSkillTextPro = null!;
    public ProgressMarksUI ActiveBar = null!;
    public ProgressMarksUI PassiveBar = null!;

    public WeaponPhotosUI WeaponBasicInfo = null!;
    public Label WeaponNameText = null!;
    public Label WeaponDamageText = null!;
    public Node WeaponWarning = null!;

    /// <summary>
    /// Includes inactive nodes, since the parts of the heroes not on show are switched off and must
    /// be found to be switched on again.
    /// </summary>
    private IReadOnlyList<HeroIdHolder> HeroObjects => field ??= GetAllInChildren<HeroIdHolder>(includeInactive: true);

    /// <summary>
    /// Asked afresh at each use, because a visit to the weapon page can change the answer.
    /// </summary>
    private bool HasWeaponNews => WarningManager.HasWeaponNews(CurrentHero.Id);

    /// <summary>Redraws the page, and draws the eye to what has just been upgraded.</summary>
    public void RefreshInfo(LevelUpTarget? justUpgraded = null)
    {
        var hero = CurrentHero;
        foreach (var part in HeroObjects)
        {
            part.Node.SetActive(part.Hero == hero.Id);
        }

        foreach (var (target, button) in UpgradeButtons)
        {
            // A button is there only while its upgrade can be bought for this hero, so the set is
            // worked out again after each purchase.
            button.Node.SetActive(HeroUpgradeManager.Instance.CanUpgrade(hero, target));
        }

        Locked.SetActive(hero.IsLocked);
        Unlocked.SetActive(!hero.IsLocked);
        NameTextPro.Text = hero.TransientName;
        // The key comes from the place in the list, not from the hero's id: index 0 reads
        // HERO01_info. Reordering AllHeroes would therefore mix up the descriptions.
        DescriptionTextPro.Text = I.T($"HERO0{m_CurrentIdx + 1}_info");
        Records.Refresh(hero.Records);
        ShowLevel(hero);
        ShowFitness(hero, justUpgraded);
        ShowSkills(hero, justUpgraded);
        ShowBuffSlots(hero, justUpgraded);
        ShowWeapon(hero);
    }

    private void ShowLevel(HeroData hero)
    {
        // The level counts from 0. A level of 3 is shown as 4, and the bar is labelled 4-5.
        var level = HeroLevelManager.GetLevel(hero.PointCount, out var nextLevelPoints, out var ratio);
        LevelText.SetNumber(level + 1);
        LevelBarText.Text = $"{level + 1}-{level + 2}";
        // This label shows the stars left to spend, not the hero's points.
        LevelPointsText.SetNumber(hero.LevelingStarCount);
        // Despite the label's name these are the hero's points and the points for the next level,
        // such as 120 / 200.
        MedalCountText.Text = $"{hero.PointCount} / {nextLevelPoints}";
        BarImage.FillAmount = ratio;
    }

    private void ShowFitness(HeroData hero, LevelUpTarget? justUpgraded)
    {
        var (hp, speed) = (HeroUpgradeManager.Instance.GetHp(hero), HeroUpgradeManager.Instance.GetSpeed(hero));
        // The last argument is true only for the stat just bought, so on a plain redraw neither
        // bar is singled out.
        HpBar.SetValue(hp, hp, justUpgraded == LevelUpTarget.Hitpoints);
        SpeedBar.SetValue(speed, speed, justUpgraded == LevelUpTarget.Speed);
        HpText.SetNumber(hp);
        SpeedText.Text = NumberStyle.Current.Fraction(speed, 1);
    }

    private void ShowSkills(HeroData hero, LevelUpTarget? justUpgraded)
    {
        var upgrades = HeroUpgradeManager.Instance;
        ActiveSkillName.Text = upgrades.GetActiveSkillName(hero.Id);
        ActiveSkillTextPro.Text = upgrades.GetActiveSkillDescription(hero.Id);
        ActiveBar.FillBar(hero.ActSkillLevel, upgrades.GetActiveSkillLevelCount(hero.Id), justUpgraded == LevelUpTarget.ActiveSkill);
        PassiveSkillName.Text = upgrades.GetPassiveSkillName(hero.Id);
        PassiveSkillTextPro.Text = upgrades.GetPassiveSkillDescription(hero.Id);
        PassiveBar.FillBar(hero.PassSkillLevel, upgrades.GetPassiveSkillLevelCount(hero.Id), justUpgraded == LevelUpTarget.PassiveSkill);
    }

    private void ShowBuffSlots(HeroData hero, LevelUpTarget? justUpgraded)
    {
        for (var i = 0; i < BuffSlotUIs.Length; i++)
        {
            // With a SlotCount of 2, indexes 0 and 1 are open and index 2 is locked.
            BuffSlotUIs[i].SetLocked(hero.SlotCount <= i);
        }

        if (justUpgraded is LevelUpTarget.BuffSlot2 or LevelUpTarget.BuffSlot3)
        {
            // The record already includes the purchase, so the newest slot is the last open one:
            // after the third is bought SlotCount is 3 and index 2 plays. The page needs at least
            // that many slot views.
            BuffSlotUIs[hero.SlotCount - 1].PlayUpgradeAnim();
        }
    }

    private void ShowWeapon(HeroData hero)
    {
        var weapon = hero.TransientWeapons[hero.SelectedWeaponIdx];
        // Level and weapon are both looked up by the selected index, so the damage shown is that
        // of the weapon in hand at its present level.
        var config = WeaponManager.FindWeapon(weapon.Id).GetConfig(hero.GetWeaponLevel(hero.SelectedWeaponIdx));
        WeaponBasicInfo.Refresh(weapon.Id);
        WeaponNameText.Text = weapon.Name;
        WeaponDamageText.Text = string.Format(I.T(I18Code.WRD_Damage), $"{config.MinDamage}-{config.MaxDamage}");
        WeaponWarning.SetActive(HasWeaponNews);
        ChangeWeaponButton.Node.SetActive(hero.IsSecondaryWeaponUnlocked);
        // Comes after RefreshInfo has switched the hero's parts, so that the right figure is on
        // show. The figure reads its weapon from the stored record, not from the hero passed in,
        // so a new choice must be saved before this call. A page without a figure is allowed.
        GetInChildren<EnableWeaponInMenu>()?.Refresh();
    }
}
