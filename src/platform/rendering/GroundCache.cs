using System.Runtime.CompilerServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The ground under a camera, drawn once into square tiles of a page and copied to the screen for as long as nothing on it changes.
/// Without a graphics card, the meadow, the floors over it and the marks over them shade most of a frame's pixels, while a copy shades
/// each pixel once. The ground is still drawn into a list every frame, in the plane at the tiles' scale: a tile is painted again as
/// soon as any triangle over it differs, so a door that opens, a mark laid or a room that shows itself are seen in the frame they
/// happen. Tiles hold the colours before the light, which falls on them as they are copied.
/// <para>
/// While the zoom stays, tiles are laid on whole pixels, texel for pixel, so the ground can sit up to half a pixel from where the
/// figures on it would put it. While it moves, they are stretched to it, which softens the ground a little until the zoom has come to
/// rest and the tiles are painted afresh at it.
/// </para>
/// </summary>
internal sealed class GroundCache
{
    /// <summary>In pixels.</summary>
    internal const int TileSize = 128;

    /// <summary>
    /// Tiles in view painted in a frame at most. A door or a mark changes a few; the whole view waiting to be painted takes some frames,
    /// in which the ground is drawn as it is.
    /// </summary>
    internal const int MostPaintedEachFrame = 12;

    /// <summary>Each tile is painted with a border of the ground around it, which a stretched copy's filtering reads at its edges.</summary>
    private const int k_Border = 1;

    private const int k_SlotSize = TileSize + (2 * k_Border);

    /// <summary>
    /// Tiles of the ring around the view, painted ahead of the camera. One a frame keeps up with a running hero and costs far less
    /// than a frame that had to paint a row of them at once.
    /// </summary>
    private const int k_AheadEachFrame = 1;

    /// <summary>A zoom that moves the corners of the view by less than this many pixels counts as the tiles' own.</summary>
    private const float k_ZoomSlack = 0.25f;

    /// <summary>Of the slack, the most the zoom moves in a frame while it rests.</summary>
    private const float k_RestingZoom = 1 / 8f;

    /// <summary>After resting this many frames at another zoom, the tiles are painted afresh at it.</summary>
    private const int k_RestBeforePainting = 15;

    /// <summary>Beyond this, stretched tiles would look soft, or not fit the page: they are painted afresh at once.</summary>
    private const float k_MostStretch = 1.3f;

    /// <summary>Copying pays where the ground shades its pixels this many times over, as floors over the meadow and marks over them do.</summary>
    private const float k_LeastLayers = 1.5f;

    /// <summary>Where the ground is drawn in the plane, in pixels at the tiles' scale.</summary>
    private readonly DrawList m_Ground = new() { KeepsCovered = true };

    /// <summary>What paints the tiles of this frame into the page.</summary>
    private readonly DrawList m_Painting = new() { KeepsCovered = true };

    private readonly Dictionary<(int X, int Y), Tile> m_Tiles = [];
    private readonly Stack<int> m_FreeSlots = [];
    private (ulong Sum, int Triangles)[] m_Sums = [];
    private Texture? m_Page;
    private Vector2 m_Slots;
    private float m_Scale;
    private float m_LastScale;
    private int m_RestingFrames;
    private int m_Frame;

    /// <summary>How far beyond a camera's view, in world units, the ground it needs may lie.</summary>
    public float Reach(Camera camera)
    {
        var scale = camera.ScreenArea.Size.Y / (2 * camera.Size);
        return ((2 * TileSize) + k_Border) / (m_Scale > 0 ? Math.Min(scale, m_Scale) : scale);
    }

