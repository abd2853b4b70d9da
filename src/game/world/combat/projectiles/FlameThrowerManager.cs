namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Places the short-lived flames that make up a flame projectile's trail.</summary>
public sealed class FlameThrowerManager : Component
{
    private const float k_Lifetime = 0.3f;

    public PoolId FlamePool = null!;

    private Pool? m_Pool;

    public Node PlaceEffect(Vector2 position) => (m_Pool ??= Pool.Find(FlamePool)).ShowEffect(position, k_Lifetime);
}
