/*
 * Gives one hero enough points for a level before the boot, so the menu opens with a celebration,
 * then goes from the team to that hero's upgrades and weapons and on through the other heroes'
 * pages. Celebrate photographs each celebration and then ends it, which has to happen before the
 * next click. The last two celebrations are played directly, without earning the hero or the
 * location.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The team, every hero's page, a star spent, the weapons and the celebrations.</summary>
public sealed class TeamTour : ITourArea
{
    private const float k_CelebrationSeconds = 1.3f;

    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran();
        var brick = DataStorage.LoadHeroState(HeroId.Rambo02);
        brick.Records = new HeroGameStats { KilledEnemiesCount = 64, DmgGiven = 3120, UsedSkillsCount = 4, TotalScore = 18250 };
        // Changes the local state in place; it reaches the game only through the save on the next
        // line.
        HeroLevelManager.AddPointsToHero(ref brick, 68);
        DataStorage.SaveHeroState(brick);
        game.BootToMenu();
        Celebrate(tour, game, "level-up");

        game.Click("TeamButton");
        tour.Stop("team", afterSeconds: 1.2f);
        game.Click("BlueHero");
        tour.Stop("member-selected");
        game.Click("Place2");
        tour.Stop("card-selected");
        game.Click("Details");
        tour.Stop("hero", afterSeconds: 1.2f);
        VisitUpgrades(tour, game);
        VisitWeapons(tour, game);
        // One page is already open, so there is one click fewer than there are heroes: five for
        // six. The stops share a name, but the screen number in front of it keeps their pictures
        // apart.
        foreach (var _ in TeamManager.AllHeroes.Skip(1))
        {
            game.Click("HeroPage/Next");
            tour.Stop("next-hero");
        }

        UnlockAndLevelUpInfoUI.Instance.PlayNewHeroEffect(HeroId.Tang06, condition: null);
        Celebrate(tour, game, "new-hero");
        UnlockAndLevelUpInfoUI.Instance.PlayNewLocationEffect(MissionLocation.England_HaWa, () => true);
        Celebrate(tour, game, "new-location");
    }

    private static void VisitUpgrades(Tour tour, GameDriver game)
    {
        // These offers are only looked at: Escape leaves each one without spending, so the star is
        // still there for the hitpoints.
        foreach (var offer in new[] { "Speed", "Active", "Passive", "Slot2" })
        {
            game.Click($"{offer}/Spend");
            tour.Stop($"offer-{offer.ToLowerInvariant()}");
            game.PressKey(Key.Escape);
        }

        game.Click("Hitpoints/Spend");
        tour.Stop("offer-hitpoints");
        game.Click("Window/Upgrade");
        tour.Stop("spending", afterSeconds: 1.2f);
        tour.Stop("spent", afterSeconds: 1.1f);
        // Lets the upgrade's effects run out without a picture before the weapon is clicked.
        game.StepSeconds(4);
    }

    private static void VisitWeapons(Tour tour, GameDriver game)
    {
        game.Click("Kit/Weapon");
        tour.Stop("weapon");
        game.Click("Deal/Upgrade");
        tour.Stop("weapon-confirmation");
        game.Click("ConfirmUpgrade");
        Celebrate(tour, game, "weapon-upgrade");
        // The next weapon on the rack is one the hero does not own yet, so it can be bought after
        // the first one's upgrade.
        game.Click("Rack/Next");
        tour.Stop("weapon-locked");
        game.Click("Deal/Buy");
        game.Click("ConfirmBuy");
        Celebrate(tour, game, "new-weapon");
        game.PressKey(Key.Escape);
        tour.Stop("hero-rearmed");
    }

    private static void Celebrate(Tour tour, GameDriver game, string name)
    {
        tour.Stop(name, k_CelebrationSeconds);
        game.EndCelebration();
    }
}
