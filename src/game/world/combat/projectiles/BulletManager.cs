/*
 * Keeps projectiles for reuse and ends their flights. OnCreate registers the manager in a static
 * table by name and fills the idle queue; ShootBullet moves a projectile from that queue to the
 * active list. OnAfterFrame compares each active projectile's DestroyTime with the clock and hands
 * expired ones to TakeBack, which returns them to the queue. To end a flight early, lower
 * DestroyTime instead of deactivating the node, or the projectile stays in the active list until
 * its time is up.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Owns and fires the projectiles of one kind. Weapons find their manager by name.</summary>
public sealed class BulletManager : Component
{
    private const float k_DisappearEffectLifetime = 1.5f;

    private static readonly Dictionary<string, BulletManager> s_ManagersByName = [];

    public string Name = "Bullets";
    public Template<Bullet> Bullet = null!;
    public int PoolSize = 100;

    /// <summary>Names this manager for those that fire through it without a weapon.</summary>
    public PoolId? Id;

    /// <summary>The pool of the effect shown where a projectile ends; null for none.</summary>
    public PoolId? DisappearEffectPool;

    private readonly Queue<Bullet> m_Pool = new();
    private readonly List<Bullet> m_ActiveBullets = [];
    private Pool? m_DisappearEffects;

    public static BulletManager? Find(string name) => s_ManagersByName.GetValueOrDefault(name);

    public static BulletManager Find(PoolId id)
    {
        foreach (var manager in s_ManagersByName.Values)
        {
            if (manager.Id?.SameAs(id) == true)
            {
                return manager;
            }
        }

        throw new InvalidOperationException($"The scene has no bullet manager with the id \"{id.Name}\".");
    }

    /// <summary>Fires one projectile, turned <paramref name="addAngle"/> degrees off the aimed direction.</summary>
    public Bullet ShootBullet(BulletConfig config, Node? instigator, Node? target, Curve? effectivenessCurve, float addAngle)
    {
        var bullet = TakeIdleBullet();
        bullet.Shoot(config, instigator, target, effectivenessCurve, addAngle);
        m_ActiveBullets.Add(bullet);
        return bullet;
    }

    protected override void OnCreate()
    {
        s_ManagersByName[Name] = this;
        for (var i = 0; i < PoolSize; i++)
        {
            m_Pool.Enqueue(CreateBullet());
        }
    }

    protected override void OnFirstFrame()
    {
        if (DisappearEffectPool is not null)
        {
            m_DisappearEffects = Pool.Find(DisappearEffectPool);
        }
    }

    protected override void OnAfterFrame()
    {
        // Runs backwards because RemoveAt shifts the later entries down, which a forward loop
        // would then skip.
        for (var i = m_ActiveBullets.Count - 1; i >= 0; i--)
        {
            var bullet = m_ActiveBullets[i];
            if (!bullet.IsAlive())
            {
                // A destroyed projectile is dropped without going back to the queue, since it
                // can't be fired again.
                m_ActiveBullets.RemoveAt(i);
            }
            else if (Time.Now >= bullet.DestroyTime)
            {
                m_ActiveBullets.RemoveAt(i);
                TakeBack(bullet);
            }
        }
    }

    protected override void OnDestroy()
    {
        // A later manager with the same name replaces this one in the table, and its entry must
        // survive this one's end.
        if (Find(Name) == this)
        {
            s_ManagersByName.Remove(Name);
        }
    }

    private Bullet TakeIdleBullet()
    {
        while (m_Pool.TryDequeue(out var bullet))
        {
            if (bullet.IsAlive())
            {
                return bullet;
            }

            Log.Error($"An idle projectile of \"{Name}\" was destroyed.");
        }

        // PoolSize is no upper limit: with 100 projectiles in flight, the next shot builds
        // another, which joins the queue when it is taken back.
        return CreateBullet();
    }

    private Bullet CreateBullet()
    {
        var bullet = Bullet.Build();
        bullet.Node.SetParent(Node);
        return bullet;
    }

    private void TakeBack(Bullet bullet)
    {
        if (m_DisappearEffects?.ShowEffect(bullet.Position, k_DisappearEffectLifetime) is { } effect)
        {
            effect.Rotation = bullet.Node.Rotation;
            effect.SetDrawOrder(bullet.SortingOrderController.SortingOrder);
        }

        // Despawning may explode the projectile and deactivates its node, so it comes before the
        // projectile is offered for the next shot.
        bullet.OnDespawned();
        m_Pool.Enqueue(bullet);
    }
}
