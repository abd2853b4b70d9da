namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Shows the damage of every hit as a floating number.</summary>
public sealed class ShowDamageTextOnHit : Component, IHitListener
{
    public PoolId DamageTextPool = null!;
    public Color HitColor = new(1, 0, 0, 1);

    /// <summary>The colour of the killing hit.</summary>
    public Color FinalHitColor = new(1, 0, 0, 1);

    private Pool? m_DamageTextPool;

    public void OnHit(Health health)
    {
        // A hit that does no harm, as on a hero who cannot be hurt, shows no number.
        if (health.LastDamage <= 0)
        {
            return;
        }

        m_DamageTextPool ??= Pool.Find(DamageTextPool);
        DamageTextUtils.ShowDamageText(m_DamageTextPool, Position, health.LastDamage, health.IsDead ? FinalHitColor : HitColor);
    }
}
