namespace Kestrelvane.Duskwarden.Core;

/// <summary>Scrolls a view vertically to something in its content.</summary>
public static class ScrollRectUtils
{
    /// <summary>The content position that brings a world point level with the view's origin.</summary>
    public static Vector2 GetTargetContentPos(ScrollView view, Vector2 point)
    {
        var content = view.Node.InverseTransformPoint(view.Content.Position);
        return new Vector2(0, content.Y - view.Node.InverseTransformPoint(point).Y);
    }

    public static void ScrollToPos(ScrollView view, Vector2 point) =>
        view.Content.AnchoredPosition = GetTargetContentPos(view, point);
}
