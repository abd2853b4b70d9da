namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Keeps pictures of the still ground that a camera sees, in squares of screen pixels, so that a frame shows a few of them instead of
/// drawing every tile and mark again. Without a graphics card, marks laid over floors laid over their surroundings cost a good part of
/// a frame.
/// </summary>
internal sealed class GroundCache
{
    /// <summary>
    /// How far the view may zoom in on chunks before they are drawn again: as far as on the atlas's pictures, which are painted finer
    /// than they are shown. Chunks are drawn at the view's own scale, so that they ask for the very pictures that the view would.
    /// </summary>
    private const float k_MostStretching = 1.05f;

    /// <summary>How far the view may zoom out from them before they are drawn again: further, filtering would skip pixels.</summary>
    private const float k_MostShrinking = 1.3f;

    /// <summary>The rest waits for later frames, and is drawn as it is meanwhile, so that a change of zoom causes no hitch.</summary>
    private const int k_BuildsPerFrame = 6;

    /// <summary>
    /// In screen pixels, how far ground drawn as it is reaches over the chunks around it: the clip and the chunks' edges are rounded
    /// apart, and a pixel on both of their edges would otherwise be left out.
    /// </summary>
    private const float k_Overlap = 1;

    /// <summary>A square of floor with its marks takes a few hundred; a list grows when more are needed.</summary>
    private const int k_FirstVertices = 1024;

    private readonly Dictionary<(int X, int Y), GroundChunk> m_Chunks = [];
    private readonly List<Renderer> m_Drawn = [];

    /// <summary>Chunks given up are used again, slot and all, so that a change of zoom makes no garbage.</summary>
    private readonly Stack<GroundChunk> m_Spare = new();
    private readonly GroundSheet m_Sheet = new();

    /// <summary>What the host draws this frame's new chunks from; a list serves a new chunk each frame.</summary>
    private readonly List<DrawList> m_Contents = [];
    private int m_ContentsUsed;
    private int m_Made;
    private float m_Scale;
    private int m_Generation = Atlas.Generation;

    /// <summary>The still renderers within <see cref="Reach"/> this frame, gathered by the camera's pass.</summary>
    public List<Renderer> Still { get; } = [];

    /// <summary>Whether a still renderer's picture can be kept: it must be drawn plainly and lit like the ground.</summary>
    public static bool Keeps(Renderer renderer) =>
        renderer is { Lit: true, StandsOut: false, Additive: false, MaskInteraction: MaskInteraction.None }
        && SortingGroup.Around(renderer.Node) is null;

    /// <summary>Where still renderers must lie to be drawn into the squares that the camera sees.</summary>
    public static Rect Reach(Camera camera) => camera.VisibleArea.Expanded(GroundSheet.SlotPixels / PixelsPerUnit(camera));

    /// <summary>
    /// Shows the still renderers through their kept pictures, drawing a few more of those each frame. False when the view cannot use
    /// them, as while it turns or when something else lies under them: they must then be drawn as they are.
    /// </summary>
    public bool TryDraw(Camera camera, DrawList list, long lowestOtherKey)
    {
        var scale = PixelsPerUnit(camera);
        if (Still.Count == 0 || m_Generation != Atlas.Generation)
        {
            Release();
            m_Generation = Atlas.Generation;
            if (Still.Count == 0)
            {
                return true;
            }
        }

        if (scale > m_Scale * k_MostStretching || scale * k_MostShrinking < m_Scale)
        {
            GiveUpAll();
            m_Scale = scale;
        }

        var side = (GroundSheet.SlotPixels - 2 * GroundSheet.Gutter) / m_Scale;
        var visible = camera.VisibleArea;
        var (from, to) = (Floor(visible.Min / side), Floor(visible.Max / side));
        if (HighestKey() >= lowestOtherKey || (camera.Node.Rotation != 0 && (to.X - from.X + 1) * (to.Y - from.Y + 1) > GroundSheet.Slots))
        {
            return false;
        }

        // Cut to a turned chunk, the upright clip would reach into its neighbours: a turned view, as in a shake, has every chunk drawn.
        m_ContentsUsed = 0;
        var builds = camera.Node.Rotation == 0 ? k_BuildsPerFrame : GroundSheet.Slots;
        for (var y = from.Y; y <= to.Y; y++)
        {
            for (var x = from.X; x <= to.X; x++)
            {
                var area = new Rect(new Vector2(x, y) * side, new Vector2(side));
                var (look, count) = LookWithin(area.Expanded(GroundSheet.Gutter / m_Scale));
                if (count == 0)
                {
                    continue;
                }

                var chunk = Find((x, y), from, to);
                if (chunk is not null && (chunk.IsRough || chunk.Look != look) && builds-- > 0)
                {
                    Build(chunk, area, look, list);
                }

                if (chunk is null || chunk.IsRough || chunk.Look != look)
                {
                    DrawAsTheyAre(area.Expanded(k_Overlap / scale), list);
                }
                else
                {
                    (list.Lit, list.LeastLight, list.Additive, list.Mask) = (true, 0, false, null);
                    var (uvMin, uvMax) = m_Sheet.UvOf(chunk.Slot);
                    list.Picture(m_Sheet.Texture, area, uvMin, uvMax);
                }
            }
        }

        return true;
    }

