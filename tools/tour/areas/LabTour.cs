/*
 * Saves a veteran with nine enemy records at different kill counts and research levels, boots to
 * the menu and takes the lab through one research from start to applied result, a boss's file with
 * its trophies, and the second location. The records go in before the boot, as the list is filled
 * from them. OpenFile picks cards by their displayed name, so the list has to be on show whenever
 * it is called; hence the Escape before each later file.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The lab's list, and its files in each of their states.</summary>
public sealed class LabTour : ITourArea
{
    private const float k_VideoSeconds = 11;

    /// <summary>Clicks the card of a kind that has been killed before.</summary>
    public static void OpenFile(GameDriver game, EnemyId id)
    {
        // One step gives the click or key press before it a frame to take effect. First throws if
        // no card bears the name, so the kind must belong to the location on show.
        game.Step();
        game.Click(Scenes.FindAll<EnemyInfoBoxUI>().First(card => card.NameText.Text == EnemyUtils.GetName(id)).Require<Button>());
    }

    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran();
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.FoFo_Rat_L1, KillCount = 140, TrophyCount = 140, ResearchLevel = 3 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.FoFo_Zombie_L1, KillCount = 60, TrophyCount = 60, ResearchLevel = 1 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.FoFo_Zombie_L2, KillCount = 12, TrophyCount = 12 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.FoFo_Boss01, KillCount = 1, TrophyCount = 1 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.UrMa_Medron_L1, KillCount = 30, TrophyCount = 30, ResearchLevel = 1 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.UrMa_Turrtlet_L1, KillCount = 40, TrophyCount = 40 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.UrMa_Turrtlet_L2, KillCount = 8, TrophyCount = 8 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.UrMa_Mechoform_L1, KillCount = 25, TrophyCount = 25, ResearchLevel = 2 });
        DataStorage.SaveEnemyState(new EnemyData { Id = EnemyId.UrMa_Boss01, KillCount = 1, TrophyCount = 1 });
        game.BootToMenu();
        game.Click("ResearchButton");
        tour.Stop("list", afterSeconds: 2);
        OpenFile(game, EnemyId.FoFo_Zombie_L1);
        tour.Stop("possible");
        game.Click("Start");
        tour.Stop("started", afterSeconds: 0.5f);
        game.PressKey(Key.Escape);
        tour.Stop("list-running", afterSeconds: 4);
        // The first zombie's research is still running here, which is what makes this second file
        // show as busy.
        OpenFile(game, EnemyId.FoFo_Zombie_L2);
        tour.Stop("busy");
        game.Click("ShowOther");
        // Two hours of game time pass at once, so the running research is over by the next stop
        // and its result can be applied.
        game.SkipTime(TimeSpan.FromHours(2));
        tour.Stop("done", afterSeconds: 2);
        game.Click("Apply");
        tour.Stop("applied");

        game.PressKey(Key.Escape);
        OpenFile(game, EnemyId.FoFo_Boss01);
        game.Click("Start");
        tour.Stop("boss", afterSeconds: 3.5f);
        game.Click("FullResearch");
        tour.Stop("full-research");
        game.Click("Ok");
        tour.Stop("trophies", afterSeconds: 3);
        game.Click("Sell");
        tour.Stop("sold", k_VideoSeconds);

        game.PressKey(Key.Escape);
        // The UrMa kinds are listed under this location, so it has to be chosen before the
        // Mechoform's card can be found.
        game.Click("Japan");
        tour.Stop("japan", afterSeconds: 1);
        OpenFile(game, EnemyId.UrMa_Mechoform_L1);
        tour.Stop("japan-file", afterSeconds: 2);
    }
}