    /// <summary>Draws the ground layer of a camera's queue into a list, from the tiles where it can.</summary>
    public void Draw(Camera camera, DrawList list, DrawQueue queue)
    {
        m_Frame++;
        var area = camera.ScreenArea;
        var scale = area.Size.Y / (2 * camera.Size);
        var slack = k_ZoomSlack / (area.Size.Length() / 2);
        m_RestingFrames = Math.Abs((scale / m_LastScale) - 1) < slack * k_RestingZoom ? m_RestingFrames + 1 : 0;
        m_LastScale = scale;
        if (camera.Node.Rotation != 0)
        {
            queue.Draw(list, SortingLayer.Ground);
            return;
        }

        var stretch = scale / m_Scale;
        var exact = Math.Abs(stretch - 1) < slack;
        stretch = exact ? 1 : stretch;
        var (origin, first, last) = View(area, camera.Position, scale, exact);
        var fits = last - first + Vector2.One is var count && count.X <= m_Slots.X && count.Y <= m_Slots.Y;
        if (!HasPage(area.Size) || (!exact && (m_RestingFrames >= k_RestBeforePainting || !fits || stretch > k_MostStretch || stretch < 1 / k_MostStretch)))
        {
            (m_Scale, stretch, exact) = (scale, 1, true);
            ForgetTiles();
            (origin, first, last) = View(area, camera.Position, scale, exact);
        }

        // The ring around the view, where the page has room for it.
        var ring = last - first + new Vector2(3) is var withRing && withRing.X <= m_Slots.X && withRing.Y <= m_Slots.Y ? Vector2.One : Vector2.Zero;
        var (aheadFirst, aheadLast) = (first - ring, last + ring);
        var reach = Rect.FromMinMax(aheadFirst * TileSize, (aheadLast + Vector2.One) * TileSize).Expanded(k_Border);
        m_Ground.Clear();
        m_Ground.StandOutLight = list.StandOutLight;
        m_Ground.View = Matrix3x2.CreateScale(m_Scale);
        m_Ground.ShowOnly(reach);
        queue.Draw(m_Ground, SortingLayer.Ground, keep: true);
        var visible = Rect.FromMinMax((area.Min - origin) / stretch, (area.Max - origin) / stretch);
        if (!TrySum(aheadFirst, aheadLast, out var leastLight, out var pixels) || pixels < k_LeastLayers * Copied(first, last, ring, visible))
        {
            queue.Draw(list, SortingLayer.Ground);
            return;
        }

        // A first sight of the ground, or a new zoom, would paint every tile in view in one frame, several times the cost of drawing
        // the ground as it is. Until a few frames have painted them, it is drawn as it is.
        var direct = Due(first, last, ring) > MostPaintedEachFrame;
        if (direct)
        {
            queue.Draw(list, SortingLayer.Ground);
        }
        else
        {
            queue.Drop(SortingLayer.Ground);
        }

        m_Painting.Clear();
        m_Painting.Target = m_Page;
        var (ahead, most) = direct ? (0, MostPaintedEachFrame) : (k_AheadEachFrame, int.MaxValue);
        var page = new Vector2(m_Page!.Width, m_Page.Height);
        for (var y = (int)aheadFirst.Y; y <= aheadLast.Y; y++)
        {
            for (var x = (int)aheadFirst.X; x <= aheadLast.X; x++)
            {
                var place = new Vector2(x, y);
                var (sum, triangles) = m_Sums[SumIndex(place, aheadFirst, aheadLast)];
                var shown = IsWithin(place, first, last);
                var known = m_Tiles.TryGetValue((x, y), out var tile);
                if (triangles == 0)
                {
                    continue;
                }

                if (known && tile.Sum == sum)
                {
                    m_Tiles[(x, y)] = tile with { LastUsed = m_Frame };
                }
                else if (shown ? most-- > 0 : ahead-- > 0)
                {
                    tile = new Tile(known ? tile.Slot : TakeSlot(aheadFirst, aheadLast), sum, m_Frame);
                    m_Tiles[(x, y)] = tile;
                    Paint(place, tile.Slot);
                }

                if (shown && !direct)
                {
                    var inPage = SlotCorner(tile.Slot) + new Vector2(k_Border);
                    var onScreen = Rect.FromMinMax((place * TileSize * stretch) + origin, ((place + Vector2.One) * TileSize * stretch) + origin);
                    list.Copy(m_Page, onScreen, inPage / page, (inPage + new Vector2(TileSize)) / page, leastLight);
                }
            }
        }

        if (!m_Painting.IsEmpty)
        {
            list.Preludes.Add(m_Painting);
        }
    }

