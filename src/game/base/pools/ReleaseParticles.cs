/*
 * Finds its pool once, on the first frame, and from then on shows an effect at the node's current
 * position every Interval seconds.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Leaves a trail of pooled effects behind its node.</summary>
public sealed class ReleaseParticles : Component
{
    private const float k_Lifetime = 1;

    public float Interval = 0.3f;
    public PoolId ParticlePoolId = null!;

    private Pool m_Pool = null!;

    protected override void OnFirstFrame()
    {
        m_Pool = Pool.Find(ParticlePoolId);
        CallRepeating(Release, Interval, Interval);
    }

    private void Release() => m_Pool.ShowEffect(Position, k_Lifetime);
}
