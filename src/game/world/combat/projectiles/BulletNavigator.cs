namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Steers a projectile after its target, as long as that lies roughly in the direction of the shot.</summary>
public sealed class BulletNavigator : Component
{
    /// <summary>The cosine of the widest turn, about 53 degrees.</summary>
    private const float k_MinAlignment = 0.6f;

    private Bullet m_Bullet = null!;
    private Vector2 m_OrigDir;
    private bool m_NewFromPool;

    protected override void OnCreate() => m_Bullet = Require<Bullet>();

    protected override void OnActivate() => m_NewFromPool = true;

    protected override void OnFrame()
    {
        if (m_NewFromPool)
        {
            m_NewFromPool = false;
            m_OrigDir = Node.Right;
            m_Bullet.Navigated = true;
        }

        if (m_Bullet.Target.OrNull() is { } target)
        {
            var desired = (target.Position + Vector2.UnitY - Position).Normalized;
            if (Vector2.Dot(desired, m_OrigDir) > k_MinAlignment)
            {
                m_Bullet.Steer(desired.Angle);
            }
        }
    }
}