    /// <summary>The tiles in view with ground on them that are not painted as it lies now.</summary>
    private int Due(Vector2 first, Vector2 last, Vector2 ring)
    {
        var due = 0;
        for (var y = (int)first.Y; y <= last.Y; y++)
        {
            for (var x = (int)first.X; x <= last.X; x++)
            {
                var (sum, triangles) = m_Sums[SumIndex(new Vector2(x, y), first - ring, last + ring)];
                due += triangles > 0 && !(m_Tiles.TryGetValue((x, y), out var tile) && tile.Sum == sum) ? 1 : 0;
            }
        }

        return due;
    }

    /// <summary>
    /// Where the plane's origin at the tiles' scale lies on the screen, and the first and last tiles in view. Laid texel for pixel, the
    /// origin is on a whole pixel.
    /// </summary>
    private (Vector2 Origin, Vector2 First, Vector2 Last) View(Rect area, Vector2 camera, float scale, bool exact)
    {
        var (origin, stretch) = exact ? (Vector2.Round(area.Center - (camera * m_Scale)), 1) : (area.Center - (camera * scale), scale / m_Scale);
        var first = Floor((area.Min - origin) / stretch / TileSize);
        var last = Floor((((area.Max - origin) / stretch) - new Vector2(0.5f)) / TileSize);
        return (origin, first, last);
    }

    private static bool IsWithin(Vector2 place, Vector2 first, Vector2 last) =>
        place.X >= first.X && place.X <= last.X && place.Y >= first.Y && place.Y <= last.Y;

    private static int SumIndex(Vector2 place, Vector2 first, Vector2 last) =>
        (int)(((place.Y - first.Y) * (last.X - first.X + 1)) + place.X - first.X);

