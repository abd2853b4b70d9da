namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Builds what the map camera sees of each room, and reveals a room when a hero first enters it.</summary>
public sealed class LevelMapManager : Component
{
    public Template<LineRenderer> MapLineRendererPrefab = null!;
    public Template<SpriteRenderer> RoomPrefab = null!;
    public Color EnemyRoomColor = Color.White;
    public Color HeroRoomColor = Color.White;

    private readonly HashSet<LevelSection> m_AlreadyEnabledRooms = [];
    private readonly Dictionary<LevelSection, LineRenderer[]> m_RenderersByRoom = [];
    private readonly Dictionary<LevelSection, IntEdge[]> m_EdgesByRoom = [];
    private IReadOnlyList<WallGap> m_Gaps = [];

    public static event Action? RoomEnabled;

    /// <summary>The lower left corner of the discovered area, which always holds the origin.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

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
    }

    /// <summary>Makes the hidden, coloured copy of a floor.</summary>
    public SpriteRenderer CreateRoomCopy(Node floor, Vector2 size)
    {
        var copy = RoomPrefab.Instantiate(floor.Position, floor);
        copy.Size = size;
        copy.Color = EnemyRoomColor;
        copy.Enabled = false;
        return copy;
    }

    public void EnableRoom(LevelSection section)
    {
        if (!m_AlreadyEnabledRooms.Add(section) || !m_RenderersByRoom.TryGetValue(section, out var lines))
        {
            return;
        }

        Array.ForEach(lines, line => line.Enabled = true);
        foreach (var edge in m_EdgesByRoom[section])
        {
            Min = Vector2.Min(Min, edge.Min.ToVector2());
            Max = Vector2.Max(Max, edge.Max.ToVector2());
        }

        RoomEnabled?.Invoke();
    }

    private LineRenderer CreateLine(List<IntPoint> points)
    {
        var line = MapLineRendererPrefab.Instantiate(Vector2.Zero, Node);
        line.Points = [.. points.Select(point => point.ToVector2())];
        line.Enabled = false;
        return line;
    }
}
