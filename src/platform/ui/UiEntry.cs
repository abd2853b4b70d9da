namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component that is on show: a graphic, a renderer or something that takes the pointer.</summary>
public readonly record struct UiEntry(Component Component, UiState State)
{
    /// <summary>Whether a window point lies on the component's rectangle, in the part that no mask cuts off.</summary>
    public bool Covers(Vector2 point) =>
        Component.IsAlive() && State.Clip?.Contains(point) != false && Component.Get<UiRect>()?.Contains(point) == true;

    /// <summary>Whether the component's rectangle, where no mask cuts it off, reaches into a window area.</summary>
    public bool Overlaps(Rect area) =>
        Component.IsAlive() && State.Clip?.Overlaps(area) != false && Component.Get<UiRect>()?.ScreenRect.Overlaps(area) == true;

    internal void Draw(DrawList list)
    {
        if (Component is not ({ IsRunning: true } and (Graphic or Renderer)))
        {
            return;
        }

        var (view, additive) = (list.View, list.Additive);
        if (State.Clip is { } clip)
        {
            list.PushClip(clip, Matrix3x2.Identity);
        }

        try
        {
            list.View = State.Bounce * view;
            (Component as Graphic)?.Draw(list, State);
            DrawTinted(Component as Renderer, list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Component);
        }

        (list.View, list.Additive) = (view, additive);
        if (State.Clip is not null)
        {
            list.PopClip();
        }
    }

    private void DrawTinted(Renderer? renderer, DrawList list)
    {
        if (renderer is not null)
        {
            var own = renderer.Color;
            (renderer.Color, list.Additive) = (own * State.Tint, renderer.Additive);
            renderer.Draw(list);
            renderer.Color = own;
        }
    }
}