    /// <summary>The pixels, at the tiles' scale, that copying the shown tiles with any ground on them would shade.</summary>
    private float Copied(Vector2 first, Vector2 last, Vector2 ring, Rect visible)
    {
        var pixels = 0f;
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var place = new Vector2(x, y);
                if (m_Sums[SumIndex(place, first - ring, last + ring)].Triangles > 0)
                {
                    var seen = new Rect(place * TileSize, new Vector2(TileSize)).Intersection(visible);
                    pixels += Math.Max(0, seen.Width) * Math.Max(0, seen.Height);
                }
            }
        }

        return pixels;
    }

    private static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));

    /// <summary>
    /// Sums up the triangles over each tile, in the order they are drawn, and the pixels they cover together. False when the ground
    /// cannot be copied: when a part of it takes another share of the light than the rest, or is masked, as a mask lies on the screen.
    /// </summary>
    private bool TrySum(Vector2 first, Vector2 last, out float leastLight, out float pixels)
    {
        var count = SumIndex(last, first, last) + 1;
        if (m_Sums.Length < count)
        {
            m_Sums = new (ulong, int)[count];
        }

        Array.Fill(m_Sums, (14695981039346656037UL, 0), 0, count);
        var vertices = m_Ground.Vertices;
        var reach = Rect.FromMinMax(first * TileSize, (last + Vector2.One) * TileSize).Expanded(k_Border);
        (leastLight, pixels) = (vertices.IsEmpty ? 0 : vertices[0].Unlit, 0);
        for (var i = 0; i < m_Ground.Batches.Length; i++)
        {
            var batch = m_Ground.Batches[i];
            if (batch.Mask is not null)
            {
                return false;
            }

            var texture = (ulong)RuntimeHelpers.GetHashCode(batch.Texture);
            var end = batch.First + m_Ground.VertexCountOf(i);
            for (var j = batch.First; j < end; j += 3)
            {
                var (a, b, c) = (vertices[j], vertices[j + 1], vertices[j + 2]);
                if (a.Unlit != leastLight || b.Unlit != leastLight || c.Unlit != leastLight)
                {
                    return false;
                }

                var box = Rect.FromMinMax(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
                var seen = box.Intersection(reach);
                if (seen.Width <= 0 || seen.Height <= 0)
                {
                    continue;
                }

                var (across, up) = (b.Position - a.Position, c.Position - a.Position);
                pixels += MathF.Abs((across.X * up.Y) - (across.Y * up.X)) / 2 * (seen.Width * seen.Height / (box.Width * box.Height));
                var sum = Mix(Mix(Mix(texture, a), b), c);
                var (min, max) = (Vector2.Max(Floor((seen.Min - new Vector2(k_Border)) / TileSize), first), Floor((seen.Max + new Vector2(k_Border)) / TileSize));
                for (var y = min.Y; y <= max.Y && y <= last.Y; y++)
                {
                    for (var x = min.X; x <= max.X && x <= last.X; x++)
                    {
                        ref var tile = ref m_Sums[SumIndex(new Vector2(x, y), first, last)];
                        tile = ((tile.Sum ^ sum) * 1099511628211UL, tile.Triangles + 1);
                    }
                }
            }
        }

        return true;
    }

    private static ulong Mix(ulong sum, in Vertex vertex)
    {
        var (position, uv) = (vertex.Position, vertex.Uv);
        sum = Mix(sum, BitConverter.SingleToUInt32Bits(position.X), BitConverter.SingleToUInt32Bits(position.Y));
        sum = Mix(sum, BitConverter.SingleToUInt32Bits(uv.X), BitConverter.SingleToUInt32Bits(uv.Y));
        return Mix(sum, vertex.Tint, vertex.Overlay);
    }

    private static ulong Mix(ulong sum, uint a, uint b) => ((sum ^ (((ulong)a << 32) | b)) * 0x9E3779B97F4A7C15UL) ^ (sum >> 29);

    /// <summary>Clears a tile's place in the page and draws the ground over the tile into it.</summary>
    private void Paint(Vector2 place, int slot)
    {
        var corner = SlotCorner(slot);
        var inPage = new Rect(corner, new Vector2(k_SlotSize));
        m_Painting.Cleared.Add(inPage);
        var tile = new Rect(place * TileSize, new Vector2(TileSize)).Expanded(k_Border);
        m_Painting.Append(m_Ground, tile, corner - tile.Min, inPage);
    }

    private Vector2 SlotCorner(int slot) => new Vector2(slot % (int)m_Slots.X, slot / (int)m_Slots.X) * k_SlotSize;

    /// <summary>A free place in the page, or else that of the tile used longest ago of those neither shown nor just ahead.</summary>
    private int TakeSlot(Vector2 first, Vector2 last)
    {
        if (m_FreeSlots.TryPop(out var free))
        {
            return free;
        }

        var (oldest, lastUsed) = ((0, 0), int.MaxValue);
        foreach (var (place, tile) in m_Tiles)
        {
            if (tile.LastUsed < lastUsed && !IsWithin(new Vector2(place.X, place.Y), first, last))
            {
                (oldest, lastUsed) = (place, tile.LastUsed);
            }
        }

        m_Tiles.Remove(oldest, out var taken);
        return taken.Slot;
    }

    /// <summary>
    /// Whether the page kept so far is still held and suits a view of a size. It has room for the tiles in view, the ring around them,
    /// and a spare row and column for a view that lies across tiles or is stretched a little. A new one has nothing painted on it.
    /// </summary>
    private bool HasPage(Vector2 view)
    {
        var slots = new Vector2(MathF.Ceiling(view.X / TileSize) + 3, MathF.Ceiling(view.Y / TileSize) + 3);
        if (m_Page is { IsReleased: false } && slots == m_Slots)
        {
            return true;
        }

        if (m_Page is not null)
        {
            m_Page.IsReleased = true;
        }

        // The next scene has other ground, and the screens between have none: the page goes with the scene's pictures.
        m_Slots = slots;
        m_Page = new Texture((int)slots.X * k_SlotSize, (int)slots.Y * k_SlotSize) { IsDrawnInto = true };
        Atlas.ReleaseWithPictures(m_Page);
        return false;
    }

    private void ForgetTiles()
    {
        m_Tiles.Clear();
        m_FreeSlots.Clear();
        for (var slot = (int)(m_Slots.X * m_Slots.Y) - 1; slot >= 0; slot--)
        {
            m_FreeSlots.Push(slot);
        }
    }

    private readonly record struct Tile(int Slot, ulong Sum, int LastUsed);
}
