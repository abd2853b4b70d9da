/*
 * Borrows an item from its pool every Interval seconds, moves it to the node and has it returned
 * after its lifetime.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Leaves a trail of pooled effects behind its node.</summary>
public sealed class ReleaseParticles : Component
{
    private const float k_Lifetime = 1;

    private Pool m_Pool = null!;

    public float Interval = 0.3f;
    public PoolId ParticlePoolId = null!;

    protected override void OnFirstFrame()
    {
        m_Pool = Pool.Find(ParticlePoolId);
        CallRepeating(Release, Interval, Interval);
    }

    private void Release()
    {
        var item = m_Pool.GetItem();
        item.Position = Position;
        // At the default interval, three or four items are out at once.
        m_Pool.ReturnItemDelayed(item, k_Lifetime);
    }
}
