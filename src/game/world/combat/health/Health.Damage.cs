/*
 * Carries a hit from TakeDamage, which turns away what must not count, through AcceptHit, which
 * spends the shield, settles the damage and lowers Value. NotifyHit then tells the listeners, and
 * NotifyDeath follows only if this hit brought Value to 0. The Last properties are set before
 * NotifyHit because its listeners read them.
 */
namespace Kestrelvane.Duskwarden.Combat;

// The way of a hit, from the guards to the death notices.
public sealed partial class Health
{
    private const float k_CriticalEffectHeight = 2;
    private const float k_MinStainScale = 0.5f;

    private BloodStainManager? m_BloodStainManager;
    /// <summary>
    /// Filled by JoinEnemies and 0 for everyone else; the second test of the roll then keeps a draw
    /// of exactly 0 from counting as critical.
    /// </summary>
    private float m_CriticalDamageProbability;

    public void TakeDamage(int damage, Node? instigator, DamageType damageType = DamageType.Default)
    {
        var immune = Invincible || (HurtByExplosionsOnly && damageType == DamageType.Default);
        if (m_Awake && Enabled && !immune && damage != 0 && !IsDead)
        {
            AcceptHit(damage, instigator, damageType);
        }
    }

    /// <summary>
    /// DebugKill enters here directly, so invincibility and the other guards of TakeDamage do not
    /// stop it.
    /// </summary>
    private void AcceptHit(int damage, Node? instigator, DamageType damageType)
    {
        // With a shield of 30 and a factor of 0.5, a hit of 50 empties the shield and takes (50 -
        // 30) * 0.5 = 10 from Value. A lethal hit empties the shield too but is not reduced by it.
        var absorbed = Math.Min(m_Shield, damage);
        m_Shield -= absorbed;
        if (damageType == DamageType.Explosion)
        {
            ExplosionDamage?.Invoke();
        }

        if (RollCriticalHit())
        {
            MissionScene.Instance.OnCriticalDamage(Position + Vector2.UnitY * k_CriticalEffectHeight);
            damage = DamageUtils.Lethal;
        }
        else if (damage != DamageUtils.Lethal)
        {
            damage = DamageUtils.Scale(damage - absorbed, ReceivedDamageModifier);
        }

        damage = Math.Min(damage, Value);
        damage = DamageModifierFunc?.Invoke(damage) ?? damage;
        LeaveStain(instigator);

        LastInstigator = instigator;
        // Capped a second time because DamageModifierFunc may return more than is left, and IsDead
        // tests for exactly 0, which a negative Value would miss.
        LastDamage = Math.Min(Value, damage);
        LastDamageTime = Time.Now;
        Value -= LastDamage;

        // Decided before anyone is told: a listener may deal the killing hit itself, which then reports the death.
        var killed = IsDead;
        NotifyHit();
        if (killed)
        {
            NotifyDeath();
        }
    }

    // The draw is made whatever the probability, so that research does not shift the random stream.
    private bool RollCriticalHit() => Rng.Value <= m_CriticalDamageProbability && m_CriticalDamageProbability > 0;

    private void LeaveStain(Node? instigator)
    {
        if (BloodStainsEnabled && Team == Team.Npc && instigator.IsAlive() && m_BloodStainManager.IsAlive())
        {
            m_BloodStainManager.PlaceStain(Position, Position - instigator.Position, Vector2.One * Rng.Range(k_MinStainScale, 1));
        }
    }

    private void NotifyHit()
    {
        (EnemyId.HasValue ? DamageTakenByEnemy : DamageTakenByNonEnemy)?.Invoke(this);
        StartFlash();
        if (Team == Team.HeroesAndHostages)
        {
            HeroHit?.Invoke(this);
        }

        Hit?.Invoke();
        foreach (var listener in m_HitListeners)
        {
            if (listener.IsAlive())
            {
                listener.OnHit(this);
            }
        }
    }

    private void NotifyDeath()
    {
        if (!IsObject || EnemyId.HasValue)
        {
            SomeoneDied?.Invoke(this);
        }

        Died?.Invoke();
        Unregister();
        var listeners = SpareLists<IDeathListener>.Take();
        GetAllInChildren(listeners);
        foreach (var listener in listeners)
        {
            listener.OnDeath();
        }

        SpareLists<IDeathListener>.Give(listeners);
    }
}
