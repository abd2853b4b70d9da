/*
 * Alternates between two states. In Normal the ZombieBrain steers and LookForPatient scans the
 * registered enemies once per CheckPeriod; in Healing, Heal takes the steering over and runs every
 * frame until the patient is gone, dead, mended or hacked. The patient's node, health and turret
 * component are stored together when it is chosen and used only while healing. The final blast
 * hangs on the animation's Boom event and not on either state.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A repair drone: it flies to a badly hurt ally nearby and mends it, and blows up when it is shot down.</summary>
public sealed class MedronController : EnemyComponent, IContentCheck
{
    private const string k_RepairAnimation = "Repair";

    /// <summary>Seconds between its looks for a patient.</summary>
    [Required]
    public float CheckPeriod;
    [Required]
    public float HealingReach;
    [Required]
    public float HealedAt;

    /// <summary>The blast of its end.</summary>
    [Required]
    public float BlastRadius;
    [Required]
    public int MinBlastDamage;
    [Required]
    public int MaxBlastDamage;
    public float CheckRadius = 5;
    /// <summary>
    /// Below this share of health an ally is taken on, and it is kept until HealedAt. A gap between
    /// the two stops the drone from dropping and retaking the same patient.
    /// </summary>
    public float RelativeHpLimit = 0.2f;
    public float HpIncrementPerSecond = 10;

    private float m_Increment;
    private Node? m_HealingTarget;
    private Health? m_HealingTargetHealth;
    private Turrtlet? m_HealingTargetTurrtlet;
    private float m_LastCheckTime;
    private ZombieBrain? m_Brain;
    private State m_State;
    private SkeletonAnimation? m_EventSource;

    private enum State
    {
        Normal,
        Healing,
    }

    /// <summary>The ally being mended, or null while the drone roams with its brain.</summary>
    public Node? HealingTarget => m_State == State.Healing ? m_HealingTarget : null;

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Animations(k_RepairAnimation).Events("Death", "Boom");

    protected override void OnFirstFrame()
    {
        m_Brain = Node.Get<ZombieBrain>();
        // Kept so that OnDestroy detaches from the very object it attached to; still null if the
        // drone is destroyed before its first frame.
        m_EventSource = SkeletonAnimation;
        m_EventSource.State.Event += OnAnimationEvent;
        m_LastCheckTime = Time.Now;
    }

    protected override void OnFrame()
    {
        if (m_State == State.Normal)
        {
            // Set on every normal frame, which is how the brain gets its steering back after Heal
            // has ended.
            m_Brain?.CanSetMovementTarget = true;
            if (Time.Now - m_LastCheckTime >= CheckPeriod)
            {
                m_LastCheckTime = Time.Now;
                LookForPatient();
            }
        }
        else
        {
            Heal();
        }
    }

    protected override void OnDestroy() => AnimationUtils.SafeRemoveEventListener(m_EventSource, OnAnimationEvent);

    private void LookForPatient()
    {
        foreach (var enemy in MissionScene.Instance.EnemyManager.AllEnemies)
        {
            // Takes the first match in registry order, neither the nearest nor the worst hurt.
            // Drones are left out, so they never mend one another.
            if (enemy.IsAlive() && enemy != Node && enemy.Get<MedronController>() is null
                && Vector2.Distance(enemy.Position, Position) < CheckRadius
                && enemy.Get<Health>() is { } health && health.RelativeValue < RelativeHpLimit)
            {
                (m_HealingTarget, m_HealingTargetHealth, m_HealingTargetTurrtlet) = (enemy, health, enemy.Get<Turrtlet>());
                // Drops the fraction left over from the last patient.
                m_Increment = 0;
                m_State = State.Healing;
                return;
            }
        }
    }

    private void Heal()
    {
        var health = m_HealingTargetHealth;
        // A hacked turret fights for the heroes and must not be mended. For a patient that is no
        // turret the field is null and this last test is false.
        if (!health.IsAlive() || health.IsDead || health.RelativeValue >= HealedAt || m_HealingTargetTurrtlet is { IsHacked: true })
        {
            m_State = State.Normal;
            return;
        }

        m_Brain?.CanSetMovementTarget = false;
        Movement.SetTarget(m_HealingTarget);
        if (Vector2.Distance(health.Position, Position) < HealingReach)
        {
            // The torch is only for show, and its sound; the mending goes on between its flares.
            if (AnimationController.IsUpperBodyIdle())
            {
                AnimationController.OverrideUpperBodyAnimation(k_RepairAnimation, CharacterAnimationController.UpperBodyTrack);
                Audio.PlayAttackSound();
            }

            m_Increment += Time.Delta * HpIncrementPerSecond;
            // Health rises in whole points, and the fraction waits here. In steps of 0.5 the sum
            // runs 0.5, 1, 1.5; only the last exceeds 1, so one point is given and 0.5 stays.
            if (m_Increment > 1)
            {
                var whole = (int)m_Increment;
                health.Increase(whole);
                m_Increment -= whole;
            }
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name == "Boom")
        {
            MissionScene.Instance.ExplosionManager.Explode(Position, BlastRadius, MinBlastDamage, MaxBlastDamage, null);
        }
    }
}
