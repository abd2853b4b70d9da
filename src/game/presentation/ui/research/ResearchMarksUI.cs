namespace Kestrelvane.Duskwarden.UI;

/// <summary>A row of marks, one for each research level of an enemy kind.</summary>
public sealed class ResearchMarksUI : Component
{
    public Color FillColor = Color.White;
    public Color DefaultColor = Color.Black;

    public void Refresh(int level, int maxLevel)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Require<Image>().Color = i < level ? FillColor : DefaultColor;
            Node.Children[i].SetActive(i < maxLevel);
        }
    }
}
