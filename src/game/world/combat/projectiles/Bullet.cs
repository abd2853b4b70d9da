namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// A pooled projectile. It flies above the ground, so it has two triggers: the upper one, at the projectile itself,
/// hits characters, and the lower one, at its point on the ground, meets obstacles.
/// </summary>
public sealed partial class Bullet : Component, ITriggerEnter
{
    private static readonly int s_HeroLayer = LayerMask.IndexOf("Bullets");
    private static readonly int s_EnemyLayer = LayerMask.IndexOf("EnemyBullets");

    public bool HitEffectEnabled = true;
    public PoolId HitPool = null!;

    private readonly List<Collider> m_TouchedColliders = new(10);
    private readonly List<Health> m_Victims = [];
    private CircleCollider m_UpperTrigger = null!;
    private CircleCollider m_LowerTrigger = null!;
    private Body m_Body = null!;
    private BulletConfig m_Config;
    private Vector2 m_Direction;
    private bool m_Exploded;
    private bool m_Stopped;

    public int Damage => m_Config.Damage;
    public float Speed => m_Config.Speed;
    public float ExplosionRange => m_Config.ExplosionRange;
    public float InstigatorPositionY => m_Config.InstigatorPositionY;
    public Node? Instigator { get; private set; }
    public Node? Target { get; private set; }
    public Curve? EffectivenessCurve { get; private set; }
    public SortingOrderController SortingOrderController { get; private set; } = null!;

    /// <summary>The game time at which the manager takes the projectile back; 0 ends the flight this frame.</summary>
    public float DestroyTime { get; set; }

    /// <summary>The projectile is homing, so its shooter's line of sight says nothing about its path.</summary>
    public bool Navigated { get; set; }

    public bool IsExplosive => m_Config.ExplosionRange > 0;
    private float FlownDistance => Vector2.Distance(m_Config.FirePos, Position);

    /// <summary>Starts the flight. Use <see cref="BulletManager.ShootBullet"/> to fire.</summary>
    public void Shoot(BulletConfig config, Node? instigator, Node? target, Curve? effectivenessCurve, float addAngle)
    {
        m_Config = config;
        m_Direction = (config.TargetPosition - config.FirePos).Normalized;
        m_Exploded = m_Stopped = Navigated = false;
        m_TouchedColliders.Clear();
        m_Victims.Clear();
        Instigator = instigator;
        Target = target;
        EffectivenessCurve = effectivenessCurve;
        DestroyTime = Time.Now + config.Range / config.Speed;

        Node.Layer = config.Team == Team.Npc ? s_EnemyLayer : s_HeroLayer;
        Node.Position = config.FirePos;
        Node.SetActive(true);
        Steer(m_Direction.Angle + addAngle);

        // A pillar limits the order of its shots, and the limits must not outlast the flight.
        (SortingOrderController.MinSortOrder, SortingOrderController.MaxSortOrder) = (int.MinValue, int.MaxValue);
        SortingOrderController.Offset = -config.HeightAboveGround;
        SortingOrderController.SetOrderAuto();
    }

    /// <summary>Turns the projectile and its flight to an angle in degrees.</summary>
    public void Steer(float angle)
    {
        Node.Rotation = angle;
        m_Body.Velocity = Node.Right * Speed;
        RefreshLowerTriggerPosition();
    }

    public void RefreshLowerTriggerPosition()
    {
        var ground = Position + m_UpperTrigger.Offset - Vector2.UnitY * m_Config.HeightAboveGround;
        m_LowerTrigger.Offset = Node.InverseTransformPoint(ground);
    }

    /// <summary>Explodes, at most once per shot.</summary>
    public void Explode()
    {
        if (!m_Exploded)
        {
            m_Exploded = true;
            MissionScene.Instance.ExplosionManager.Explode(Position, m_Config.ExplosionRange, Damage, Damage, Instigator);
        }
    }

    public void OnDespawned()
    {
        if (IsExplosive)
        {
            Explode();
        }

        Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        m_Body = Require<Body>();
        SortingOrderController = Require<SortingOrderController>();
        m_UpperTrigger = Require<CircleCollider>();
        m_LowerTrigger = Node.Add<CircleCollider>(lower =>
        {
            lower.IsTrigger = true;
            lower.Radius = m_UpperTrigger.Radius;
            lower.Offset = m_UpperTrigger.Offset;
        });
    }
}
