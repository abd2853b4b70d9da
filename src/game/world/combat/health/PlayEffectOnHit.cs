/*
 * Shows a pooled blood effect just above the character, drawn one step in front of it, whenever
 * Health reports a hit.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Sprays blood on every hit, for as long as the pool has any to spare.</summary>
public sealed class PlayEffectOnHit : Component, IHitListener
{
    private const float k_Lifetime = 2;

    public PoolId BloodPool = null!;

    private SortingOrderController? m_SortingOrderController;
    private Pool? m_EffectPool;

    public void OnHit(Health health)
    {
        // Both fields stay null until the first frame, and an empty pool skips the effect, so a
        // hit may pass without blood.
        if (m_SortingOrderController is not null && m_EffectPool is { HasAvailableItems: true })
        {
            m_EffectPool.ShowEffect(Position + Vector2.UnitY, k_Lifetime).SetDrawOrder(m_SortingOrderController.SortingOrder + 1);
        }
    }

    protected override void OnFirstFrame()
    {
        m_SortingOrderController = Get<SortingOrderController>();
        m_EffectPool = Pool.Find(BloodPool);
    }
}