    private static float PixelsPerUnit(Camera camera) => camera.ScreenArea.Size.Y / (2 * camera.Size);

    private static (int X, int Y) Floor(Vector2 place) => ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));

    private static int Compare(Renderer a, Renderer b)
    {
        var (first, second) = (DrawQueue.KeyOf(a), DrawQueue.KeyOf(b));
        return first != second ? first.CompareTo(second) : a.Serial.CompareTo(b.Serial);
    }

    private long HighestKey()
    {
        var highest = long.MinValue;
        foreach (var renderer in Still)
        {
            highest = Math.Max(highest, DrawQueue.KeyOf(renderer));
        }

        return highest;
    }

    private (long Look, int Count) LookWithin(Rect area)
    {
        var (look, count) = (0L, 0);
        foreach (var renderer in Still)
        {
            var bounds = renderer.Bounds;
            if (bounds.Overlaps(area))
            {
                var key = DrawQueue.KeyOf(renderer);
                look += HashCode.Combine(renderer.Serial, key, bounds, renderer.Color, renderer.Overlay, renderer.Look);
                count++;
            }
        }

        return (look, count);
    }

    /// <summary>Null when every slot holds a chunk in view, as when zoomed far out: the rest of the view is then drawn as it is.</summary>
    private GroundChunk? Find((int X, int Y) place, (int X, int Y) from, (int X, int Y) to)
    {
        if (m_Chunks.TryGetValue(place, out var chunk))
        {
            return chunk;
        }

        if (m_Spare.TryPop(out chunk))
        {
            chunk.IsRough = true;
        }
        else if (m_Made < GroundSheet.Slots)
        {
            chunk = new GroundChunk(m_Made++);
        }
        else
        {
            var (farthest, distance) = (place, 0);
            foreach (var kept in m_Chunks.Keys)
            {
                var away = Math.Max(Math.Max(from.X - kept.X, kept.X - to.X), Math.Max(from.Y - kept.Y, kept.Y - to.Y));
                (farthest, distance) = away > distance ? (kept, away) : (farthest, distance);
            }

            if (distance == 0)
            {
                return null;
            }

            m_Chunks.Remove(farthest, out chunk);
            chunk!.IsRough = true;
        }

        return m_Chunks[place] = chunk;
    }

    /// <summary>Draws what lies in an area straight onto the screen, cut to the area.</summary>
    private void DrawAsTheyAre(Rect area, DrawList list)
    {
        list.PushClip(area, Matrix3x2.Identity);
        foreach (var renderer in Within(area))
        {
            (list.Lit, list.LeastLight, list.Additive, list.Mask) = (true, 0, false, null);
            Draw(renderer, list);
        }

        list.PopClip();
    }

    private List<Renderer> Within(Rect area)
    {
        m_Drawn.Clear();
        foreach (var renderer in Still)
        {
            if (renderer.Bounds.Overlaps(area))
            {
                m_Drawn.Add(renderer);
            }
        }

        m_Drawn.Sort(Compare);
        return m_Drawn;
    }

    private static void Draw(Renderer renderer, DrawList list)
    {
        try
        {
            renderer.Draw(list);
        }
        catch (Exception error)
        {
            Log.Exception(error, renderer);
        }
    }

    private void Build(GroundChunk chunk, Rect area, long look, DrawList list)
    {
        if (m_ContentsUsed == m_Contents.Count)
        {
            m_Contents.Add(new DrawList(k_FirstVertices));
        }

        var content = m_Contents[m_ContentsUsed++];
        content.Clear();
        content.PushClip(new Rect(Vector2.Zero, new Vector2(GroundSheet.SlotPixels)), Matrix3x2.Identity);
        content.View = Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(m_Scale)
            * Matrix3x2.CreateTranslation(new Vector2(GroundSheet.Gutter));
        var standIns = Atlas.StandInsShown;
        foreach (var renderer in Within(area.Expanded(GroundSheet.Gutter / m_Scale)))
        {
            Draw(renderer, content);
        }

        (chunk.Look, chunk.IsRough) = (look, Atlas.StandInsShown != standIns);
        list.Paint(m_Sheet.Texture, GroundSheet.AreaOf(chunk.Slot), content);
    }

    private void GiveUpAll()
    {
        foreach (var chunk in m_Chunks.Values)
        {
            m_Spare.Push(chunk);
        }

        m_Chunks.Clear();
    }

    /// <summary>Where no ground is seen, as in menus, the sheet is not worth its memory.</summary>
    private void Release()
    {
        (m_Made, m_Scale) = (0, 0);
        m_Chunks.Clear();
        m_Spare.Clear();
        m_Sheet.Release();
    }
}
