/*
 * Collects room edges and door gaps in grid points while rooms are placed, and turns them into
 * scene objects when GenerateWalls is called. All rooms must be registered by then, because the
 * WallLayout is computed there from the outline and gaps as they stand. Doors, walls and columns
 * become children of this component's node, with grid points converted to world positions only at
 * that moment.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Keeps the outline and door gaps of the rooms being placed, then builds the walls, doors and columns around them.</summary>
public sealed class WallManager : Component
{
    private const float k_TileHeight = 2.56f;
    private const float k_MaxOverhang = 0.2f;
    private const float k_VerticalDoorOffset = 0.25f;

    /// <summary>How much of a vertical wall's drawn length is its height, which blocks nobody.</summary>
    private const float k_WallHeight = 1.3f;

    /// <summary>Just over one step of draw order: puts a piece in front of the wall that it stands in.</summary>
    private const float k_InFront = 0.06f;

    private readonly List<WallGap> m_Gaps = [];
    private LevelOutline m_Outline = new();

    /// <summary>Leaves the level open on all sides, as the final boss's arenas are.</summary>
    public bool DisableWalls { get; set; }

    /// <summary>
    /// This is the live list, not a snapshot: later gaps appear in it, and Clear empties it.
    /// </summary>
    public IReadOnlyList<WallGap> Gaps => m_Gaps;

    public bool TryAddEdges(IReadOnlyList<IntEdge> edges, float minDistance) => m_Outline.TryAdd(edges, minDistance);

    public void AddGap(WallGap gap) => m_Gaps.Add(gap);

    /// <summary>Forgets the placed rooms, for a new attempt.</summary>
    public void Clear()
    {
        m_Outline = new LevelOutline();
        m_Gaps.Clear();
    }

    public void GenerateWalls(LevelGeneratorConfig config)
    {
        // Without walls there are no doors either, so the connectors get no OnDoorCreated call.
        if (DisableWalls)
        {
            return;
        }

        var layout = new WallLayout(m_Outline, m_Gaps);
        foreach (var gap in layout.HorizontalDoors)
        {
            PlaceDoor(config, gap, horizontal: true);
        }

        foreach (var gap in layout.VerticalDoors)
        {
            PlaceDoor(config, gap, horizontal: false);
        }

        foreach (var wall in layout.Walls)
        {
            if (wall.IsHorizontal)
            {
                PlaceHorizontalWall(config, wall);
            }
            else
            {
                // Only a wall whose upper end is a door post is lengthened, to reach under the
                // door.
                PlaceVerticalWall(config, wall, layout.IsDoorPost(wall.Max) ? config.UnderDoorAdditionalLength : 0f);
            }
        }

        foreach (var point in layout.Columns)
        {
            PlaceColumn(config, ToWorld(point));
        }
    }

    private static int OrderInFrontOf(float y) => SortingOrderController.GetSortingOrder(y - k_InFront);

    // The level may have been shifted since its rooms were placed.
    private Vector2 ToWorld(IntPoint point) => Position + point.ToVector2();

    private void PlaceDoor(LevelGeneratorConfig config, WallGap gap, bool horizontal)
    {
        var offset = horizontal ? new Vector2(config.HorizontalDoorOffset, 0f) : new Vector2(0f, k_VerticalDoorOffset);
        var door = (horizontal ? config.HorizontalDoorPrefab : config.VerticalDoorPrefab).Instantiate(ToWorld(gap.Position) + offset, Node);
        gap.First.OnDoorCreated(door);
        gap.Second.OnDoorCreated(door);
        foreach (var sorting in door.GetAllInChildren<SortingOrderController>(includeInactive: true))
        {
            // All parts of a horizontal door share one order taken from the door's height in the
            // level; those of a vertical door keep their own.
            sorting.SetOrder(horizontal ? OrderInFrontOf(door.Position.Y) : sorting.SortingOrder);
        }
    }

    private void PlaceColumn(LevelGeneratorConfig config, Vector2 position) =>
        config.PillarPrefab.Instantiate(position, Node).SortingOrder = OrderInFrontOf(position.Y);

    private void PlaceHorizontalWall(LevelGeneratorConfig config, IntEdge wall)
    {
        var (start, end) = (ToWorld(wall.Min), ToWorld(wall.Max));
        var sprite = config.HorizontalWallPrefab.Instantiate((start + end) / 2f, Node);
        sprite.Size = sprite.Size.WithX(end.X - start.X);
        sprite.SortingOrder = SortingOrderController.GetSortingOrder(start.Y);

        var collider = sprite.Require<BoxCollider>();
        // The collider does not follow the sprite's size, so both widths are set.
        collider.Size = collider.Size.WithX(end.X - start.X);
    }

    private void PlaceVerticalWall(LevelGeneratorConfig config, IntEdge wall, float additional)
    {
        var (start, end) = (ToWorld(wall.Min), ToWorld(wall.Max));
        var length = end.Y - start.Y;
        var total = length + config.VerticalWallOffset + additional;
        // The extra length is taken out again, so it never adds a tile. With length 6, wall offset
        // 1 and correction 0.5, 7.5 / 2.56 is cut down to 2 tiles, 5.12 high.
        var tiles = Math.Max(1, (int)((total + config.VerticalCorrectionOffset - additional) / k_TileHeight));
        // A wall below the minimum height is drawn with no height but still gets its collider.
        var visible = length < config.MinVerticalHeight ? 0f : tiles * k_TileHeight;
        var middle = (start.Y + end.Y + config.VerticalWallOffset) / 2f;
        var top = middle + total / 2f;
        // The minimum of one tile can reach too far below a short wall's lower end; beyond 0.2 a
        // tile is dropped.
        if (top - visible < start.Y - k_MaxOverhang)
        {
            visible -= k_TileHeight;
        }

        // Moves the sprite up so that its top meets the wall's top. In the example above, starting
        // at 0 with no extra length, the middle is 3.5 and the shift 0.94, so the sprite spans
        // 1.88 to 7.
        var shift = (total - visible) / 2f;
        var sprite = config.VerticalWallPrefab.Instantiate(new Vector2(start.X, middle + shift), Node);
        sprite.Size = sprite.Size.WithY(visible);
        sprite.SortingOrder = OrderInFrontOf(middle);

        var collider = sprite.Require<BoxCollider>();
        // Subtracting the shift undoes the sprite's move, as the offset is relative to the sprite.
        // The collider then spans 0 to 5.7 in the example, and the extra length does not change
        // it.
        collider.Offset = new Vector2(0f, -k_WallHeight / 2f - shift);
        collider.Size = collider.Size.WithY(total - k_WallHeight - additional);
    }
}
