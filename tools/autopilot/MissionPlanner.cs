namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Gives each hero its next errand. Like a player, it learns what a room holds only by entering it.</summary>
public sealed class MissionPlanner
{
    private const float k_Engagement = 22;
    private const float k_StepInside = 3;
    private const float k_Lead = 7;

    private static readonly Vector2 s_Abreast = new(0.9f, 0);

    private readonly List<LevelSection> m_Rooms = Scenes.FindAll<LevelSection>();
    private readonly Forager m_Forager = new();
    private (LevelSection Room, Vector2 Entrance)? m_Next;

    /// <summary>The nearest living enemy that a hero could walk up to.</summary>
    public static Node? FindEnemy(Vector2 hero, float within = k_Engagement) => Game.Instance.EnemyManager.FindClosestEnemy(
        hero, enemy => Vector2.Distance(enemy.Position, hero) < within && Route.Length(hero, enemy.Position) < 2 * within);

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
            ?? (contested is null ? Rescue(hero) ?? Explore(pilot) : Occupy(pilot, contested))
            ?? Fight(pilot, FindEnemy(hero, float.MaxValue))
            ?? new Errand("waiting", hero, 1);
    }

    private static Errand? Fight(HeroPilot pilot, Node? enemy)
    {
        if (enemy is null)
        {
            return null;
        }

        return pilot.Target is { } target && target.Get<EnemyIdHolder>() is not null
            ? new Errand("firing", target.Position, pilot.FiringDistance, Errand.Cautious)
            : new Errand("hunting", enemy.Position, 0, Errand.Cautious);
    }

    /// <summary>Enemies come only while someone is in the room.</summary>
    private static Errand Occupy(HeroPilot pilot, LevelSection room) =>
        new("holding the room", room.Position + pilot.OnItsSide(s_Abreast), room.Ground.Height / 4);

    /// <summary>Hostages are safe where they wait, so they are fetched only once all have been seen.</summary>
    private static Errand? Rescue(Vector2 hero)
    {
        var hostages = Scenes.FindAll<Hostage>();
        if (hostages.Count == 0 || hostages.Exists(hostage => hostage.GetInParent<LevelSection>() is { Visited: false }))
        {
            return null;
        }

        var heliport = Scenes.Find<LandingPoint>()!;
        var waiting = hostages
            .Where(hostage => !hostage.IsFollowingSomeone)
            .Where(hostage => Vector2.Distance(hostage.Position, heliport.Position) > heliport.MiaAttractRadius + 1)
            .MinBy(hostage => Route.Length(hero, hostage.Position));
        return waiting is null ? new Errand("heliport", heliport.Position, 1) : new Errand("hostage", waiting.Position, 0);
    }

    private Errand? Explore(HeroPilot pilot)
    {
        var hero = pilot.Hero.Position;
        if (m_Next is not { Room.Visited: false })
        {
            m_Next = m_Rooms.Where(room => !room.Visited)
                .SelectMany(room => room.OuterDoors.Select(door => (Room: room, Entrance: Inside(room, door.Position))))
                .Select(way => (Way: way, Length: Route.Length(hero, way.Entrance)))
                .Where(way => way.Length is not null)
                .OrderBy(way => way.Length)
                .Select(way => ((LevelSection, Vector2)?)way.Way)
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

    private static Vector2 Inside(LevelSection room, Vector2 door) =>
        Vector2.Clamp(door, room.Ground.Bounds.Min + new Vector2(k_StepInside), room.Ground.Bounds.Max - new Vector2(k_StepInside));
}
