namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Places the active children of its node, and gives the node their size on each axis that has none of its own.</summary>
public abstract class UiLayout : UiElement
{
    public float Spacing = 12f;
    public Margins Padding;

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Align;

    private readonly List<UiRect> m_Members = [];

    /// <summary>The size needed, given a size whose open axes are NaN.</summary>
    internal Vector2 Measure(Vector2 given) => MeasureMembers(FindMembers(), given - Padding.Total) + Padding.Total;

    internal void Arrange(Rect area) => ArrangeMembers(FindMembers(), Padding.Shrink(area));

    private protected abstract Vector2 MeasureMembers(List<UiRect> members, Vector2 given);

    private protected abstract void ArrangeMembers(List<UiRect> members, Rect area);

    private List<UiRect> FindMembers()
    {
        m_Members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf && UiLayoutPass.RectOf(Node.Children[i]) is { IgnoreLayout: false } rect)
            {
                m_Members.Add(rect);
            }
        }

        return m_Members;
    }
}
