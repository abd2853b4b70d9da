/*
 * Walks the tree depth first, passing each node's state down by value so that siblings do not
 * affect each other. Inherit works out the state, Collect adds the node's running components with
 * it, and Insert places them by sort order.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Flattens the tree under a canvas into entries, keeping the list ordered from back to front.</summary>
internal static class UiCollector
{
    public static void Collect(Node node, UiState state, List<UiEntry> entries)
    {
        if (!node.IsActive || node.Get<Canvas>() is { Enabled: false })
        {
            return;
        }

        state = Inherit(node, state);
        // Leaves out the whole branch, pointer handlers included, so what is fully faded takes no
        // input.
        if (state.Tint.A <= 0f)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } component and (Graphic or Renderer or IPointerHandler))
            {
                Insert(new UiEntry(component, state), entries);
            }
        }

        // Applied after the node's own components were added, so a mask clips only its children.
        // Nested masks narrow the clip to their intersection.
        if (node.Get<UiMask>() is { Enabled: true } mask)
        {
            var clip = mask.Inset.Shrink(mask.UiRect.Rect).Transformed(node.WorldMatrix * state.Bounce);
            state = state with { Clip = state.Clip?.Intersection(clip) ?? clip };
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], state, entries);
        }
    }

    private static UiState Inherit(Node node, UiState state)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Sort orders add up and alphas multiply: a group at 0.5 inside another at 0.5 gives
            // 0.25.
            state = node.Components[i] switch
            {
                Canvas canvas => state with { SortOrder = state.SortOrder + canvas.SortOrder },
                CanvasGroup { Enabled: true } group => state with
                {
                    Tint = state.Tint.WithAlpha(state.Tint.A * Maths.Clamp01(group.Alpha)),
                    BlocksInput = state.BlocksInput && group.BlocksInput,
                },
                Pressable { Enabled: true } control => control.Decorate(state),
                _ => state,
            };
        }

        return state;
    }

    private static void Insert(in UiEntry entry, List<UiEntry> entries)
    {
        var index = entries.Count;
        // Stops at an equal order, so ties keep tree order: a new 0 goes into 0, 0, 5 at index 2.
        while (index > 0 && entries[index - 1].State.SortOrder > entry.State.SortOrder)
        {
            index--;
        }

        entries.Insert(index, entry);
    }
}
