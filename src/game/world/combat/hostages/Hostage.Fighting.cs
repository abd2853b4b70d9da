/*
 * Lets a struck hostage answer a nearby attacker and regain health while idle; OnHit only requests
 * the attack, and OnFrame then calls StrikeBack until the blow lands or is dropped.
 */
namespace Kestrelvane.Duskwarden.Characters;

// Looking after itself: hitting back, and getting its breath back.
public sealed partial class Hostage
{

    private Health? m_AttackTarget;
    private float m_Healing;

    public void OnHit(Health health)
    {
        if (health.LastInstigator.OrNull() is { } attacker && Vector2.Distance(attacker.Position, Position) < CombatBalance.Current.HostageProvokeDistance)
        {
            AnimationController.AttackAnimRequested = true;
            m_AttackTarget = attacker.Get<Health>();
        }
    }

    /// <summary>
    /// Healing adds up in fractions: at 2 per second and a 0.02 s frame, 25 idle frames give one
    /// point. Taking off 1 keeps the remainder.
    /// </summary>
    private void Heal()
    {
        if (AnimationController.IsFullyIdle())
        {
            m_Healing += Time.Delta * HealingPerSecond;
        }

        if (m_Healing >= 1)
        {
            m_Healing--;
            Health.Increase(1);
        }
    }

    /// <summary>
    /// The blow waits until the attack animation runs; clearing the request along with it keeps
    /// this to one blow per request.
    /// </summary>
    private void StrikeBack()
    {
        var target = m_AttackTarget.OrNull();
        if (target is not null && Vector2.Distance(target.Position, Position) > CombatBalance.Current.HostageReach)
        {
            AnimationController.AttackAnimRequested = false;
        }
        else if (AnimationController.IsAttackAnimationRunning())
        {
            Audio.PlayAttackSound();
            target?.TakeDamage(Rng.Range(MinDamage, MaxDamage + 1), Node, DamageType.Default);
            AnimationController.AttackAnimRequested = false;
        }
    }
}
