/*
 * Goes through feedback, languages and a backup from the menu, then opens the options once more
 * from a paused mission. The backup has to be saved before it can be offered for loading.
 * Accepting the offer leads back to the menu, which must be awaited before anything else is
 * clicked.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Feedback, the options, and a backup saved and restored.</summary>
public sealed class OptionsTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran();
        Options.MusicVolume = 0.6f;
        game.BootToMenu();
        game.Click("FeedbackButton");
        tour.Stop("feedback");
        game.PressKey(Key.Escape);
        game.Click("OptionsButton");
        tour.Stop("options");
        game.Click("ChooseLanguage");
        tour.Stop("languages");
        game.PressKey(Key.Escape);
        game.Click("SaveBackup");
        tour.Stop("saved");
        game.Click("LoadBackup");
        tour.Stop("offer", afterSeconds: 3);
        game.Click("Ok");
        game.WaitForMenu();
        tour.Stop("restored");
        game.StartMission();
        game.Click("PauseButton");
        game.Click("OptionsButton");
        tour.Stop("in-mission");
    }
}
