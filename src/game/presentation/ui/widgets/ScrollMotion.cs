namespace Kestrelvane.Duskwarden.UI;

/// <summary>Scrolls a vertical list for the player, in real time.</summary>
public static class ScrollMotion
{
    /// <summary>Brings an item as near to the middle of the view as the ends of the list allow.</summary>
    public static Routine GlideTo(this ScrollView view, Node item, float seconds)
    {
        var start = view.Content.AnchoredPosition;
        ScrollRectUtils.ScrollToPos(view, item.Position);
        view.NormalizedPosition = Vector2.Clamp(view.NormalizedPosition, Vector2.Zero, Vector2.One);
        var target = view.Content.AnchoredPosition;
        view.Content.AnchoredPosition = start;
        for (var t = 0f; t < 1; t += Time.RealDelta / seconds)
        {
            view.Content.AnchoredPosition = view.Content.AnchoredPosition.LerpTo(target, t);
            yield return Wait.Frame;
        }

        view.Content.AnchoredPosition = target;
    }

    /// <summary>Runs through the whole list at an even pace.</summary>
    public static Routine RollDown(this ScrollView view, float seconds)
    {
        for (var t = 0f; t <= 1; t += Time.RealDelta / seconds)
        {
            view.NormalizedPosition = new Vector2(0, 1 - t);
            yield return Wait.Frame;
        }
    }
}
