namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Builds what the map camera sees of each room, and reveals a room when a hero first enters it.</summary>
public sealed class LevelMapManager : Component
{
    public Template<LineRenderer> MapLineRendererPrefab = null!;
    public Template<SpriteRenderer> RoomPrefab = null!;

    /// <summary>The floor's own picture on the map, under the coloured <see cref="RoomPrefab"/>.</summary>
    public Template<SpriteRenderer> FloorPrefab = null!;

    /// <summary>Marks a door from a discovered room into one that is not, so that the player sees where the level goes on.</summary>
    public Template<SpriteRenderer> WayOnPrefab = null!;
    public Color EnemyRoomColor = Color.White;
    public Color HeroRoomColor = Color.White;

    private readonly HashSet<LevelSection> m_AlreadyEnabledRooms = [];
    private readonly Dictionary<LevelSection, LineRenderer[]> m_RenderersByRoom = [];
    private readonly Dictionary<LevelSection, IntEdge[]> m_EdgesByRoom = [];
    private readonly List<(WallGap Gap, SpriteRenderer Mark)> m_WaysOn = [];
    private readonly List<Rect> m_DiscoveredAreas = [];
    private IReadOnlyList<WallGap> m_Gaps = [];

    public static event Action? RoomEnabled;

    /// <summary>The lower left corner of the discovered area, which always holds the origin.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>The box of every discovered room that the map draws, in the order they were found.</summary>
    public IReadOnlyList<Rect> DiscoveredAreas => m_DiscoveredAreas;

    public void AddRoom(IEnumerable<IntEdge> roomEdges, LevelSection sourceRoom) => m_EdgesByRoom[sourceRoom] = [.. roomEdges];

    public void SetGaps(IReadOnlyList<WallGap> gaps) => m_Gaps = gaps;

    /// <summary>Makes the hidden outline of every room.</summary>
    public void Finish()
    {
        foreach (var (room, sides) in m_EdgesByRoom)
        {
            var edges = RoomOutline.CutGaps(sides, m_Gaps.Select(gap => gap.Position));
            m_RenderersByRoom[room] = [.. RoomOutline.Chain(edges).Select(CreateLine)];
        }

        foreach (var gap in m_Gaps)
        {
            var mark = WayOnPrefab.Instantiate(gap.Position.ToVector2(), Node);
            mark.Enabled = false;
            m_WaysOn.Add((gap, mark));
        }
    }

    /// <summary>
    /// Makes the hidden copy of a floor: the floor's own picture, and over it a veil in the colour of whose the room is. The veil
    /// is returned, since it carries the colour; the picture is its parent.
    /// </summary>
    public SpriteRenderer CreateRoomCopy(Node floor, Vector2 size)
    {
        var picture = FloorPrefab.Instantiate(floor.Position, floor);
        picture.Sprite = floor.Get<SpriteRenderer>()?.Sprite ?? picture.Sprite;
        picture.Size = size;
        var veil = RoomPrefab.Instantiate(floor.Position, picture.Node);
        veil.Size = size;
        veil.Color = EnemyRoomColor;
        picture.Node.SetActive(false);
        return veil;
    }

    public void EnableRoom(LevelSection section)
    {
        if (!m_AlreadyEnabledRooms.Add(section) || !m_RenderersByRoom.TryGetValue(section, out var lines))
        {
            return;
        }

        Array.ForEach(lines, line => line.Enabled = true);
        if (m_EdgesByRoom[section] is { Length: > 0 } edges)
        {
            var area = Box(edges);
            m_DiscoveredAreas.Add(area);
            Min = Vector2.Min(Min, area.Min);
            Max = Vector2.Max(Max, area.Max);
        }

        foreach (var (gap, mark) in m_WaysOn)
        {
            mark.Enabled = IsDiscovered(gap.First) != IsDiscovered(gap.Second);
            if (mark.Enabled)
            {
                PointOnward(mark.Node, IsDiscovered(gap.First) ? gap : gap with { First = gap.Second, Second = gap.First });
            }
        }

        RoomEnabled?.Invoke();
    }

    /// <summary>Turns a door's mark to point out of the discovered room, the first of the gap, through the wall it stands in.</summary>
    private void PointOnward(Node mark, WallGap gap)
    {
        if (gap.First.GetInParent<LevelSection>() is not { } known || !m_EdgesByRoom.TryGetValue(known, out var edges) || edges.Length == 0)
        {
            return;
        }

        // Measured against the room's half size, the gap lies furthest out on the side of its wall.
        var box = Box(edges);
        var way = (gap.Position.ToVector2() - box.Center) / Vector2.Max(box.Size / 2, Vector2.One);
        mark.LocalRotation = MathF.Abs(way.X) >= MathF.Abs(way.Y) ? (way.X >= 0 ? 0 : 180) : (way.Y >= 0 ? 90 : -90);
    }

    private static Rect Box(IntEdge[] edges)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var edge in edges)
        {
            (min, max) = (Vector2.Min(min, edge.Min.ToVector2()), Vector2.Max(max, edge.Max.ToVector2()));
        }

        return Rect.FromMinMax(min, max);
    }

    private bool IsDiscovered(LevelSectionConnector connector) =>
        connector.GetInParent<LevelSection>() is { } room && m_AlreadyEnabledRooms.Contains(room);

    private LineRenderer CreateLine(List<IntPoint> points)
    {
        var line = MapLineRendererPrefab.Instantiate(Vector2.Zero, Node);
        line.Points = [.. points.Select(point => point.ToVector2())];
        line.Enabled = false;
        return line;
    }
}
