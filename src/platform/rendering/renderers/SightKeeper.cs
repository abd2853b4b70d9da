namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Fades whatever is drawn in front of a renderer that must stay in sight while it covers it: a hero behind a tree, a wall post or a
/// crowd still shows through. The fade eases in and out so that passing behind something does not flicker.
/// </summary>
internal sealed class SightKeeper
{
    /// <summary>How much of a covering picture still shows: enough to keep its shape, little enough to see the hero through it.</summary>
    internal const float CoveringOpacity = 0.45f;

    /// <summary>A hero in front of the other stays the more solid of the two, so that both read.</summary>
    internal const float CoveringHeroOpacity = 0.62f;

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
        var area = renderer.SightArea;
        var inset = area.Size * k_Margin;
        area = Rect.FromMinMax(area.Min + inset, area.Max - inset);
        m_Kept.Add(new Kept(area, KeyOf(outer), (outer.Node.Parent ?? outer.Node)));
    }

    /// <summary>How much of a renderer to draw. <paramref name="outer"/> is what it sorts as: itself, or the group it belongs to.</summary>
    public float OpacityOf(Renderer renderer, Sortable outer)
    {
        var target = Covers(renderer, outer) ? 1f : 0f;
        var step = k_FadeSpeed * Time.RealDelta;
        renderer.SightFade = renderer.SightFade < target
            ? Math.Min(target, renderer.SightFade + step)
            : Math.Max(target, renderer.SightFade - step);
        return 1 - (1 - (renderer.KeptInSight ? CoveringHeroOpacity : CoveringOpacity)) * renderer.SightFade;
    }

    private static long KeyOf(Sortable sortable) => ((long)sortable.SortingLayer << 33) + sortable.SortingOrder;

    private bool Covers(Renderer renderer, Sortable outer)
    {
        if (renderer.Additive || m_Kept.Count == 0)
        {
            return false;
        }

        var key = KeyOf(outer);
        var bounds = renderer.Bounds;
        foreach (var kept in m_Kept)
        {
            // Only what sorts in front, on the same layer, can hide the hero; the hero's own parts and marks never fade.
            if (key > kept.Key && key >> 33 == kept.Key >> 33 && bounds.Overlaps(kept.Area) && !renderer.Node.IsWithin(kept.Owner)
                && renderer.SightArea.Overlaps(kept.Area))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Kept(Rect Area, long Key, Node Owner);
}
