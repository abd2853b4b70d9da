namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A thrown grenade. It flies in an arc while its shadow runs along the ground, and explodes where it lands.</summary>
public sealed class Grenade : Component
{
    private const float k_Gravity = 9.8f;
    private const float k_ApexAboveStart = 3;
    private const float k_ApexAboveTarget = 2;
    private const float k_ScaleInHand = 0.1f;

    public Template ShadowPrefab = null!;
    public float ExplosionRadius = 5;
    public int MinDamage = 40;
    public int MaxDamage = 50;
    public float MinScale = 0.5f;
    public float MaxScale = 1;
    public float HeightWithMaxScale = 5;
    public float AngularVelocity = 60;

    /// <summary>When set, this is made where the grenade lands, and the grenade deals no damage itself.</summary>
    public Template? OverrideExplosionPrefab;
    public AudioClip? ImpactSound;

    private readonly List<SpriteRenderer> m_Renderers = [];
    private Pool? m_Pool;
    private Node? m_Shadow;

    // Made once: a grenade from a pool is thrown again and again.
    private Action? m_Explode;
    private float m_InitialRotation;
    private Vector2 m_StartPos;
    private float m_FlightDuration;
    private float m_StartTime;

    /// <summary>Where it will land.</summary>
    public Vector2 Target { get; private set; }

    /// <summary>Where its shadow is drawn, on the ground under it.</summary>
    public Vector2 Shadow => m_Shadow.IsAlive() && m_Shadow.ActiveSelf ? m_Shadow.Position : Position;

    /// <summary>Throws a copy of the template from a pool of its own, to which it goes back when it has exploded.</summary>
    public static void Throw(Template<Grenade> template, Vector2 from, Vector2 target)
    {
        var pool = Pool.Of(template);
        var grenade = pool.GetItem(from).Require<Grenade>();
        grenade.m_Pool = pool;
        grenade.Throw(target);
    }

    private void Throw(Vector2 target)
    {
        m_StartPos = Position;
        Target = target;
        m_StartTime = Time.Now;
        if (m_Shadow.IsAlive())
        {
            m_Shadow.Position = Position;
            m_Shadow.SetActive(true);
        }
        else
        {
            m_Shadow = ShadowPrefab.Instantiate(Position);
        }

        Node.LocalScale = Vector2.One * k_ScaleInHand;

        var body = Require<Body>();
        var gravity = body.GravityScale * k_Gravity;
        var apex = MathF.Max(m_StartPos.Y + k_ApexAboveStart, target.Y + k_ApexAboveTarget);
        var upwardSpeed = MathF.Sqrt(2 * gravity * (apex - m_StartPos.Y));
        m_FlightDuration = upwardSpeed / gravity + MathF.Sqrt(2 * (apex - target.Y) / gravity);

        body.Velocity = new Vector2((target.X - m_StartPos.X) / m_FlightDuration, upwardSpeed);
        body.AngularVelocity = AngularVelocity;
        CallLater(m_Explode ??= Explode, m_FlightDuration);
    }

    protected override void OnCreate()
    {
        GetAllInChildren(m_Renderers);
        m_InitialRotation = Node.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (!m_Shadow.IsAlive())
        {
            return;
        }

        var ground = m_StartPos.LerpTo(Target, (Time.Now - m_StartTime) / m_FlightDuration);
        m_Shadow.Position = ground;
        Node.LocalScale = Vector2.One * Math.Clamp((Position.Y - ground.Y) / HeightWithMaxScale, MinScale, MaxScale);
        foreach (var renderer in m_Renderers)
        {
            renderer.SortingOrder = SortingOrderController.GetSortingOrder(ground.Y);
        }
    }

    protected override void OnDestroy() => m_Shadow.OrNull()?.Destroy();

    private void Explode()
    {
        AudioManager.Instance.Play(ImpactSound);
        if (OverrideExplosionPrefab is not null)
        {
            OverrideExplosionPrefab.Instantiate(Position);
        }
        else
        {
            MissionScene.Instance.ExplosionManager.Explode(Position, ExplosionRadius, MinDamage, MaxDamage, null);
        }

        if (m_Pool.IsAlive())
        {
            // Back as it came, for the next throw; it spins while it flies.
            m_Shadow.OrNull()?.SetActive(false);
            Node.LocalRotation = m_InitialRotation;
            m_Pool.ReturnItem(Node);
        }
        else
        {
            Node.Destroy();
        }
    }
}
