/*
 * Switches the card between its start buttons and the question whether to give up its mission. A
 * click on SurrenderButton leads to Surrender on this card or, when SurrenderUI is set, to
 * OpenSurrenderUI, which shows the same mission on that card and lets it ask.
 * ShowSurrenderQuestion does the switching for both answers, and it reads m_CurrentMission, so
 * Show must have run before.
 */
namespace Kestrelvane.Duskwarden.UI;

// Giving the mission up instead of playing it.
public sealed partial class DurationSelectionUI
{
    public Node? SurrenderConfirmation;
    public Button? SurrenderButton;
    public Button? SurrenderConfirmButton;
    public Button? SurrenderCancelButton;

    /// <summary>Another card that asks the question for this one.</summary>
    public DurationSelectionUI? SurrenderUI;

    private const string k_Cost = "Cost/Text";

    private bool m_CloseAfterSurrenderCancel;

    public void OpenSurrenderUI()
    {
        SurrenderUI?.Show(m_CurrentMission, closeAfterSurrenderCancel: true, playable: true);
        SurrenderUI?.Surrender();
    }

    /// <summary>Puts the question in place of the start buttons.</summary>
    public void Surrender()
    {
        m_CloseAfterSurrenderCancel = true;
        ShowSurrenderQuestion(true);
    }

    public void ConfirmSurrender()
    {
        // Hidden before the surrender, so that a card shown again in response to it stays open.
        // Hide leaves m_CurrentMission as it was.
        Hide();
        Missions.SurrenderMission(m_CurrentMission.Location);
    }

    public void CancelSurrender()
    {
        ShowSurrenderQuestion(false);
        SurrenderUI?.Hide();
        if (m_CloseAfterSurrenderCancel)
        {
            Hide();
        }
    }

    private void ShowSurrenderQuestion(bool asking)
    {
        SurrenderConfirmation?.SetActive(asking);
        SurrenderButton?.Node.SetActive(!asking && MissionManager.IsPlayable(m_CurrentMission.Location) && Missions.CanSurrenderMission());
        SurrenderButton?.Node.Find(k_Cost)?.Require<Label>().Text = "\u2212" + Economy.Current.SurrenderPrice;
        ActiveDurationButtonsParent.SetActive(!asking);
        InactiveDurationButtonsParent?.SetActive(!asking);
    }
}
