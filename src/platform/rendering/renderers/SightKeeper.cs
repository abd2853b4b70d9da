namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Fades whatever is drawn in front of a renderer that must stay in sight while it covers it: a hero behind a tree, a wall post or a
/// crowd still shows through. The fade eases in and out so that passing behind something does not flicker. A long wall fades only
/// around the hero, so that the rest of the room keeps its shape.
/// </summary>
internal sealed class SightKeeper
{
    /// <summary>How much of a covering picture still shows: enough to keep its shape, little enough to see the hero through it.</summary>
    internal const float CoveringOpacity = 0.45f;

    /// <summary>A hero in front of the other stays the more solid of the two, so that both read.</summary>
    internal const float CoveringHeroOpacity = 0.62f;

    /// <summary>A picture that can fade in places and is longer than this, either way, fades only around what it hides.</summary>
    internal const float LongSpan = 3;

    /// <summary>How far round a hero's outline a long picture fades fully, and how far on it comes back to full.</summary>
    internal const float WindowMargin = 0.35f;

    internal const float WindowFeather = 0.6f;

    /// <summary>The share of the hero's outline that may be covered before anything fades, so that a brushed edge changes nothing.</summary>
    private const float k_Margin = 0.2f;

    /// <summary>Full fades per second.</summary>
    private const float k_FadeSpeed = 6;

    private readonly List<Kept> m_Kept = [];

    public bool IsEmpty => m_Kept.Count == 0;

    public void Clear() => m_Kept.Clear();

    public void Keep(Renderer renderer)
    {
        var outer = (Sortable?)SortingGroup.Around(renderer.Node) ?? renderer;
        var whole = renderer.SightArea;
        var inset = whole.Size * k_Margin;
        var area = Rect.FromMinMax(whole.Min + inset, whole.Max - inset);
        m_Kept.Add(new Kept(area, whole.Expanded(WindowMargin), KeyOf(outer), outer.Node.Parent ?? outer.Node));
    }

    /// <summary>
    /// Sets how much of a renderer the list draws: all of it a little fainter, or, for a long picture, only the parts around what it
    /// hides. <paramref name="outer"/> is what it sorts as: itself, or the group it belongs to.
    /// </summary>
    public void Prepare(DrawList list, Renderer renderer, Sortable outer)
    {
        var inPlace = renderer.FadesInPlace && renderer.SightArea is var sight && Math.Max(sight.Width, sight.Height) > LongSpan;
        var target = Covers(renderer, outer, inPlace) ? 1f : 0f;
        var step = k_FadeSpeed * Time.RealDelta;
        renderer.SightFade = renderer.SightFade < target
            ? Math.Min(target, renderer.SightFade + step)
            : Math.Max(target, renderer.SightFade - step);
        var opacity = 1 - (1 - (renderer.KeptInSight ? CoveringHeroOpacity : CoveringOpacity)) * renderer.SightFade;
        if (!inPlace)
        {
            list.Opacity = opacity;
        }
        else if (renderer.SightFade > 0 && renderer.SightWindows is { } windows)
        {
            list.FadeAround(windows.AsSpan(0, renderer.SightWindowCount), opacity, WindowFeather);
        }
    }

    private static long KeyOf(Sortable sortable) => ((long)sortable.SortingLayer << 33) + sortable.SortingOrder;

    /// <summary>Whether the renderer hides anything kept in sight; one that fades in places notes where, unless it hides nothing.</summary>
    private bool Covers(Renderer renderer, Sortable outer, bool inPlace)
    {
        if (renderer.Additive || m_Kept.Count == 0)
        {
            return false;
        }

        var key = KeyOf(outer);
        var bounds = renderer.Bounds;
        var found = 0;
        foreach (var kept in m_Kept)
        {
            // Only what sorts in front, on the same layer, can hide the hero; the hero's own parts and marks never fade.
            if (key > kept.Key && key >> 33 == kept.Key >> 33 && bounds.Overlaps(kept.Area) && !renderer.Node.IsWithin(kept.Owner)
                && renderer.SightArea.Overlaps(kept.Area))
            {
                if (!inPlace)
                {
                    return true;
                }

                var windows = renderer.SightWindows ??= new Rect[DrawList.MostFadeWindows];
                if (found < windows.Length)
                {
                    windows[found++] = kept.Window;
                }
            }
        }

        if (found > 0)
        {
            renderer.SightWindowCount = found;
        }

        return found > 0;
    }

    private readonly record struct Kept(Rect Area, Rect Window, long Key, Node Owner);
}
