namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Gives every active node under a canvas its rectangle. A node without one hands its parent's on to its children.</summary>
internal static class UiLayoutPass
{
    public static void ArrangeChildren(Node node, Rect area)
    {
        var layout = node.Get<UiLayout>();
        layout?.Arrange(area);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            var rect = RectOf(child);
            if (rect is not null && (layout is null || rect.IgnoreLayout))
            {
                rect.PlaceByAnchors(area);
            }

            ArrangeChildren(child, rect?.Rect ?? area);
        }
    }

    /// <summary>Places one rectangle against its parent as last laid out. Members of a layout have to wait for their neighbours.</summary>
    public static void PlaceAlone(UiRect rect)
    {
        var parent = rect.Node.Parent;
        if (parent?.GetInParent<UiRect>() is { } outer && (rect.IgnoreLayout || parent.Get<UiLayout>() is null))
        {
            rect.PlaceByAnchors(outer.Rect);
        }
    }

    public static UiRect? RectOf(Node node) => node.Get<UiRect>() ?? (node.Get<UiElement>() is null ? null : UiRect.Of(node));
}
