/*
 * Steers a hero's page: browsing between heroes, buying upgrades, unlocking and visiting the
 * weapons. The owner calls Refresh with the team and a hero before anything else, since
 * CurrentHero reads m_Data and m_CurrentIdx. Upgrades, unlocks and the menu's Refreshed event lead
 * to FullRefresh, which loads the team again and keeps the index, so the page stays on the same
 * place in the list. Events are bound in OnActivate and released in OnDeactivate, while the
 * buttons are bound once.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>One hero's page, from which stars are spent, the hero is unlocked and the weapons are reached.</summary>
public sealed partial class HeroInfoSubscreen : Component
{
    private const float k_UpgradeShowSeconds = 2;

    public Button BackButton = null!;
    public Button LeftButton = null!;
    public Button RightButton = null!;
    public Button UnlockButton = null!;
    public Button WeaponButton = null!;
    public Button ChangeWeaponButton = null!;

    /// <summary>The button that offers each of the things a star can buy.</summary>
    public Dictionary<LevelUpTarget, Button> UpgradeButtons = [];
    public LevelUpUI UpgradeUI = null!;
    public WeaponInfoScreen WeaponInfoScreen = null!;

    private TeamData m_Data = null!;
    private int m_CurrentIdx;

    private HeroData CurrentHero => m_Data.AllHeroes[m_CurrentIdx];

    /// <summary>
    /// The page must sit below a TeamSelectionScreen, or Back and ChangeWeapon fail.
    /// </summary>
    private TeamSelectionScreen Host => GetInParent<TeamSelectionScreen>()!;

    private HeroUnlockOffer UnlockOffer => field ??= new HeroUnlockOffer(Reload);

    public void Refresh(TeamData data, HeroId hero)
    {
        m_Data = data;
        // A hero who is not in the list gives -1, and the page then stays at the index it had.
        if (data.AllHeroes.FindIndex(entry => entry.Id == hero) is >= 0 and var index)
        {
            m_CurrentIdx = index;
        }

        RefreshInfo();
    }

    /// <summary>Redraws the page from the stored records.</summary>
    public void FullRefresh(LevelUpTarget? justUpgraded = null)
    {
        m_Data = TeamManager.LoadTeamData();
        RefreshInfo(justUpgraded);
    }

    public void Left() => Browse(-1);

    public void Right() => Browse(1);

    public void Back() => Host.ShowHeroSelection();

    public void ChangeWeapon() => Host.ChangeWeapon(CurrentHero.Id, Refresh);

    public void ShowUnlockUI() => UnlockOffer.Show(CurrentHero);

    public void ShowWeaponInfo() => StartSequence(VisitWeaponPage());

    public void OnUpgraded(LevelUpTarget target)
    {
        // The arrows are away for two seconds, so the player does not browse off while the upgrade
        // is being shown.
        ShowArrows(false);
        FullRefresh(target);
        CallLater(EnableLeftRight, k_UpgradeShowSeconds);
    }

    protected override void OnCreate()
    {
        AnalyticsManager.HeroInfoVisit();
        BackButton.AddClickListener(Back);
        LeftButton.AddClickListener(Left);
        RightButton.AddClickListener(Right);
        UnlockButton.AddClickListener(ShowUnlockUI);
        WeaponButton.AddClickListener(ShowWeaponInfo);
        ChangeWeaponButton.AddClickListener(ChangeWeapon);
        foreach (var (target, button) in UpgradeButtons)
        {
            // CurrentHero is read at the click, not at binding, so one handler serves whichever
            // hero is on the page.
            button.AddClickListener(() => UpgradeUI.Show(target, CurrentHero, animated: false));
        }
    }

    protected override void OnActivate()
    {
        WeaponInfoScreen.Hide();
        UpgradeUI.Upgraded += OnUpgraded;

        // The shop opens over this page, and its daily offer changes a hero's record.
        MainMenuScreen.Instance.Refreshed += Reload;
    }

    protected override void OnDeactivate()
    {
        UpgradeUI.Upgraded -= OnUpgraded;
        UnlockOffer.Withdraw();
        // The menu may already be gone when the scene is torn down, and its instance must not be
        // asked for then.
        if (MainMenuScreen.Exists)
        {
            MainMenuScreen.Instance.Refreshed -= Reload;
        }
    }

    private void Reload() => FullRefresh();

    private void Browse(int step)
    {
        // Adding the count keeps the sum from going negative, as % would keep the minus sign. With
        // 5 heroes, a step back from 0 gives (0 - 1 + 5) % 5 = 4, and a step on from 4 gives 10 %
        // 5 = 0. The list must not be empty, or this divides by zero.
        m_CurrentIdx = (m_CurrentIdx + step + m_Data.AllHeroes.Count) % m_Data.AllHeroes.Count;
        Require<ClipPlayer>().Play();
        RefreshInfo();
    }

    private void EnableLeftRight() => ShowArrows(true);

    private void ShowArrows(bool shown)
    {
        LeftButton.Node.SetActive(shown);
        RightButton.Node.SetActive(shown);
    }

    private Routine VisitWeaponPage()
    {
        WeaponInfoScreen.Show(CurrentHero, HasWeaponNews, selectedIdx: null, arrowsEnabled: true);
        // The rest waits until the weapon page is closed, as only then are its final warnings and
        // changes known.
        yield return Wait.While(() => WeaponInfoScreen.IsVisible);
        WeaponWarning.SetActive(WeaponInfoScreen.ShowWarnings);
        // The heroes at headquarters are redrawn only if the visit changed something.
        if (WeaponInfoScreen.IsDirty)
        {
            MainMenuScreen.Instance.RefreshHQHeroes();
        }
    }
}
