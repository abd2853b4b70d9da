namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Fades whatever is drawn in front of a renderer that must stay in sight while it covers it: a hero behind a tree, a wall post or a
/// crowd still shows through. The fade eases in and out so that passing behind something does not flicker. A picture that can fade in
/// places fades only around the hero, with a soft edge, so that a wall, a gate or the other hero keeps its shape and its solidity.
/// </summary>
internal sealed class SightKeeper
{
    /// <summary>How much of a covering picture still shows: enough to keep its shape, little enough to see the hero through it.</summary>
    internal const float CoveringOpacity = 0.45f;

    /// <summary>A hero in front of the other fades only a little, and only where he covers him, so that neither looks a ghost.</summary>
    internal const float CoveringHeroOpacity = 0.78f;

    /// <summary>How far round a hero's outline a long picture fades fully, and how far on it comes back to full.</summary>
    internal const float WindowMargin = 0.35f;

    internal const float WindowFeather = 0.6f;

    /// <summary>A picture over a hero whom something nearer the back already hides, such as ivy on a wall, fades further, so that the
    /// two together still let him show.</summary>
    internal const float DeeperCoveringOpacity = 0.25f;

    /// <summary>The share of the hero's outline, at the sides and top, that may be covered before anything fades, so that a brushed
    /// edge changes nothing. His feet count nearly to the ground: where he stands must stay in sight.</summary>
    private const float k_Margin = 0.2f;

    private const float k_FootMargin = 0.04f;

    /// <summary>How many times the area of a hero's window a picture covers before it fades only around him.</summary>
    private const float k_LargeShare = 1.3f;

    /// <summary>Full fades per second.</summary>
    private const float k_FadeSpeed = 6;

    private readonly List<Kept> m_Kept = [];

    /// <summary>Notes of where, given back by pictures that have faded back in whole, for the next one that fades in places.</summary>
    private readonly Stack<Rect[]> m_SpareWindows = [];

    public bool IsEmpty => m_Kept.Count == 0;

    public void Clear() => m_Kept.Clear();

    public void Keep(Renderer renderer)
    {
        var outer = (Sortable?)SortingGroup.Around(renderer.Node) ?? renderer;
        var whole = renderer.SightArea;
        var inset = whole.Size * k_Margin;
        var area = Rect.FromMinMax(whole.Min + new Vector2(inset.X, whole.Height * k_FootMargin), whole.Max - inset);
        renderer.IsCovered = false;
        m_Kept.Add(new Kept(renderer, area, whole, whole.Expanded(WindowMargin), outer.SortingLayer, KeyOf(outer), outer.Node.Parent ?? outer.Node));
    }

    /// <summary>
    /// Sets how much of a renderer the list draws: all of it a little fainter, or, for one that can fade in places, only the parts around what it
    /// hides. <paramref name="outer"/> is what it sorts as: itself, or the group it belongs to.
    /// </summary>
    public void Prepare(DrawList list, Renderer renderer, Sortable outer)
    {
        var covered = Covers(renderer, outer, out var deeper);
        var target = covered ? 1f : 0f;
        var step = k_FadeSpeed * Time.RealDelta;
        renderer.SightFade = renderer.SightFade < target
            ? Math.Min(target, renderer.SightFade + step)
            : Math.Max(target, renderer.SightFade - step);
        if (renderer.SightFade == 0)
        {
            if (renderer.SightWindows is { } done)
            {
                m_SpareWindows.Push(done);
                (renderer.SightWindows, renderer.SightWindowCount) = (null, 0);
            }

            return;
        }

        // Only a picture that fades in places keeps where it hid something.
        var least = renderer.KeptInSight ? CoveringHeroOpacity : deeper ? DeeperCoveringOpacity : CoveringOpacity;
        var opacity = 1 - (1 - least) * renderer.SightFade;
        if (renderer.SightWindows is { } windows)
        {
            list.FadeAround(windows.AsSpan(0, renderer.SightWindowCount), opacity, WindowFeather);
        }
        else
        {
            list.Opacity = opacity;
        }
    }

    /// <summary>
    /// A picture well larger than the hero it hides, such as a tent, a lorry or a bunker, fades only around him, as a wall does, so
    /// that it keeps its shape; a crate or a tree of his size fades as a whole.
    /// </summary>
    private static bool IsLarge(Rect sight, Rect window) => sight.Width * sight.Height > k_LargeShare * window.Width * window.Height;

    private static long KeyOf(Sortable sortable) => ((long)sortable.SortingLayer << 33) + sortable.SortingOrder;

    /// <summary>
    /// Whether the renderer hides anything kept in sight; one that fades in places, or is large enough to, notes where.
    /// <paramref name="deeper"/> tells that something drawn before it already hides the same hero.
    /// </summary>
    private bool Covers(Renderer renderer, Sortable outer, out bool deeper)
    {
        deeper = false;
        if (renderer.Additive || renderer.StaysSolid || m_Kept.Count == 0)
        {
            return false;
        }

        var key = KeyOf(outer);
        var layer = outer.SortingLayer;

        // Both boxes cost a pose or a world matrix, and most renderers sort behind every hero or lie far from them.
        Rect? bounds = null, sight = null;
        var found = 0;
        var hides = false;
        var inPlace = renderer.FadesInPlace || renderer.SightWindows is not null;
        for (var i = 0; i < m_Kept.Count; i++)
        {
            // Only what sorts in front can hide the hero: on his own layer, something as large as he is passing over everything,
            // such as an aircraft, or a marker that gives way. Sparks and the hero's own parts and marks never fade. The layer is
            // compared as it stands, not read back out of the key, where a negative order borrows from the layer's bits.
            var kept = m_Kept[i];
            if (key <= kept.Key)
            {
                continue;
            }

            var above = layer == kept.Layer || renderer.GivesWay
                || (layer == SortingLayer.Effects && (sight ??= renderer.SightArea) is var large && large.Width > kept.Whole.Width && large.Height > kept.Whole.Height);
            if (above && (bounds ??= renderer.Bounds).Overlaps(kept.Area) && !renderer.Node.IsWithin(kept.Owner)
                && (sight ??= renderer.SightArea).Overlaps(kept.Area))
            {
                deeper |= kept.Covers > 0;
                m_Kept[i] = kept with { Covers = kept.Covers + 1 };
                kept.Renderer.IsCovered = true;
                hides = true;
                inPlace = inPlace || IsLarge(sight.Value, kept.Window);
                if (!inPlace)
                {
                    continue;
                }

                var windows = renderer.SightWindows ??= m_SpareWindows.TryPop(out var spare) ? spare : new Rect[DrawList.MostFadeWindows];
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

        return hides;
    }

    private readonly record struct Kept(Renderer Renderer, Rect Area, Rect Whole, Rect Window, SortingLayer Layer, long Key, Node Owner, int Covers = 0);
}
