namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What can hurt a hero at one moment, and how bad a place is because of it. A cost of 1 is about one blow.</summary>
public sealed class Dangers
{
    private const float k_Sight = 11;
    private const float k_KeepAway = 3.2f;
    private const float k_BlowCost = 2.5f;
    private const float k_BlastCost = 3;
    private const float k_BlastMargin = 0.9f;
    private const float k_TrapCost = 2;
    private const float k_TrapMargin = 0.45f;
    private const float k_ShotCost = 1.2f;
    private const float k_ShotMargin = 1.1f;
    private const float k_HullCost = 4;
    private const float k_HullKeepAway = 2.5f;

    /// <summary>How far along its lane a tank is feared, since it drives at whoever stands there.</summary>
    private const float k_LaneAhead = 1.5f;

    /// <summary>How long a fallen war robot sparks before it blows apart, and a fallen drone spins down before it bursts.</summary>
    private const float k_DyingRobotSeconds = 1;
    private const float k_DyingDroneSeconds = 0.6f;

    /// <summary>How far ahead along its shadow's way a grenade is feared.</summary>
    private const float k_GrenadeLeadSeconds = 0.5f;

    private readonly List<(Vector2 Position, float Speed)> m_Enemies = [];
    private readonly List<(Vector2 Position, Vector2 Velocity)> m_Shots = [];
    private readonly List<(Vector2 Position, float Radius)> m_Blasts = [];
    private readonly List<Rect> m_Traps = [];
    private readonly List<Rect> m_Hulls = [];

    /// <summary>Takes in what a player sees near a hero: a mine only once it shows, a grenade by its shadow.</summary>
    public Dangers(Vector2 hero, Sight sight)
    {
        bool IsNear(Vector2 place) => Vector2.Distance(place, hero) < k_Sight && sight.IsOnScreen(place);
        IEnumerable<T> Near<T>()
            where T : Component => Scenes.FindAll<T>().Where(thing => IsNear(thing.Position));

        m_Enemies.AddRange(Near<EnemyMovement>()
            .Where(enemy => !enemy.Health.IsDead && sight.Sees(enemy.Position))
            .Select(enemy => (enemy.Position, enemy.Speed)));
        var enemyShots = Near<Bullet>().Where(shot => shot.Node.Layer == LayerMask.IndexOf("EnemyBullets")).ToList();
        m_Shots.AddRange(enemyShots.Select(shot => (shot.Position - Vector2.UnitY, shot.Node.Right * shot.Speed)));

        // A rocket or a shell is seen coming, and it blows up wherever it lands.
        foreach (var shell in enemyShots.Where(shot => shot.IsExplosive))
        {
            var ground = shell.Position - Vector2.UnitY;
            m_Blasts.Add((ground, shell.ExplosionRange));
            m_Blasts.Add((ground + (shell.Node.Right * shell.Speed * k_GrenadeLeadSeconds), shell.ExplosionRange));
        }

        // A fallen war robot sparks and buckles before it blows apart, and a drone spins down before it bursts.
        m_Blasts.AddRange(Near<MechoformCombatController>()
            .Where(robot => robot.Health.IsDead && Time.Now - robot.Health.LastDamageTime < k_DyingRobotSeconds)
            .Select(robot => (robot.Position, CombatBalance.Current.MechoformBlastRadius)));
        m_Blasts.AddRange(Near<MedronController>()
            .Where(drone => drone.Health.IsDead && Time.Now - drone.Health.LastDamageTime < k_DyingDroneSeconds)
            .Select(drone => (drone.Position, drone.BlastRadius)));

        m_Hulls.AddRange(Near<Tank>().Where(tank => !tank.Health.IsDead).Select(Hull));
        foreach (var (shadow, velocity, radius) in sight.Grenades.Where(grenade => IsNear(grenade.Shadow)))
        {
            m_Blasts.Add((shadow, radius));
            m_Blasts.Add((shadow + (velocity * k_GrenadeLeadSeconds), radius));
        }

        // A lit charge or barrel draws on the ground where a hero's feet are in reach of its blast.
        m_Blasts.AddRange(Near<Tnt>().Where(charge => charge.Detonator.ActiveSelf).Select(charge => Ring(charge.Detonator)));
        m_Blasts.AddRange(Near<ExplosiveBarrel>().Where(barrel => barrel.Enabled).Select(lit => Ring(lit.Fire)));
        m_Traps.AddRange(Near<WalkableObstacle>().Concat<Component>(Near<Spikes>()).Select(trap => trap.Require<Collider>().Bounds));
        foreach (var mine in Near<Mine>().Where(mine => mine.SpriteRenderer.Color.A > 0))
        {
            if (!mine.IsDettonMine)
            {
                m_Traps.Add(Rect.FromCenter(mine.Position, new Vector2(mine.TriggerRadius)));
            }
            else if (m_Enemies.Count > 0)
            {
                m_Blasts.Add((mine.Position, mine.ExplosionRadius));
            }
        }
    }

    /// <summary>Nothing in sight moves or is about to go off.</summary>
    public bool IsCalm => m_Enemies.Count + m_Shots.Count + m_Blasts.Count + m_Hulls.Count == 0;

    public int CountEnemies(Vector2 place, float radius) => m_Enemies.Count(enemy => Vector2.Distance(enemy.Position, place) < radius);

    /// <summary>The cost of being at a place some seconds from now.</summary>
    public float CostOf(Vector2 place, float seconds)
    {
        var cost = 0f;
        foreach (var (position, speed) in m_Enemies)
        {
            var closeness = Closeness(Vector2.Distance(position, place) - (speed * seconds), k_KeepAway);
            cost += k_BlowCost * closeness * closeness;
        }

        foreach (var (position, velocity) in m_Shots)
        {
            cost += k_ShotCost * Closeness(Vector2.Distance(position + (velocity * seconds), place), k_ShotMargin);
        }

        foreach (var (position, radius) in m_Blasts)
        {
            cost += k_BlastCost * radius * Closeness(Vector2.Distance(position, place), radius + k_BlastMargin);
        }

        foreach (var hull in m_Hulls)
        {
            var closeness = Closeness(Vector2.Distance(Vector2.Clamp(place, hull.Min, hull.Max), place), k_HullKeepAway);
            cost += k_HullCost * closeness * closeness;
        }

        return cost;
    }

    /// <summary>The cost of treading on a place.</summary>
    public float TrapCostOf(Vector2 place) =>
        m_Traps.Exists(trap => Vector2.Distance(Vector2.Clamp(place, trap.Min, trap.Max), place) < k_TrapMargin) ? k_TrapCost : 0;

    /// <summary>The tank's body as it stands, drawn out along the lane that it drives.</summary>
    private static Rect Hull(Tank tank)
    {
        var body = tank.Node.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger).Select(collider => collider.Bounds)
            .Aggregate(Rect.FromCenter(tank.Position, Vector2.Zero), (hull, part) => hull.Union(part));
        return Rect.FromMinMax(body.Min - new Vector2(0, k_LaneAhead), body.Max + new Vector2(0, k_LaneAhead));
    }

    private static (Vector2 Centre, float Radius) Ring(Node lit)
    {
        var ring = lit.Find("Reach")!.Require<Renderer>().Bounds;
        return (ring.Center, MathF.Max(ring.Width, ring.Height) / 2);
    }

    private static float Closeness(float distance, float range) => Maths.Clamp01(1 - (distance / range));
}
