/*
 * Grows a level as a tree of joined rooms. PlaceAround makes several passes; in each, Generate
 * fills the free connectors of a room through AttachAny and TryAttach, then goes on into the rooms
 * just placed. A success takes the room out of the remaining list and leaves its edges and gap in
 * the shared WallManager, which must be empty at the start. One instance serves one attempt, and
 * its caller reads RemainingSections afterwards to see what was left over.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One attempt at joining rooms to one another at fitting connectors, outwards from the first room.</summary>
public sealed class RoomPlacer(WallManager walls, float minWallDistance, IEnumerable<LevelSection> sections)
{
    private readonly List<LevelSection> m_RemainingSections = [.. sections];
    /// <summary>
    /// The first room is not listed here, so PlaceAround handles it separately.
    /// </summary>
    private readonly List<LevelSection> m_PlacedRooms = [];

    /// <summary>By connector position, the size that last failed there. Only smaller rooms are worth testing.</summary>
    private readonly Dictionary<IntPoint, IntPoint> m_MaxSizeByPosition = [];

    /// <summary>The rooms that found no place.</summary>
    public IReadOnlyList<LevelSection> RemainingSections => m_RemainingSections;

    /// <summary>
    /// Orientations fit when their numbers differ only in sign, such as 1 and -1.
    /// </summary>
    public static bool CanConnect(Orientation a, Orientation b) => (int)a == -(int)b;

    public void PlaceAround(LevelSection firstRoom)
    {
        walls.TryAddEdges(firstRoom.Ground.GetEdges(default, out _), minWallDistance);
        // Inner rooms spread first, so that border rooms, which this pass does not grow beyond,
        // cannot use up connectors early.
        Generate(firstRoom, canUseFarRooms: false);

        var remaining = m_RemainingSections.Count;
        GenerateFarthestFirst(m_PlacedRooms.Where(room => !room.IsBorderRoom), firstRoom);
        // The first room may take border rooms, and border rooms may become parents, only if the
        // pass above placed something. If two rooms remained before it and two remain now,
        // placement ends here.
        if (m_RemainingSections.Count < remaining)
        {
            Generate(firstRoom, canUseFarRooms: true);
            GenerateFarthestFirst(m_PlacedRooms, firstRoom);
        }
    }

    private void GenerateFarthestFirst(IEnumerable<LevelSection> parents, LevelSection firstRoom)
    {
        // The list is fixed before the loop, so rooms that Generate adds meanwhile are not visited
        // here.
        foreach (var room in parents.OrderByDescending(room => Vector2.DistanceSquared(room.Position, firstRoom.Position)).ToList())
        {
            if (m_RemainingSections.Count > 0)
            {
                Generate(room, canUseFarRooms: true);
            }
        }
    }

    private void Generate(LevelSection parent, bool canUseFarRooms)
    {
        var placed = new List<LevelSection>();
        foreach (var connector in parent.Connectors.Where(connector => connector.IsAvailable).Shuffled())
        {
            // Once a border room is attached, the other connectors in this call accept inner rooms
            // only.
            if (AttachAny(connector, allowBorderRoom: canUseFarRooms && !placed.Exists(room => room.IsBorderRoom)) is { } attached)
            {
                placed.Add(attached);
            }
        }

        // Recursion waits until all connectors of the parent have had their try, so near rooms get
        // first pick.
        foreach (var room in placed)
        {
            m_PlacedRooms.Add(room);
            if (!room.IsBorderRoom && m_RemainingSections.Count > 0)
            {
                Generate(room, canUseFarRooms);
            }
        }
    }

    private LevelSection? AttachAny(LevelSectionConnector target, bool allowBorderRoom)
    {
        // Runs backwards because border rooms stand at the end of the list, so they are tried
        // first where allowed.
        for (var i = m_RemainingSections.Count - 1; i >= 0; i--)
        {
            var room = m_RemainingSections[i];
            // TryAttach changes the level when it succeeds, and Any stops there, so a room is
            // joined by a single connector.
            if ((allowBorderRoom || !room.IsBorderRoom) && room.Connectors.Any(connector => TryAttach(room, connector, target)))
            {
                m_RemainingSections.RemoveAt(i);
                return room;
            }
        }

        return null;
    }

    private bool TryAttach(LevelSection room, LevelSectionConnector connector, LevelSectionConnector target)
    {
        if (!CanConnect(connector.Orientation, target.Orientation))
        {
            return false;
        }

        var joint = target.Position.ToIntPoint();
        // Moves the room so that its connector lands on the joint: for a joint at (1000, 0) and a
        // connector at (-300, 0) from its room, the offset is (1300, 0).
        var offset = joint - (connector.Position - room.Position).ToIntPoint();
        var edges = room.Ground.GetEdges(offset, out var size);
        // Reaching the limit in one direction is enough to skip. After a failure at (800, 600), a
        // room of (700, 500) is tested but one of (700, 600) is not.
        if (m_MaxSizeByPosition.TryGetValue(joint, out var limit) && (size.X >= limit.X || size.Y >= limit.Y))
        {
            return false;
        }

        if (!walls.TryAddEdges(edges, minWallDistance))
        {
            m_MaxSizeByPosition[joint] = size;
            return false;
        }

        // A limit of zero rejects any further room at this joint, even through another connector
        // at the same point.
        m_MaxSizeByPosition[joint] = default;
        room.Node.Position = offset.ToVector2();
        target.IsAvailable = false;
        connector.IsAvailable = false;
        foreach (var sorting in room.GetAllInChildren<SortingOrderController>(includeInactive: true))
        {
            sorting.SetOrderAuto();
        }

        walls.AddGap(new WallGap(target, connector, joint));
        return true;
    }
}
