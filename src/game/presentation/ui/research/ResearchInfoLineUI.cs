namespace Kestrelvane.Duskwarden.UI;

/// <summary>One fact about an enemy kind, which can flash when it is news.</summary>
public sealed class ResearchInfoLineUI : Component
{
    public Label NameText = null!;
    public Label ValueText = null!;

    public void Init(string n, string value, bool playAnim)
    {
        (NameText.Text, ValueText.Text) = (n, value);
        if (playAnim)
        {
            Require<ClipPlayer>().Play();
        }
    }
}
