/*
 * Checks each frame how far the projectile has moved since its last flame, and asks the scene's
 * FlameThrowerManager for another, drawn at the projectile's own order.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Leaves a trail of flames behind a projectile.</summary>
public sealed class FlameThrowerBullet : Component
{
    private const float k_Spacing = 0.3f;

    private Bullet m_Bullet = null!;
    private Vector2 m_LastPosition;

    protected override void OnCreate() => m_Bullet = Require<Bullet>();

    protected override void OnFrame()
    {
        // Comparing squares saves a root: 0.3 units apart means 0.09 here.
        if (Vector2.DistanceSquared(m_LastPosition, Position) > k_Spacing * k_Spacing)
        {
            m_LastPosition = Position;
            MissionScene.Instance.FlameThrowerManager.PlaceEffect(Position).SetDrawOrder(m_Bullet.SortingOrderController.SortingOrder);
        }
    }
}
