namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Gives each hero its next errand. Like a player, it knows only what it has seen and what the map shows.</summary>
public sealed class MissionPlanner(Sight sight)
{
    private const float k_Engagement = 22;
    private const float k_StepInside = 3;
    private const float k_Lead = 7;

    /// <summary>A hero who comes this near a spot has it on the screen.</summary>
    private const float k_WithinSight = 3;

    /// <summary>How long a room stays quiet before the heroes go and look for what is left in it.</summary>
    private const float k_PatienceInRoom = 8;

    private static readonly Vector2 s_Abreast = new(0.9f, 0);

    /// <summary>Where a hero goes to wake an enemy that shots do nothing to yet: beside it, clear of its front and its back.</summary>
    private static readonly Vector2 s_Flank = new(4.5f, 0);
    private static readonly Vector2[] s_Quarters = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    private readonly List<LevelSection> m_Rooms = Scenes.FindAll<LevelSection>();
    private readonly Forager m_Forager = new(sight);
    private (LevelSection Room, Vector2 Entrance)? m_Next;
    private LevelSection? m_QuietRoom;
    private float m_QuietSince;

    /// <summary>The nearest enemy in view that a hero could walk up to.</summary>
    public Node? FindEnemy(Vector2 hero, float within = k_Engagement) =>
        sight.FindEnemy(hero, within) is { } enemy && Route.Length(hero, enemy.Position) < 2 * within ? enemy : null;

    /// <param name="seconds">How long the errand will hold.</param>
    public Errand Plan(HeroPilot pilot, float seconds)
    {
        var hero = pilot.Hero.Position;
        var contested = m_Rooms.Where(room => room.Visited && !room.IsComplete).MinBy(room => Vector2.Distance(room.Position, hero));
        var enemy = FindEnemy(hero);
        var objective = contested is null ? null : ObjectiveErrands.Find(pilot, contested);
        var loot = m_Forager.Find(pilot, fighting: enemy is not null || contested is not null, seconds);
        return (loot is { Purpose: nameof(HealthPack) } ? loot : objective ?? loot)
            ?? Fight(pilot, enemy)
            ?? (contested is null ? Explore(pilot) ?? Rescue(hero) : Occupy(pilot, contested, enemy is not null))
            ?? Search(pilot)
            ?? new Errand("waiting", hero, 1);
    }

    private static Errand? Fight(HeroPilot pilot, Node? enemy)
    {
        if (enemy is null)
        {
            return null;
        }

        // A player sees no damage come off an enemy that waits for the heroes to come to it, and walks in.
        if (enemy.Get<Health>() is { Invincible: true })
        {
            return new Errand("closing in", enemy.Position + pilot.OnItsSide(s_Flank), 1, Errand.Cautious);
        }

        return pilot.Target is { } target && target.Get<EnemyIdHolder>() is not null
            ? new Errand("firing", target.Position, pilot.FiringDistance, Errand.Cautious)
            : new Errand("hunting", enemy.Position, 0, Errand.Cautious);
    }

    /// <summary>
    /// Enemies come only while someone is in the room. One that keeps its distance out of view is looked for as a player would: where it
    /// was last seen in the room, or else in each quarter of the room in turn.
    /// </summary>
    private Errand Occupy(HeroPilot pilot, LevelSection room, bool isEnemyInView)
    {
        m_QuietSince = isEnemyInView || m_QuietRoom != room ? Time.Now : m_QuietSince;
        m_QuietRoom = room;
        if (Time.Now - m_QuietSince < k_PatienceInRoom)
        {
            return new("holding the room", room.Position + pilot.OnItsSide(s_Abreast), room.Ground.Height / 4);
        }

        if (sight.LastSeenEnemy(pilot.Hero.Position) is { } place && Rect.FromCenter(room.Position, room.Ground.Size).Contains(place))
        {
            return new("searching the room", place, 1, Errand.Cautious);
        }

        var turn = (int)((Time.Now - m_QuietSince) / k_PatienceInRoom) % s_Quarters.Length;
        return new("sweeping the room", room.Position + s_Quarters[turn] * room.Ground.Size / 4, 1, Errand.Cautious);
    }

