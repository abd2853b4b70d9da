/*
 * Explode collects the colliders around a point, skips those behind cover, rolls damage for each
 * remaining one and lets Hurt adjust it before it reaches the victim's Health. Afterwards it shows
 * the pooled effect, sized by the radius, and shakes the camera. Explode can be entered again from
 * within its own loop, so each running call works on its own buffer.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Deals all area damage and shows the blast.</summary>
public sealed class ExplosionManager : Component
{
    private const int k_MaxColliders = 100;
    private const float k_EffectLifetime = 3;

    public PoolId ExplosionPool = null!;
    public float CameraShakeAmount;
    public float CameraShakeDuration;

    // A victim's death may set off another explosion while this one is still going through its victims.
    private readonly Stack<Collider[]> m_FreeBuffers = new();
    private Pool? m_Pool;

    /// <summary>Hurts every damage collider in range that has no cover. A hero's blast goes easy on the heroes' team.</summary>
    public void Explode(Vector2 position, float radius, int minDamage, int maxDamage, Node? instigator)
    {
        var colliders = m_FreeBuffers.TryPop(out var free) ? free : new Collider[k_MaxColliders];
        var count = Physics.OverlapCircleAll(position, radius, Layers.ExplosionDamageLayerMask, colliders);
        var source = instigator.OrNull()?.Get<Health>();
        foreach (var collider in colliders.AsSpan(0, count))
        {
            // A collider found at the start may be gone by its turn, because hurting an earlier
            // victim can destroy it.
            if (collider.IsAlive() && collider.Node.Tag == Tags.DamageCollider && !IsCovered(position, collider))
            {
                var damage = DamageUtils.Roll(minDamage, maxDamage);
                if (Health.FindInParent(collider) is { } victim)
                {
                    Hurt(victim, damage, source, instigator);
                }
            }
        }

        // Cleared so that a waiting buffer doesn't keep dead colliders in memory, and pushed back
        // only now that the loop no longer reads it.
        Array.Clear(colliders, 0, count);
        m_FreeBuffers.Push(colliders);

        m_Pool ??= Pool.Find(ExplosionPool);
        m_Pool.ShowEffect(position, k_EffectLifetime).Require<Explosion>().Refresh(radius);
        MissionScene.Instance.CameraShake.Shake(CameraShakeAmount, CameraShakeDuration, rotation: true);
    }

    private static bool IsCovered(Vector2 position, Collider collider) =>
        Physics.Linecast(position, collider.Position, Layers.ExplosionObstacleLayerLayerMask, out _);

    private static void Hurt(Health victim, int damage, Health? source, Node? instigator)
    {
        if (victim == source && !victim.SelfExplosionDamageEnabled)
        {
            return;
        }

        damage = DamageUtils.Scale(damage, victim.ExplosionDamageModifier);
        // Friendly fire is divided first and capped second: with a divisor of 4 and a cap of 10, a
        // scaled 60 becomes 15 and then 10. It covers a hero's own blast on himself too, where
        // that is enabled. Without a source the damage stays whole.
        if (source?.Team == Team.HeroesAndHostages && victim.Team == Team.HeroesAndHostages)
        {
            damage = Math.Min(CombatBalance.Current.MaxFriendlyFire, damage / CombatBalance.Current.FriendlyFireDivisor);
        }

        victim.TakeDamage(damage, instigator, DamageType.Explosion);
    }
}
