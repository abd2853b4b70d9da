namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// What a player knows: the screen, less what walls hide from both heroes; the rooms that the map shows or that open doors on the
/// screen let them see into; and where enemies and hostages were last seen.
/// </summary>
public sealed class Sight
{
    /// <summary>A spot this near the edge of the screen is too close to it to tell what stands there.</summary>
    private const float k_Edge = 0.5f;

    /// <summary>A shadow that seems to move faster than this has been thrown anew since the last look.</summary>
    private const float k_FastestShadow = 20;

    /// <summary>Rooms are remembered in patches about this wide, so that a corner the screen never showed is known as unseen.</summary>
    private const float k_Patch = 3.5f;

    /// <summary>The ring of wall round a floor, which nobody needs to look at.</summary>
    private const float k_WallThickness = 1;

    /// <summary>How much of a patch's edge may lie off the screen while it still counts as looked at.</summary>
    private const float k_PatchMargin = 0.5f;

    private static readonly LayerMask s_Walls = LayerMask.Of("Default");

    private readonly CastHit[] m_Hits = new CastHit[8];
    private readonly List<LevelSection> m_Rooms = Scenes.FindAll<LevelSection>();
    private readonly HashSet<LevelSection> m_SeenRooms = [];
    private readonly List<Patch> m_Patches;
    private readonly Dictionary<NodeLife, Vector2> m_LastSeenEnemies = [];
    private readonly HashSet<Hostage> m_SeenHostages = [];
    private readonly List<Node> m_Enemies = [];
    private readonly List<Vector2> m_Eyes = [];
    private readonly List<(Vector2 Shadow, Vector2 Velocity, float Radius)> m_Grenades = [];
    private Dictionary<Grenade, Vector2> m_Shadows = [];
    private Rect m_Screen;
    private float m_LastLook;

    public Sight() => m_Patches = [.. m_Rooms.SelectMany(CutIntoPatches)];

    /// <summary>The living enemies in view now.</summary>
    public IReadOnlyList<Node> Enemies => m_Enemies;

    /// <summary>Grenades in flight, by their shadows on the ground, how fast those went since the last look, and their kind's blast.</summary>
    public IReadOnlyList<(Vector2 Shadow, Vector2 Velocity, float Radius)> Grenades => m_Grenades;

    public IEnumerable<Hostage> SeenHostages => m_SeenHostages.Where(hostage => hostage.IsAlive());

    /// <summary>Takes a new look round, as a player does between moves.</summary>
    public void Look()
    {
        m_Screen = Camera.Main.VisibleArea.Expanded(-k_Edge);
        m_Eyes.Clear();
        m_Eyes.AddRange(Health.HeroesAndHostages.Where(health => health.IsHero && !health.IsDead).Select(hero => hero.Position));
        foreach (var room in m_Rooms)
        {
            if (room.Visited || room.OuterDoors.Any(door => door.CurrentState == Door.State.Opened && IsOnScreen(door.Position)))
            {
                m_SeenRooms.Add(room);
            }

        }

        foreach (var patch in m_Patches.Where(patch => patch.Room.Visited && IsOnScreen(patch.Area.Min) && IsOnScreen(patch.Area.Max)))
        {
            patch.LookedAt = Time.Now;
        }

        m_Enemies.Clear();
        m_Enemies.AddRange(Game.Instance.EnemyManager.ActiveEnemies.Where(enemy => enemy.IsAlive() && !IsDead(enemy) && Sees(enemy.Position)));
        Remember();
        FollowGrenades();
        m_SeenHostages.UnionWith(Scenes.FindAll<Hostage>().Where(hostage => Sees(hostage.Position) || IsMarkedOnScreen(hostage.Position)));
    }

    public bool IsOnScreen(Vector2 place) => m_Screen.Contains(place);

    /// <summary>On the screen, and not behind a wall for at least one hero.</summary>
    public bool Sees(Vector2 place) =>
        IsOnScreen(place) && m_Eyes.Exists(eye => LineOfSightUtils.HasLineOfSight(eye, place, s_Walls, m_Hits));

