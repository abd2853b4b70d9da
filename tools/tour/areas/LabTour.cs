namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The lab's list, and its files in each of their states.</summary>
public sealed class LabTour : ITourArea
{
    private const float k_VideoSeconds = 11;

    /// <summary>Clicks the card of a kind that has been killed before.</summary>
    public static void OpenFile(GameDriver game, EnemyId id)
    {
        game.Step();
        game.Click(Scenes.FindAll<EnemyInfoBoxUI>().First(card => card.NameText.Text == EnemyUtils.GetName(id)).Require<Button>());
    }

    public void Visit(Tour tour, GameDriver game)
    {
        // The first location's first three kinds and its boss, in the lab's order: one researched far, one begun, one only met.
        var kinds = EnemyCatalogue.Instance.Kinds;
        var first = kinds.Where(kind => kind.Location == kinds[0].Location).ToList();
        var (far, begun, met) = first.Where(kind => !kind.Boss).Select(kind => kind.EnemyId).ToArray() switch
        {
            [var a, var b, var c, ..] => (a, b, c),
            _ => throw new InvalidOperationException("The first location has fewer than three kinds."),
        };
        var boss = first.First(kind => kind.Boss).EnemyId;
        TourRecords.Veteran();
        DataStorage.SaveEnemyState(new EnemyData { Id = far, KillCount = 140, TrophyCount = 140, ResearchLevel = 3 });
        DataStorage.SaveEnemyState(new EnemyData { Id = begun, KillCount = 60, TrophyCount = 60, ResearchLevel = 1 });
        DataStorage.SaveEnemyState(new EnemyData { Id = met, KillCount = 12, TrophyCount = 12 });
        DataStorage.SaveEnemyState(new EnemyData { Id = boss, KillCount = 1, TrophyCount = 1 });

        // A spread of states over the city's kinds in the lab's order, their kills and research levels; the second of them is unmet,
        // and the fifth, researched furthest, is the file that the tour opens there.
        (int Kills, int Level)?[] city = [(30, 1), null, (40, 0), (8, 0), (25, 2)];
        var japan = kinds.Where(kind => kind.Location == MissionLocation.Japan_UrMa).ToList();
        var researched = japan.Where(kind => !kind.Boss).ElementAt(4).EnemyId;
        foreach (var (kind, state) in japan.Where(kind => !kind.Boss).Zip(city))
        {
            if (state is var (kills, level))
            {
                DataStorage.SaveEnemyState(new EnemyData { Id = kind.EnemyId, KillCount = kills, TrophyCount = kills, ResearchLevel = level });
            }
        }

        DataStorage.SaveEnemyState(new EnemyData { Id = japan.First(kind => kind.Boss).EnemyId, KillCount = 1, TrophyCount = 1 });
        game.BootToMenu();
        game.Click("ResearchButton");
        tour.Stop("list", afterSeconds: 2);
        OpenFile(game, begun);
        tour.Stop("possible");
        game.Click("Start");
        tour.Stop("started", afterSeconds: 0.5f);
        game.PressKey(Key.Escape);
        tour.Stop("list-running", afterSeconds: 4);
        OpenFile(game, met);
        tour.Stop("busy");
        game.Click("ShowOther");
        game.SkipTime(TimeSpan.FromHours(2));
        tour.Stop("done", afterSeconds: 2);
        game.Click("Apply");
        tour.Stop("applied");

        game.PressKey(Key.Escape);
        OpenFile(game, boss);
        game.Click("Start");
        tour.Stop("boss", afterSeconds: 3.5f);
        game.Click("FullResearch");
        tour.Stop("full-research");
        game.Click("Ok");
        tour.Stop("trophies", afterSeconds: 3);
        game.Click("Sell");
        tour.Stop("sold", k_VideoSeconds);

        game.PressKey(Key.Escape);
        game.Click("Japan");
        tour.Stop("japan", afterSeconds: 1);
        OpenFile(game, researched);
        tour.Stop("japan-file", afterSeconds: 2);
    }
}
