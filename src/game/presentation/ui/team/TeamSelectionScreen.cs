/*
 * Shows the two heroes of the team and a pool of hero cards, and swaps that view for a hero's
 * page. Cards that show a hero get this screen as their callback target, so a click comes back
 * here, is stored through TeamManager and ends in Refresh. No team data is kept in the screen: it
 * is loaded again for each redraw, so a change must be stored before Refresh runs.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Where the player picks the two heroes of the team, and the way to each hero's page.</summary>
public sealed class TeamSelectionScreen : Component, IHeroInfoCallbacks
{
    public HeroInfoBox BlueHero = null!;
    public HeroInfoBox GreenHero = null!;

    /// <summary>Holds a card for each place of the roster.</summary>
    public Node HeroPool = null!;
    public Button ConfirmTeamButton = null!;
    public Node TeamSelectionSubscreen = null!;
    public HeroInfoSubscreen HeroInfoSubscreen = null!;
    public Node WeaponInfoSubscreen = null!;

    public void Refresh()
    {
        var team = TeamManager.LoadTeamData();
        BlueHero.Refresh(team.BlueHero, this);
        GreenHero.Refresh(team.GreenHero, this);
        // Cards are paired with heroes by position, and inactive cards count too, so a hidden one
        // does not shift the rest. With three heroes and five cards, the cards at index 3 and 4
        // show as unknown.
        foreach (var (index, card) in HeroPool.GetAllInChildren<HeroInfoBox>(includeInactive: true).Index())
        {
            if (index < team.AllHeroes.Count)
            {
                card.Refresh(team.AllHeroes[index], this);
            }
            else
            {
                card.RefreshUnknown();
            }
        }
    }

    public void ShowHeroSelection()
    {
        HeroInfoSubscreen.Node.SetActive(false);
        WeaponInfoSubscreen.SetActive(false);
        TeamSelectionSubscreen.SetActive(true);
        Refresh();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// The callback gets the team as loaded after the change, so the caller can redraw without
    /// loading it again.
    /// </summary>
    public void ChangeWeapon(HeroId hero, Action<TeamData, HeroId> callback)
    {
        TeamManager.ChangeWeapon(hero);
        callback(TeamManager.LoadTeamData(), hero);
    }

    public void OnBeGreenClicked(HeroId hero) => Enlist(HeroSlot.Green, hero);

    public void OnBeBlueClicked(HeroId hero) => Enlist(HeroSlot.Blue, hero);

    public void OnHeroInfoClicked(HeroId hero)
    {
        TeamSelectionSubscreen.SetActive(false);
        HeroInfoSubscreen.Node.SetActive(true);
        HeroInfoSubscreen.Refresh(TeamManager.LoadTeamData(), hero);
    }

    public void OnHeroUnlocked(HeroId hero) => Refresh();

    protected override void OnCreate()
    {
        AnalyticsManager.TeamVisit();
        ConfirmTeamButton.AddClickListener(Hide);
    }

    protected override void OnActivate() => ShowHeroSelection();

    private void Enlist(HeroSlot slot, HeroId hero)
    {
        TeamManager.SetHero(slot, hero);
        Refresh();
    }
}
