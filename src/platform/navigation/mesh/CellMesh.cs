/*
 * Divides an area into vertical strips, each with its own blockers and cells, so that a change
 * rebuilds only the strips it touches. Add and Remove edit the blocker lists and mark strips
 * stale; Update then has the builder remake those strips, raises the version and drops the region
 * numbers. RegionOf numbers connected cells again when first asked. Call Update after changes and
 * before any query.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The walkable part of a rectangle, as cells in vertical strips. Changes show after <see cref="Update"/>.</summary>
internal sealed class CellMesh
{
    /// <summary>Stands for every region where one is asked for.</summary>
    public const int AnyRegion = 0;

    private const float k_StripWidth = 4;

    private readonly NavStrip[] m_Strips;
    private readonly StripBuilder m_Builder;
    private readonly Stack<NavCell> m_Flood = new();
    private readonly float m_Left;
    private bool m_IsStale = true;
    private bool m_HasRegions;

    public CellMesh(Rect area)
    {
        // An area shrunk by an agent's radius can turn inside out: 0.5 wide less 0.3 on each side
        // is -0.1. Raising max to min makes that zero.
        var (min, max) = (area.Min, Vector2.Max(area.Min, area.Max));
        m_Left = min.X;
        m_Builder = new StripBuilder(new NavEdge(min, min.WithX(max.X)), new NavEdge(max.WithX(min.X), max));
        // At least one strip must exist, because StripAt clamps to the last index.
        m_Strips = new NavStrip[Math.Max(1, Maths.CeilToInt(area.Width / k_StripWidth))];
        for (var i = 0; i < m_Strips.Length; i++)
        {
            m_Strips[i] = new NavStrip(Border(i), Border(i + 1));
        }

        // The last strip takes what is left: a width of 10 gives 3 strips, with borders at 0, 4, 8
        // and 10 from the left.
        float Border(int index) => MathF.Min(max.X, min.X + index * k_StripWidth);
    }

    /// <summary>The same ground without the obstacles that come and go.</summary>
    public CellMesh? Uncarved { get; init; }

    /// <summary>Rises with every change, which makes all earlier <see cref="NavPoint"/>s invalid.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<NavStrip> Strips => m_Strips;

    public void Add(NavBlocker blocker)
    {
        foreach (var strip in Disturb(blocker))
        {
            strip.Blockers.Add(blocker);
        }
    }

    public void Remove(NavBlocker blocker)
    {
        foreach (var strip in Disturb(blocker))
        {
            strip.Blockers.Remove(blocker);
        }
    }

    public void Update()
    {
        if (!m_IsStale)
        {
            return;
        }

        for (var i = 0; i < m_Strips.Length; i++)
        {
            if (m_Strips[i].IsStale)
            {
                m_Builder.Rebuild(m_Strips[i], i > 0 ? m_Strips[i - 1] : null, i + 1 < m_Strips.Length ? m_Strips[i + 1] : null);
            }
        }

        (m_IsStale, m_HasRegions) = (false, false);
        Version++;
    }

    public int RegionOf(NavCell cell)
    {
        if (!m_HasRegions)
        {
            FindRegions();
        }

        return cell.Region;
    }

    /// <summary>
    /// A region filter compares numbers already on the cells, so call RegionOf first, as NavPath
    /// does.
    /// </summary>
    public bool FindNearest(Vector2 point, float maxDistance, out NavPoint nearest, int region = AnyRegion)
    {
        nearest = default;
        var best = maxDistance * maxDistance;
        var home = StripAt(point.X);
        // Offsets run 0, 1, -1, 2, -2 and so on. Twice the strip count reaches the far end even
        // when home is the first or last strip.
        for (var step = 0; step < 2 * m_Strips.Length; step++)
        {
            // Strips are taken alternately right and left of the point, so near ones rule out the far ones.
            var index = home + (step % 2 == 0 ? -step / 2 : (step + 1) / 2);
            if (index < 0 || index >= m_Strips.Length)
            {
                continue;
            }

            var strip = m_Strips[index];
            var across = MathF.Max(0, MathF.Max(strip.Left - point.X, point.X - strip.Right));
            for (var i = 0; across * across <= best && i < strip.Cells.Count; i++)
            {
                var cell = strip.Cells[i];
                if (cell.LeastDistanceSquared(point) > best || (region != AnyRegion && cell.Region != region))
                {
                    continue;
                }

                var closest = cell.ClosestPoint(point);
                if (Vector2.DistanceSquared(closest, point) is var distance && distance <= best)
                {
                    (best, nearest) = (distance, new NavPoint(cell, closest));
                    if (distance == 0)
                    {
                        return true;
                    }
                }
            }
        }

        return nearest.Cell != null;
    }

    /// <summary>
    /// Points beyond either side fall to the end strips.
    /// </summary>
    private int StripAt(float x) => Math.Clamp((int)((x - m_Left) / k_StripWidth), 0, m_Strips.Length - 1);

    private Span<NavStrip> Disturb(NavBlocker blocker)
    {
        // The range's end is exclusive, hence the + 1. A blocker's bounds must not change between
        // Add and Remove, or other strips would be searched for it.
        var strips = m_Strips.AsSpan(StripAt(blocker.Min.X)..(StripAt(blocker.Max.X) + 1));
        foreach (var strip in strips)
        {
            strip.IsStale = m_IsStale = true;
        }

        return strips;
    }

    private void FindRegions()
    {
        // Strips that were not rebuilt still carry old numbers, which would stop the flood.
        foreach (var strip in m_Strips)
        {
            strip.Cells.ForEach(static cell => cell.Region = AnyRegion);
        }

        var region = AnyRegion;
        foreach (var strip in m_Strips)
        {
            foreach (var cell in strip.Cells)
            {
                if (cell.Region == AnyRegion)
                {
                    Flood(cell, ++region);
                }
            }
        }

        m_HasRegions = true;
    }

    private void Flood(NavCell first, int region)
    {
        first.Region = region;
        m_Flood.Push(first);
        while (m_Flood.TryPop(out var cell))
        {
            foreach (var portal in cell.Portals)
            {
                if (portal.Beyond(cell) is { Region: AnyRegion } next)
                {
                    // Numbering before the push keeps a cell from being pushed twice.
                    next.Region = region;
                    m_Flood.Push(next);
                }
            }
        }
    }
}
