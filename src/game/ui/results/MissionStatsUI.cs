/*
 * Presents the figures of a won mission and leads back to the main menu. The canvas is hidden on
 * creation; Show fills it from the running game and the final stats, then starts Reveal with the
 * star counts. The button leads to ReturnToHq, which starts the Return sequence once. That
 * sequence may first ask the player for a rating, and only then issues the command to quit.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The report on a won mission, and the way back to headquarters.</summary>
public sealed partial class MissionStatsUI : Component
{
    private const int k_VictoriesBeforeRating = 5;

    public Canvas Canvas = null!;
    public Label LeftHeroText = null!;
    public Label RightHeroText = null!;
    public HeroPhotosUI LeftHeroPhotos = null!;
    public HeroPhotosUI RightHeroPhotos = null!;
    public Label TimeText = null!;
    public Button ReturnToHqButton = null!;

    /// <summary>
    /// Set on the first return and not reset, so repeated clicks cannot start a second sequence
    /// with a second dialog or command.
    /// </summary>
    private bool m_Returning;

    /// <summary>A hero's figures of this mission, beside the hero's best.</summary>
    public static string StatsToText(HeroGameStats stats, HeroGameStats records)
    {
        // Each Line ends in a line break and sets the record beside the figure. The total comes
        // last through Figure alone, so it has neither.
        return Line("damage", I18Code.FST_DmgGiven, stats.DmgGiven, records.DmgGiven)
            + Line("skull", I18Code.FST_EnmKills, stats.KilledEnemiesCount, records.KilledEnemiesCount)
            + Line("bolt", I18Code.FST_SklUsd, stats.UsedSkillsCount, records.UsedSkillsCount)
            + Line("crosshair", I18Code.FST_HeroScore, stats.Score, records.Score)
            + Figure("trophy", I18Code.FST_HeroScoreTtl, stats.TotalScore);

        static string Figure(string icon, I18Code label, int value) =>
            $"<size=135%><sprite={icon}></size> {I.T(label)} <size=135%><color=gold><b>{NumberStyle.Current.Whole(value)}</b></color></size>";

        static string Line(string icon, I18Code label, int value, int record) =>
            $"{Figure(icon, label, value)}  <size=85%><color=muted>({I.T(I18Code.FST_Record)} {NumberStyle.Current.Whole(record)})</color></size>\n";
    }

    public void Show(FinalStats stats, int leftStarCount, int rightStarCount)
    {
        var game = Game.Instance;
        // The canvas is activated before the texts are filled and before Reveal starts.
        Canvas.Node.SetActive(true);
        TimeText.Text = Hud.FormatTime(game.GameTime);
        LeftHeroPhotos.Refresh(game.HeroManager.LeftHeroId);
        RightHeroPhotos.Refresh(game.HeroManager.RightHeroId);
        LeftHeroText.Text = StatsToText(stats.LeftHeroStats, stats.LeftHeroRecords);
        RightHeroText.Text = StatsToText(stats.RightHeroStats, stats.RightHeroRecords);
        StartSequence(Reveal(stats.GameStats, leftStarCount, rightStarCount));
    }

    public void Hide() => Canvas.Node.SetActive(false);

    public void ReturnToHq()
    {
        if (!m_Returning)
        {
            m_Returning = true;
            StartSequence(Return());
        }
    }

    protected override void OnCreate()
    {
        ReturnToHqButton.AddClickListener(ReturnToHq);
        Hide();
    }

    /// <summary>
    /// Runs as a sequence because it may have to wait for the player's answer before leaving.
    /// </summary>
    private static Routine Return()
    {
        var general = DataStorage.LoadGeneralData();
        // All three conditions must hold: with 4 victories the question is skipped, with 5 it is
        // asked, provided it was not shown before and a store page exists.
        if (!general.RateDialogShown && DataStorage.LoadPrestigeState().VictoryCount >= k_VictoriesBeforeRating && StorePage.Exists)
        {
            // Saved before the dialog is awaited, so the question counts as shown whatever the
            // answer, even if the game is closed while it is open.
            DataStorage.SaveGeneralData(general with { RateDialogShown = true });
            var question = ConfirmationDialog.Instance.Show(
                I.T(I18Code.FRM_RatePlease), I.T(I18Code.FRM_RateYes), I.T(I18Code.FRM_RateNo), I.T(I18Code.FRM_RateTitle));
            yield return Wait.For(question);
            if (question.Result == DialogResult.Ok)
            {
                StorePage.Open();
            }
        }

        // Reached on every path, whether the question was skipped, accepted or declined.
        UIManager.Instance.SetCommand(UICommand.QuitToMainMenu);
    }
}
