namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// A pooled projectile. It flies above the ground, so it has two triggers: the upper one, at the projectile itself,
/// hits characters, and the lower one, at its point on the ground, meets obstacles.
/// </summary>
public sealed class Bullet : Component, ITriggerEnter
{
    private const float k_HitEffectLifetime = 2;

    /// <summary>A flight counts as level when its direction's x is beyond this.</summary>
    private const float k_LevelFlight = 0.9f;

    /// <summary>A level flight meets only characters whose ground line is this close to its own.</summary>
    private const float k_GroundLineTolerance = 0.4f;

    private static readonly int s_HeroLayer = LayerMask.IndexOf("Bullets");
    private static readonly int s_EnemyLayer = LayerMask.IndexOf("EnemyBullets");
    private static Pool? s_HitPool;

    public bool HitEffectEnabled = true;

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
    public float InstigatorPositionY => m_Config.InstigatorPositionY;
    public Node? Instigator { get; private set; }
    public Node? Target { get; private set; }
    public Curve? EffectivenessCurve { get; private set; }
    public SortingOrderController SortingOrderController { get; private set; } = null!;

    /// <summary>The game time at which the manager takes the projectile back; 0 ends the flight this frame.</summary>
    public float DestroyTime { get; set; }

    /// <summary>The projectile is homing, so its shooter's line of sight says nothing about its path.</summary>
    public bool Navigated { get; set; }

    private bool IsExplosive => m_Config.ExplosionRange > 0;
    private float FlownDistance => Vector2.Distance(m_Config.FirePos, Position);

    public static int ModifyDamageByRange(int maxDamage, float fraction, Curve? curve) =>
        curve is null ? maxDamage : DamageUtils.Scale(maxDamage, curve.Evaluate(fraction));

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
        DestroyTime = Time.Now + (config.Range / config.Speed);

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

    public void RefreshLowerTriggerPosition() =>
        m_LowerTrigger.Offset = Node.InverseTransformPoint(Position + m_UpperTrigger.Offset - (Vector2.UnitY * m_Config.HeightAboveGround));

    /// <summary>Explodes, at most once per shot.</summary>
    public void Explode()
    {
        if (!m_Exploded)
        {
            m_Exploded = true;
            Game.Instance.ExplosionManager.Explode(Position, m_Config.ExplosionRange, Damage, Damage, Instigator);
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

    public void OnTriggerEnter(Collider other)
    {
        // A stopped projectile stays in the world until the end of the frame, but must not hit anything more.
        if (m_Stopped || (other.Body is { } body && body.Node == Instigator))
        {
            return;
        }

        bool upper = m_UpperTrigger.IsTouching(other);
        if (!upper && !m_LowerTrigger.IsTouching(other))
        {
            return;
        }

        bool seen = m_TouchedColliders.Contains(other);
        if (!seen)
        {
            m_TouchedColliders.Add(other);
            if (!upper && !IsHeadingInto(other.Bounds))
            {
                return;
            }
        }

        if (Health.FindInParent(other) is { } health)
        {
            if (upper && CanHit(health))
            {
                MeetVictim(other, health);
            }
        }
        else if (seen || m_LowerTrigger.IsTouching(other))
        {
            HitObstacle();
        }
    }

    protected override void OnCreate()
    {
        m_Body = Node.Require<Body>();
        SortingOrderController = Node.Require<SortingOrderController>();
        m_UpperTrigger = Node.Require<CircleCollider>();
        m_LowerTrigger = Node.Add<CircleCollider>(lower =>
        {
            lower.IsTrigger = true;
            lower.Radius = m_UpperTrigger.Radius;
            lower.Offset = m_UpperTrigger.Offset;
        });
    }

    private bool CanHit(Health health)
    {
        if (health.IsDead || !health.Enabled || !health.IsEnemy(m_Config.Team) || m_Victims.Contains(health))
        {
            return false;
        }

        // Aimed shots pass over the barrels and crates that stand between the shooter and the aimed point.
        bool isBystander = health.IsObject && Target.IsAlive() && health.Node != Target;
        return !isBystander || FlownDistance >= Vector2.Distance(m_Config.FirePos, m_Config.TargetPosition);
    }

    private void MeetVictim(Collider collider, Health health)
    {
        if (!Target.IsAlive() || Navigated)
        {
            if (collider.Body is { } body && PassesOnAnotherGroundLine(body))
            {
                return;
            }

            if (!IsExplosive && IsCovered(collider, health))
            {
                Stop();
                return;
            }
        }

        m_Victims.Add(health);
        Hurt(health);
        if (health.IsObject)
        {
            HitObstacle();
        }
        else if (m_Config.StopOnEnemyHit)
        {
            Stop();
        }
    }

    private void Hurt(Health health)
    {
        int damage = ModifyDamageByRange(Damage, FlownDistance / m_Config.Range, EffectivenessCurve);
        if (IsExplosive)
        {
            Explode();
        }
        else if (m_Config.SetTargetOnFire && health.Get<FireInjuryController>() is { } fire)
        {
            fire.StartDamaging(damage);
        }
        else
        {
            health.TakeDamage(damage, Instigator);
        }
    }

    private void HitObstacle()
    {
        if (IsExplosive)
        {
            Explode();
        }
        else if (HitEffectEnabled)
        {
            s_HitPool = s_HitPool.OrNull() ?? Pool.Find("BulletHitEffects");
            Node effect = s_HitPool.ShowEffect(Position, k_HitEffectLifetime);
            effect.Rotation = Node.Rotation;
            effect.SetDrawOrder(SortingOrderController.SortingOrder);
        }

        Stop();
    }

    private void Stop()
    {
        m_Stopped = true;
        m_Body.Velocity = Vector2.Zero;
        DestroyTime = 0;
    }

    private bool PassesOnAnotherGroundLine(Body body) =>
        MathF.Abs(m_Direction.X) > k_LevelFlight
        && MathF.Abs(Position.Y - m_Config.HeightAboveGround - body.Position.Y) > k_GroundLineTolerance;

    // An object's own obstacle collider is no cover for it.
    private bool IsCovered(Collider collider, Health health) =>
        Physics.Linecast(Position, health.Position, Layers.ObstacleLayerMask, out CastHit hit)
        && (hit.Collider.Body is { } body ? body != collider.Body : Health.FindInParent(hit.Collider) != health);

    private bool IsHeadingInto(Rect bounds)
    {
        Vector2 toMin = (bounds.Min - Position) / Node.Right;
        Vector2 toMax = (bounds.Max - Position) / Node.Right;
        Vector2 entry = Vector2.Min(toMin, toMax);
        Vector2 exit = Vector2.Max(toMin, toMax);
        return MathF.Min(exit.X, exit.Y) >= MathF.Max(0, MathF.Max(entry.X, entry.Y));
    }
}
