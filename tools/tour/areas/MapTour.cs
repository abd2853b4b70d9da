/*
 * Shows the mission map in three saved situations: a mission just won, a boss fight due, and a
 * second location open. The first is written before the boot; the others are saved while the game
 * runs, and the map is then entered anew from the menu.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The map between two rounds, a surrender, and a boss fight on offer.</summary>
public sealed class MapTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran(medals: 30);
        DataStorage.SaveCurrentMission(new MissionData { Seed = 1, Status = MissionStatus.Victory, AddedMedalCount = 4 });
        game.BootToMenu();
        game.Click("MissionButton");
        tour.Stop("evaluation");
        game.StepUntil(() => Scenes.Find<MissionStarterScreen>()!.ReceivingData.IsActive, "new missions");
        tour.Stop("receiving", afterSeconds: 0.4f);
        tour.Stop("mission", afterSeconds: 1.5f);
        game.Click("MissionCard/Surrender");
        tour.Stop("surrender");

        game.Click("Question/Cancel");
        // Veteran saves the counter as a remainder, which stays below MedalsPerBossFight, so the
        // full count has to be written here to bring up the boss. Clearing the current mission on
        // the next line leaves no other one on the map.
        DataStorage.SaveOperationState(new OperationData { BossCounter = OperationData.MedalsPerBossFight });
        DataStorage.SaveCurrentMission(default);
        game.Click("MissionMap/Back");
        game.WaitForMenu();
        game.Click("MissionButton");
        tour.Stop("boss");

        // The city, once it is open, with a mission of its own on offer.
        game.Click("MissionMap/Back");
        game.WaitForMenu();
        DataStorage.SaveOperationState(new OperationData { Id = (int)MissionLocation.England_HaWa, UnlockedBf = true });
        DataStorage.SaveOperationState(new OperationData { Id = (int)MissionLocation.Japan_UrMa, UnlockedBf = true });
        game.Click("MissionButton");
        game.Click("Next");
        game.Click("Next");
        tour.Stop("japan", afterSeconds: 1.5f);
    }
}
