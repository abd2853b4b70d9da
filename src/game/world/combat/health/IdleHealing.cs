namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Turns a healing rate into whole hit points for a character who stands idle and unhurt.</summary>
public sealed class IdleHealing(Health health, CharacterAnimationController animation)
{

    private float m_Gathered;

    /// <summary>A spell of healing is under way: from its first point until the hero moves, is hit or is whole again.</summary>
    public bool IsHealing { get; private set; }

    /// <summary>Gathers <paramref name="amount"/> and tells whether that healed anything.</summary>
    public bool Advance(float amount)
    {
        if (!animation.IsFullyIdle() || Time.Now <= health.LastDamageTime + CombatBalance.Current.IdleHealingDelayAfterHit)
        {
            (m_Gathered, IsHealing) = (0, false);
            return false;
        }

        m_Gathered += amount;
        if (health.RelativeValue >= 1)
        {
            IsHealing = false;
            return false;
        }

        if (m_Gathered <= 1)
        {
            return false;
        }

        var points = (int)m_Gathered;
        health.Increase(points);
        m_Gathered -= points;
        IsHealing = true;
        return true;
    }
}
