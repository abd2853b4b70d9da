namespace Kestrelvane.Duskwarden.UI;

/// <summary>Keeps screen items over the world objects they belong to. It runs late, after the camera has moved.</summary>
[RunOrder(500)]
public sealed class OverlayUI : Singleton<OverlayUI>
{
    /// <summary>How far above a character its items float, in world units.</summary>
    public const float HeroOffset = 3.5f;

    private readonly List<OverlayItem> m_OverlayItems = [];

    /// <summary>Places an item once over a point given in world units from the anchor.</summary>
    public UiRect AlignObject(Node item, Node anchor, Vector2 offset)
    {
        var rect = UiRect.Of(item);
        rect.AnchorAt(Camera.Main.WorldToViewport(anchor.Position + offset));
        return rect;
    }

    /// <summary>Makes an item follow the anchor until it is unglued or either is destroyed.</summary>
    public UiRect GlueObject(Node item, Node anchor, Vector2 offset)
    {
        var rect = AlignObject(item, anchor, offset);
        m_OverlayItems.Add(new OverlayItem(rect, offset, anchor));
        return rect;
    }

    public void UnglueObject(UiRect rect) => m_OverlayItems.RemoveAll(item => item.Transform == rect);

    /// <summary>Makes a glued copy of a template, behind the other items.</summary>
    public Node CreateOverlayItem(Node anchor, Vector2 offset, Template template)
    {
        var item = template.Instantiate(Node);
        item.SiblingIndex = 0;
        GlueObject(item, anchor, offset);
        return item;
    }

    protected override void OnAfterFrame()
    {
        m_OverlayItems.RemoveAll(static item => !item.Transform.IsAlive() || !item.AnchorTransform.IsAlive());
        foreach (var item in m_OverlayItems)
        {
            AlignObject(item.Transform.Node, item.AnchorTransform, item.Offset);
        }
    }

    private readonly record struct OverlayItem(UiRect Transform, Vector2 Offset, Node AnchorTransform);
}