    /// <summary>
    /// A hostage's marker stands above its head, over any ruin or hedge around it, so it shows wherever its room is on the map and on
    /// the screen. Only the walls between rooms hide it.
    /// </summary>
    public bool IsMarkedOnScreen(Vector2 place) =>
        IsOnScreen(place) && m_Rooms.Exists(room => room.Visited && room.Ground.Bounds.Contains(place));

    /// <summary>The room is on the map, or has been seen into.</summary>
    public bool Knows(LevelSection room) => m_SeenRooms.Contains(room);

    /// <summary>The nearest enemy in view within a distance of a hero.</summary>
    public Node? FindEnemy(Vector2 hero, float within) =>
        m_Enemies.Where(enemy => enemy.IsAlive() && Vector2.Distance(enemy.Position, hero) < within)
            .MinBy(enemy => Vector2.DistanceSquared(enemy.Position, hero));

    /// <summary>Where an enemy out of view was last seen, nearest first.</summary>
    public Vector2? LastSeenEnemy(Vector2 hero) =>
        m_LastSeenEnemies.Count == 0 ? null : m_LastSeenEnemies.Values.MinBy(place => Vector2.DistanceSquared(place, hero));

    /// <summary>
    /// The middle of the part of the rooms on the map that has been out of sight the longest, to look for what is left in it: first
    /// any part never seen, nearest first.
    /// </summary>
    /// <param name="canComeNear">Whether a hero can walk up to a spot.</param>
    public Vector2? LeastLookedAt(Vector2 from, Func<Vector2, bool> canComeNear) =>
        m_Patches.Where(patch => patch.Room.Visited)
            .OrderBy(patch => patch.LookedAt)
            .ThenBy(patch => Vector2.DistanceSquared(patch.Area.Center, from))
            .Select(patch => patch.Area.Center)
            .Where(canComeNear)
            .Select(spot => (Vector2?)spot)
            .FirstOrDefault();

    private static IEnumerable<Patch> CutIntoPatches(LevelSection room)
    {
        var floor = room.Ground.Bounds.Expanded(-k_WallThickness);
        var (columns, rows) = ((int)MathF.Ceiling(floor.Width / k_Patch), (int)MathF.Ceiling(floor.Height / k_Patch));
        var size = floor.Size / new Vector2(columns, rows);
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var corner = floor.Min + (size * new Vector2(column, row));
                yield return new Patch(room, new Rect(corner, size).Expanded(-k_PatchMargin));
            }
        }
    }

    private void FollowGrenades()
    {
        var elapsed = Time.Now - m_LastLook;
        m_LastLook = Time.Now;
        m_Grenades.Clear();
        Dictionary<Grenade, Vector2> shadows = [];
        foreach (var grenade in Scenes.FindAll<Grenade>().Where(grenade => IsOnScreen(grenade.Shadow)))
        {
            var shadow = shadows[grenade] = grenade.Shadow;
            var velocity = m_Shadows.TryGetValue(grenade, out var before) && elapsed > 0 ? (shadow - before) / elapsed : Vector2.Zero;
            m_Grenades.Add((shadow, velocity.Length() < k_FastestShadow ? velocity : Vector2.Zero, grenade.ExplosionRadius));
        }

        m_Shadows = shadows;
    }

    private static bool IsDead(Node enemy) => enemy.Get<Health>() is { IsDead: true };

    /// <summary>An enemy's last sighting is kept until it is found dead or its spot comes into view again.</summary>
    private void Remember()
    {
        foreach (var (life, place) in m_LastSeenEnemies.ToList())
        {
            if (life.Node is not { } node || !node.IsAlive() || NodeLife.Of(node) != life || IsDead(node) || Sees(place))
            {
                m_LastSeenEnemies.Remove(life);
            }
        }

        foreach (var enemy in m_Enemies)
        {
            m_LastSeenEnemies[NodeLife.Of(enemy)] = enemy.Position;
        }
    }

    /// <summary>A part of a room, and when it was last wholly on the screen.</summary>
    private sealed class Patch(LevelSection room, Rect area)
    {
        public LevelSection Room => room;
        public Rect Area => area;
        public float LookedAt { get; set; }
    }
}
