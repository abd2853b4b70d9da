namespace Kestrelvane.Duskwarden.UI;

// The hero figures that stand in the room.
public sealed partial class MainMenuScreen
{
    private const string k_IdleAnimation = "Idle Menu";
    private const int k_TeamSortOrder = 3;
    private const int k_LineUpSeed = 666;

    public Node HQEnvironment = null!;
    public Node GreenPosition = null!;
    public Node BluePosition = null!;

    public event Action? Refreshed;

    /// <summary>The figures of all heroes, shown or not.</summary>
    public IReadOnlyList<HeroIdHolder> Heroes => field ??= HQEnvironment.GetAllInChildren<HeroIdHolder>(includeInactive: true);

    public SkeletonAnimation GetHeroAnimation(HeroId heroId) => Heroes.Single(figure => figure.Hero == heroId).Require<SkeletonAnimation>();

    /// <summary>Puts the two heroes of the team in their places, with the weapons they have chosen.</summary>
    public void RefreshHQHeroes()
    {
        foreach (var figure in Heroes)
        {
            figure.Node.SetActive(IsInTeam(figure));
            figure.Require<EnableWeaponInMenu>().Refresh();
            if (IsInTeam(figure))
            {
                Place(figure, figure.Hero == TeamManager.GreenHero ? GreenPosition : BluePosition, k_TeamSortOrder);
            }
        }

        Refreshed?.Invoke();
    }

    /// <summary>Lines the other heroes up beside the team, the same way every time, for as long as the positions last.</summary>
    public void EnableAllHeroes(OutroHeroPosition[] positions, string animationName)
    {
        Rng.Seed(k_LineUpSeed);
        var free = new Queue<OutroHeroPosition>(positions.Shuffled());
        foreach (var figure in Heroes.TakeWhile(_ => free.Count > 0))
        {
            figure.Node.SetActive(true);
            if (!IsInTeam(figure))
            {
                var position = free.Dequeue();
                Place(figure, position.Node, position.SortOrder);
            }
        }

        Animate(animationName);
    }

    public void DisableNonSelectedHeroes()
    {
        foreach (var figure in Heroes)
        {
            figure.Node.SetActive(IsInTeam(figure));
        }

        Animate(k_IdleAnimation);
    }

    private static bool IsInTeam(HeroIdHolder figure) => figure.Hero == TeamManager.GreenHero || figure.Hero == TeamManager.BlueHero;

    private static void Place(HeroIdHolder figure, Node place, int sortOrder)
    {
        figure.Position = place.Position;
        figure.Require<SkeletonAnimation>().SortingOrder = sortOrder;
    }

    private void Animate(string animationName)
    {
        foreach (var figure in Heroes)
        {
            figure.Require<SkeletonAnimation>().State.SetAnimation(0, animationName, loop: true);
        }
    }
}
