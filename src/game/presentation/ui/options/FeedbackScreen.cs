namespace Kestrelvane.Duskwarden.UI;

/// <summary>The ways to reach the game's makers, and what to send them. Each link hides itself while it has no address.</summary>
public sealed class FeedbackScreen : UIScreen<Null>
{
    public Node Links = null!;

    /// <summary>Shown in place of the links when none has an address.</summary>
    public Node NoLinks = null!;
    public Label LogFolderText = null!;

    public override void Show(Null data)
    {
        Node.SetActive(true);
        var hasLinks = Links.Children.Any(link => link.ActiveSelf);
        Links.SetActive(hasLinks);
        NoLinks.SetActive(!hasLinks);
        LogFolderText.Text = DataFolder.Logs.Folder;
    }

    public override void Hide() => Node.SetActive(false);
}
