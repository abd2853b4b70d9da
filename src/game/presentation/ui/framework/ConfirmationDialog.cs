/*
 * Puts one question at a time to the player and hands the asker a Question that holds the answer.
 * The button listeners, attached only while the component is active, all end in Close, which
 * answers the current question and hides the canvas. Whether the dialog is open is read from the
 * canvas node itself, not from a separate flag.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The scene's modal OK/Cancel dialog.</summary>
public sealed class ConfirmationDialog : Singleton<ConfirmationDialog>, IHidesColonel
{
    public Canvas DialogCanvas = null!;
    public Button CancelButton = null!;
    public Button OkButton = null!;
    public Button BackButton = null!;
    public Label Text = null!;
    public Label TitleText = null!;

    private Question? m_Question;

    public bool IsOpen => DialogCanvas.Node.ActiveSelf;

    public bool HidesColonel => IsOpen;

    /// <summary>Asks a question, cancelling one that is still open. Texts left null get the usual wording.</summary>
    public Question Show(string text, string? okText = null, string? cancelText = null, string? titleText = null)
    {
        // The first answer sticks, so this ends a pending question but leaves one already answered
        // with OK unchanged.
        m_Question?.Answer(DialogResult.Cancel);
        OkButton.GetInChildren<Label>(includeInactive: true)?.Text = okText ?? I.T(I18Code.FRM_confirm);
        CancelButton.GetInChildren<Label>(includeInactive: true)?.Text = cancelText ?? I.T(I18Code.FRM_reject);
        TitleText.Text = titleText ?? I.T(I18Code.FRM_CnfrmReject);
        Text.Text = text;
        DialogCanvas.Node.SetActive(true);
        return m_Question = new Question();
    }

    public void Ok() => Close(DialogResult.Ok);

    public void Cancel() => Close(DialogResult.Cancel);

    /// <summary>
    /// Only hides the canvas; the question gets its answer from Close, or from the next Show.
    /// </summary>
    public void Hide() => DialogCanvas.Node.SetActive(false);

    protected override void OnActivate()
    {
        OkButton.AddClickListener(Ok);
        CancelButton.AddClickListener(Cancel);
        BackButton.AddClickListener(Cancel);
    }

    protected override void OnDeactivate()
    {
        OkButton.RemoveClickListener(Ok);
        CancelButton.RemoveClickListener(Cancel);
        BackButton.RemoveClickListener(Cancel);
    }

    private void Close(DialogResult result)
    {
        m_Question?.Answer(result);
        Hide();
    }
}
