namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Makes a room's floor and connectors from a plan of characters, and later its furniture from a location's legend.</summary>
public sealed class RoomPlan : Component, INodeBuilder
{
    public PlanGrid Rows = null!;

    /// <summary>The kind of ground, which each location paints in its own way.</summary>
    public Terrain Terrain;

    /// <summary>
    /// For a room placed by hand, which no generator furnishes: the location whose floor, furniture and landscape beyond the walls it gets.
    /// </summary>
    public LevelGeneratorConfig? Location;

    private IEnumerable<PlanCell> Furniture => Rows.Cells.Where(cell => cell.Symbol is not (PlanGrid.Wall or PlanGrid.Door));

    public void Build()
    {
        var floor = new Node("Floor", Node);
        floor.Add<SpriteRenderer>(sprite =>
        {
            sprite.DrawMode = SpriteDrawMode.Tiled;
            sprite.SortingLayer = SortingLayer.Ground;
            sprite.Size = Rows.Size;
        });
        floor.Add<LevelSectionGround>();

        foreach (var cell in Rows.Cells.Where(cell => cell.Symbol == PlanGrid.Door))
        {
            new Node("Connector", Node) { LocalPosition = cell.Position }
                .Add<LevelSectionConnector>(connector => connector.Orientation = cell.Side!.Value);
        }
    }

    /// <summary>One error line for every symbol that the legend lacks.</summary>
    public IEnumerable<string> FindUnknownSymbols(RoomLegend legend) =>
        Furniture.Where(cell => legend.Find(cell.Symbol) is null).Select(cell => Rows.Describe(cell, $"is not in the legend '{legend.Id}'"));

    public void Furnish(RoomLegend legend, RandomStream random)
    {
        if (FindUnknownSymbols(legend).ToList() is [_, ..] errors)
        {
            throw new ContentException(errors);
        }

        var area = Rect.FromCenter(Position, Rows.Size);
        var marks = new List<(int Layer, PlacedSprite Sprite)>();
        var overgrown = FindFalseTrails(legend);
        if (legend.Terrains.TryGetValue(Terrain, out var terrain))
        {
            GetInChildren<LevelSectionGround>(includeInactive: true)!.SetImage(terrain.Floor);
        }

        foreach (var cell in Furniture)
        {
            var symbol = legend.Find(overgrown.Contains(cell) ? PlanGrid.OpenFloor : cell.Symbol) ?? legend.Find(cell.Symbol)!;
            var position = Position + cell.Position;
            symbol.PlaceObject(position, Node, random);
            var choice = terrain is not null && symbol == legend.Find(PlanGrid.OpenFloor) ? terrain.Marks : symbol.Marks;
            marks.AddRange(choice.Where(mark => mark.Occurs(random)).Select(mark => (mark.Layer, mark.Place(position, area, random))));
        }

        SpriteScatter.Create("Marks", Node, sortingOrder: 1, marks.OrderBy(mark => mark.Layer).Select(mark => mark.Sprite));
    }

    protected override void OnCreate()
    {
        if (Location is null)
        {
            return;
        }

        var random = new RandomStream();
        var ground = GetInChildren<LevelSectionGround>(includeInactive: true)!;
        ground.SetImage(Location.BackgroundImage);
        Furnish(Location.Legend, random);
        GetAllInChildren<IInitializable>(includeInactive: true).ForEach(decorator => decorator.Initialize());
        Location.Surroundings?.Plant(Node, [ground.Bounds], random);
    }

    /// <summary>
    /// The squares of trail that lead from a door that was not cut to the nearest fork, where they give way to floor. A cut door keeps its
    /// own trail: up to the fork that it was drawn to, or, where it runs without a fork to the far door, the whole way across.
    /// </summary>
    private HashSet<PlanCell> FindFalseTrails(RoomLegend legend)
    {
        var unused = GetAllInChildren<LevelSectionConnector>().Where(door => door.IsAvailable).Select(door => door.Node.LocalPosition).ToList();
        var trails = Rows.Cells.Where(cell => cell.Symbol == PlanGrid.Door || legend.Find(cell.Symbol) is { IsTrail: true }).ToList();
        var forks = trails.FindAll(cell => trails.Count(cell.IsBeside) > 2);
        var overgrown = new HashSet<PlanCell>();
        foreach (var door in trails.FindAll(cell => unused.Contains(cell.Position)))
        {
            var run = new List<PlanCell>();
            List<PlanCell> ahead = [door];
            while (ahead is [var end] && (ahead = trails.FindAll(end.IsBeside)).Count <= 1)
            {
                trails.Remove(end);
                run.Add(end);
            }

            // A walk that ends in a cut door has run up that door's own trail, which gives way no further than the fork it passed.
            var intoCutDoor = run is [.., { Symbol: PlanGrid.Door } last] && !unused.Contains(last.Position);
            var kept = intoCutDoor ? Math.Max(run.FindIndex(forks.Contains), 0) : run.Count;
            trails.AddRange(run[kept..]);
            overgrown.UnionWith(run[..kept]);
        }

        return overgrown;
    }
}
