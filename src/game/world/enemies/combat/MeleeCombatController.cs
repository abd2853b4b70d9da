namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Strikes the enemy's target the moment it is within reach, and warns of it by winding up on the way there.</summary>
public abstract class MeleeCombatController : EnemyComponent, IDeathListener
{
    private const float k_Reach = 1;
    private const string k_WindUp = "WindUp";
    private const int k_WindUpTrack = 2;
    private const float k_WindUpRelease = 0.08f;

    /// <summary>With its target this near, the enemy holds the "WindUp" animation between blows.</summary>
    public float WindUpDistance = 2.6f;

    /// <summary>Heard as the wind-up begins, for a kind whose threat is worth hearing coming.</summary>
    public AudioClip? WindUpSound;

    private Node? m_LastTarget;
    private Health? m_TargetHealth;
    private float m_NextAttackTime;

    public bool IsWoundUp { get; private set; }

    /// <summary>Fights only once it is born.</summary>
    protected Node? Target => AnimationController.Enabled ? Movement.Target : null;

    public void OnDeath()
    {
        ShowWindUp(false);
        Enabled = false;
    }

    /// <summary>Seconds from a blow that has just landed to the next.</summary>
    protected abstract float DrawPause();

    /// <summary>One frame of close combat with <paramref name="target"/>, or of none.</summary>
    protected void FightCloseUp(Node? target, int damage)
    {
        if (target != m_LastTarget)
        {
            (m_LastTarget, m_TargetHealth) = (target, target?.Get<Health>());
        }

        var victim = m_TargetHealth.OrNull();
        var distance = victim is null ? float.MaxValue : Vector2.Distance(victim.Position, Position);
        var strikes = distance < k_Reach && Time.Now > m_NextAttackTime;
        ShowWindUp(!strikes && distance < WindUpDistance && AnimationController.IsUpperBodyIdle());
        if (strikes)
        {
            m_NextAttackTime = Time.Now + DrawPause();
            AnimationController.AttackAnimRequested = true;
            Audio.PlayAttackSound();
            victim!.TakeDamage(damage, Node);
        }
    }

    private void ShowWindUp(bool woundUp)
    {
        if (woundUp == IsWoundUp)
        {
            return;
        }

        IsWoundUp = woundUp;
        if (woundUp)
        {
            SkeletonAnimation.State.SetAnimation(k_WindUpTrack, k_WindUp, true).IsReusable = true;
            Audio.PlaySound(WindUpSound);
        }
        else
        {
            SkeletonAnimation.State.SetEmptyAnimation(k_WindUpTrack, k_WindUpRelease).IsReusable = true;
        }
    }
}
