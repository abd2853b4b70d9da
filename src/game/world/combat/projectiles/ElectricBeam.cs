/*
 * Reacts once to each damage collider of a hero or hostage that enters the trigger: rolled damage
 * first, then lasting fire, then a pooled spark at the collider.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A beam that shocks heroes and hostages and sets them on fire.</summary>
public sealed class ElectricBeam : Component, ITriggerEnter
{
    private const float k_SparkLifetime = 2;

    public PoolId SparkPool = null!;
    public int MinDamage = 5;
    public int MaxDamage = 10;
    public float FireDamagePerSecond = 5;

    private Pool? m_Pool;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.DamageCollider || Health.FindInParent(other) is not { Team: Team.HeroesAndHostages } health)
        {
            return;
        }

        health.TakeDamage(DamageUtils.Roll(MinDamage, MaxDamage), null);
        // Victims without a FireInjuryController take the shock damage only and don't burn.
        health.Get<FireInjuryController>()?.StartDamaging(FireDamagePerSecond);
        (m_Pool ??= Pool.Find(SparkPool)).ShowEffect(other.Position, k_SparkLifetime);
    }
}
