namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// The controller of the headquarters scene. Of all commands it answers only <see cref="UICommand.Back"/>. The back key with
/// nothing open asks whether to leave the game, as it does at the root of any application, once the colonel has had his say.
/// </summary>
public sealed class MainMenu : Component
{
    private const string k_BackAction = "Back";

    private UIManager m_UIManager = null!;

    protected override void OnCreate()
    {
        Time.Scale = 1;
        m_UIManager = UIManager.Instance;
        m_UIManager.HideFeedbackScreen();
    }

    protected override void OnAfterFrame()
    {
        if (m_UIManager.PopCommand() == UICommand.Back)
        {
            m_UIManager.HideFeedbackScreen();
        }

        if (Input.GetActionDown(k_BackAction) && ClickButtonOnBackPressed.Enabled && !ClickButtonOnBackPressed.ClickedThisFrame
            && !MainMenuScreen.Instance.IsSomeScreenOpen && !ConfirmationDialog.Instance.IsOpen)
        {
            // While the colonel speaks, or is about to, the back key goes on with his line, as a click does, rather than past it.
            if (MainMenuDialogueManager.Exists && MainMenuDialogueManager.Instance.HoldsTheFloor)
            {
                MainMenuDialogueManager.Instance.Advance();
            }
            else
            {
                StartSequence(OfferToLeave());
            }
        }
    }

    // Records are saved as they change, so leaving needs nothing more than the word.
    private static Routine OfferToLeave()
    {
        var question = ConfirmationDialog.Instance.Show(
            I.T("HQ_LeaveQuestion"), okText: I.T("HQ_Leave"), cancelText: I.T("HQ_Stay"), titleText: I.T("HQ_LeaveTitle"));
        yield return Wait.For(question);
        if (question.Result == DialogResult.Ok)
        {
            Engine.RequestQuit();
        }
    }
}
