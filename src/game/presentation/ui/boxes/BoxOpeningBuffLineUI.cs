namespace Kestrelvane.Duskwarden.UI;

/// <summary>A buff in the summary of a reward box.</summary>
public sealed class BoxOpeningBuffLineUI : Component
{
    public Label InfoText = null!;
    public BuffIconsUI BuffIcons = null!;

    public void Init(BuffId buffId)
    {
        BuffIcons.ShowIcon(buffId);
        InfoText.Text = BuffUtils.GetBuffDescription(buffId);
    }
}
