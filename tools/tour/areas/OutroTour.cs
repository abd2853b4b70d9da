namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The first visit after the last portal is shut: the colonel's closing words over the parade, then the dance and the credits.</summary>
public sealed class OutroTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.CampaignWon();
        game.BootToMenu();
        var dialogues = MainMenuDialogueManager.Instance;
        tour.Stop("monologue", afterSeconds: 3);
        game.StepUntil(() => !dialogues.IsSomethingShowing && !dialogues.IsSomethingEnqueued, "the end of the monologue", withinSeconds: 90);
        tour.Stop("parade", afterSeconds: 1.5f);
        tour.Stop("cast", afterSeconds: 7);
        tour.Stop("thanks", afterSeconds: 18);
        game.Click("Toggle/Button");
        tour.Stop("headquarters");
    }
}
