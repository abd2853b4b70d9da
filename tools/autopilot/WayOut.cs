namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Notices a hero who pushes the stick and gets nowhere, wedged where the mesh leads into what stands in the way, and tries the
/// nearest direction in which its feet are free, as a player would.
/// </summary>
public sealed class WayOut
{
    private const float k_LeastMove = 0.05f;
    private const float k_JammedSeconds = 1;
    private const float k_HoldSeconds = 0.6f;
    private const float k_FreeLength = 0.6f;
    private const int k_Directions = 16;

    private static readonly ContactFilter s_Solid =
        new(LayerMask.Of("Default", "ShootableObjects", "LowObstacles", "TowerDumps"), includeTriggers: false);

    private readonly CastHit[] m_Hits = new CastHit[1];
    private Vector2 m_Anchor;
    private float m_StillSince;
    private Vector2 m_Way;
    private float m_HoldUntil;

    /// <summary>The stick as wanted, or a way out while the hero is wedged.</summary>
    public Vector2 Steer(Node hero, Vector2 stick)
    {
        if (stick == Vector2.Zero || Vector2.Distance(hero.Position, m_Anchor) > k_LeastMove)
        {
            (m_Anchor, m_StillSince) = (hero.Position, Time.Now);
        }

        if (Time.Now < m_HoldUntil)
        {
            return m_Way;
        }

        if (Time.Now < m_StillSince + k_JammedSeconds)
        {
            return stick;
        }

        (m_Way, m_HoldUntil, m_StillSince) = (FreeDirection(hero.Require<HeroMovement>().MovementCollider, stick), Time.Now + k_HoldSeconds, Time.Now);
        return m_Way;
    }

    /// <summary>Turns away from the wanted direction a step at a time, to either side in turn.</summary>
    private Vector2 FreeDirection(Collider feet, Vector2 wanted)
    {
        for (var step = 1; step < k_Directions; step++)
        {
            var degrees = 360f / k_Directions * ((step + 1) / 2) * (step % 2 == 0 ? -1 : 1);
            var direction = wanted.Normalized.Rotated(degrees);
            if (feet.Cast(direction, k_FreeLength, s_Solid, m_Hits) == 0)
            {
                return direction;
            }
        }

        return -wanted;
    }
}
