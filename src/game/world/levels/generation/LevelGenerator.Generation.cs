/*
 * Builds one level in a fixed order and reports the result through Failed, which Build_Coroutine
 * reads to set Finished. GenerateLevel_Coroutine has TryBuildRooms repeat TryPlaceRooms until the
 * goal rooms fit, then draws the map, shifts the node, furnishes and builds the walls. Only then
 * do the level objects get their turn: initializers, pre-bake routines, the navigation bake and
 * last the listeners. The attempts share m_Sections and the WallManager, so each one clears both
 * before it starts.
 */
namespace Kestrelvane.Duskwarden.Levels;

// One level from its rooms to its navigation mesh.
public sealed partial class LevelGenerator
{
    private const int k_MaxAttempts = 20;
    private const float k_NavigationMargin = 1f;

    private readonly List<LevelSection> m_Sections = [];

    /// <summary>The placed rooms, with the first room last.</summary>
    public IReadOnlyList<LevelSection> Sections => m_Sections;

    /// <summary>How many ordinary rooms were drawn but found no place.</summary>
    public int DroppedRoomCount { get; private set; }

    private Routine GenerateLevel_Coroutine(RoomConfig rooms, int seed, LevelMapManager? map)
    {
        Config = rooms.LevelGeneratorConfig;
        Seed = seed;
        Failed = !TryBuildRooms(rooms, map);
        if (Failed)
        {
            yield break;
        }

        GetAllInChildren<IInitializable>(includeInactive: true).ForEach(decorator => decorator.Initialize());
        // The routines run one after another, each waited for before the next begins, so the bake
        // sees the finished work of them all.
        foreach (var step in GetAllInChildren<IExecuteBeforeNavmeshBake>(includeInactive: true))
        {
            yield return Wait.For(step.BeforeBake_Coroutine());
        }

        // Aggregate throws on an empty list, but the first room is in m_Sections after a
        // successful build, as only rooms handed to the placer can be dropped.
        var bounds = m_Sections.Select(room => room.Ground.Bounds).Aggregate((all, room) => all.Union(room));
        Require<RuntimeNavMeshBaker>().Bake(bounds.Expanded(k_NavigationMargin));
        m_Sections.ForEach(room => room.OnLevelGenerated());
        GetAllInChildren<ILevelGeneratedListener>(includeInactive: true).ForEach(listener => listener.OnLevelGenerated());
    }

    private bool TryBuildRooms(RoomConfig rooms, LevelMapManager? map)
    {
        var walls = Require<WallManager>();
        // The try encloses the whole loop, so broken content ends the build at once instead of
        // using up the attempts.
        try
        {
            // The count rises only after a failure, so the twentieth failed try gives up. Rng is
            // not seeded again in between, so a retry goes on from where the last one stopped
            // drawing.
            for (var attempt = 1; !TryPlaceRooms(rooms, walls); attempt++)
            {
                if (attempt == k_MaxAttempts)
                {
                    return false;
                }
            }

            // Comes before the shift by Offset, while the rooms still stand where the placer
            // recorded the gaps.
            DrawMap(map, walls);
            Node.Position += new Vector2(Offset, 0f);
            Furnish();
            walls.DisableWalls = FinalBoss.Exists;
            walls.GenerateWalls(Config);
            return true;
        }
        catch (ContentException exception)
        {
            // Templates are read on first use, so a broken one shows only here.
            Log.Error(exception.Message);
            return false;
        }
    }

    private bool TryPlaceRooms(RoomConfig rooms, WallManager walls)
    {
        m_Sections.ForEach(room => room.Node.DestroyNow());
        m_Sections.Clear();
        walls.Clear();

        var templates = rooms.GetRandomSections();
        // Section i comes from template i, which the goal check below relies on. With three
        // templates the rooms take indexes 0 to 2 and the first room 3. The placer copies the list
        // before the first room joins it, so it does not try to attach that room to itself.
        m_Sections.AddRange(templates.Select(InstantiateSection));
        var placer = new RoomPlacer(walls, Config.MinWallDistance, m_Sections);
        m_Sections.Add(InstantiateSection(rooms.FirstRoom));
        placer.PlaceAround(m_Sections[^1]);

        var dropped = placer.RemainingSections;
        if (dropped.Any(room => rooms.IsGoalRoom(templates[m_Sections.IndexOf(room)])))
        {
            return false;
        }

        DroppedRoomCount = dropped.Count;
        // Removing rooms shifts the indexes, so this has to follow the goal check.
        foreach (var room in dropped)
        {
            Log.Warning($"No place for the room '{room.Node.Name}' in '{rooms.Name}' with seed {Seed}");
            m_Sections.Remove(room);
            room.Node.DestroyNow();
        }

        return true;
    }

    private LevelSection InstantiateSection(Template<LevelSection> template)
    {
        var section = template.Instantiate(Vector2.Zero, Node);
        section.Ground.SetImage(Config.BackgroundImage);
        return section;
    }

    private void DrawMap(LevelMapManager? map, WallManager walls)
    {
        // The tomb passes no map, and then neither the edges nor the gaps are worked out.
        m_Sections.ForEach(room => map?.AddRoom(room.Ground.GetEdges(room.Position.ToIntPoint(), out _), room));
        map?.SetGaps(walls.Gaps);
        map?.Finish();
    }

    // Furniture comes after placement, so failed attempts cost little, and from its own stream, so a new prop moves no room.
    private void Furnish()
    {
        // All rooms draw from one stream in list order and the surroundings come last, so changing
        // the order of m_Sections changes the furniture of a seed.
        var random = new RandomStream(Seed);
        m_Sections.ForEach(room => room.Get<RoomPlan>()?.Furnish(Config.Legend, random));
        Config.Surroundings?.Plant(Node, [.. m_Sections.Select(room => room.Ground.Bounds)], random);
    }
}