    /// <summary>
    /// Hostages are safe where they wait, so they are fetched once every room is on the map, and then taken home. One left standing
    /// near the heliport is fetched by going there. With none in view, the rooms are searched for more.
    /// </summary>
    private Errand? Rescue(Vector2 hero)
    {
        var heliport = Scenes.Find<LandingPoint>()!;
        var isNearHome = (Hostage hostage) => Vector2.Distance(hostage.Position, heliport.Position) <= heliport.MiaAttractRadius + 1;
        var waiting = sight.SeenHostages
            .Where(hostage => !hostage.IsFollowingSomeone && !isNearHome(hostage))
            .MinBy(hostage => Route.Length(hero, hostage.Position));
        return waiting is not null ? new Errand("hostage", waiting.Position, 0)
            : sight.SeenHostages.Any(hostage => hostage.IsFollowingSomeone || isNearHome(hostage)) ? new Errand("heliport", heliport.Position, 1)
            : null;
    }

    /// <summary>
    /// With nothing left to explore, goes where an enemy was last seen, or to what of the map was out of sight longest. The two look
    /// round together, from between them, as the one screen they share does.
    /// </summary>
    private Errand? Search(HeroPilot pilot)
    {
        var hero = pilot.Hero.Position;
        if (sight.LastSeenEnemy(hero) is { } place)
        {
            return new Errand("searching", place, 1, Errand.Cautious);
        }

        var between = pilot.Partner is { } partner ? (hero + partner.Position) / 2 : hero;
        return sight.LeastLookedAt(between, spot => Route.Length(hero, spot, k_WithinSight) is not null) is { } unseen
            ? new Errand("looking round", unseen, 1, Errand.Cautious)
            : null;
    }

    /// <summary>Goes through the nearest open door on the map that leads off it.</summary>
    private Errand? Explore(HeroPilot pilot)
    {
        var hero = pilot.Hero.Position;
        if (m_Next is not { Room.Visited: false })
        {
            m_Next = m_Rooms.Where(room => room.Visited)
                .SelectMany(room => room.OuterDoors.Select(door => (Room: Beyond(room, door), Entrance: Through(room, door))))
                .Where(way => way.Room is { Visited: false })
                .Select(way => (Way: way, Length: Route.Length(hero, way.Entrance, k_StepInside)))
                .Where(way => way.Length is not null)
                .OrderBy(way => way.Length)
                .Select(way => ((LevelSection, Vector2)?)(way.Way.Room!, way.Way.Entrance))
                .FirstOrDefault();
        }

        if (m_Next is not { Entrance: var entrance })
        {
            return null;
        }

        var partner = Game.Instance.HeroManager.OtherHero(pilot.Hero)!;
        var isFarAhead = Route.Length(partner.Position, entrance) - Route.Length(hero, entrance) > k_Lead;
        return isFarAhead
            ? new Errand("regrouping", partner.Position, k_Lead)
            : new Errand("exploring", entrance + pilot.OnItsSide(s_Abreast), 0);
    }

    /// <summary>The room on the other side of a door, which the hero does not see until it goes through.</summary>
    private LevelSection? Beyond(LevelSection room, Door door) =>
        m_Rooms.Find(other => other != room && other.OuterDoors.Contains(door));

    /// <summary>A few steps past a door, away from the room on the map.</summary>
    private static Vector2 Through(LevelSection room, Door door)
    {
        var away = door.Position - room.Ground.Bounds.Center;
        var outward = door.IsVertical ? new Vector2(MathF.Sign(away.X), 0) : new Vector2(0, MathF.Sign(away.Y));
        return door.Position + (outward * k_StepInside);
    }
}
