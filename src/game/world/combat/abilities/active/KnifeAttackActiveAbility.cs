/*
 * Counts the hero's kills up to a limit, then runs a timed series of stabs during which the hero's
 * damage modifier is lowered. OnSomeoneDied fills m_KillCount while the skill is idle, and OnFrame
 * empties it while the skill runs, so that the shown charge falls along with the time left. Each
 * round of the coroutine stabs if a target is in reach, and pauses either way.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero stabs close enemies and shrugs off most damage. The hero's kills charge it.</summary>
public sealed class KnifeAttackActiveAbility : ActiveAbility
{
    private const string k_StabAnimation = "skillA_butcher";
    private const float k_Pause = 0.5f;
    private const float k_EffectLifetime = 2;

    public PoolId FleshPool = null!;
    public AudioClip AttackSound = null!;

    private Pool? m_EffectPool;
    private float m_KillCount;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => Maths.Clamp01(m_KillCount / Config.KillCountToActivate);

    protected override void OnCreate() => Health.SomeoneDied += OnSomeoneDied;

    protected override void OnDestroy() => Health.SomeoneDied -= OnSomeoneDied;

    protected override void OnFrame()
    {
        if (IsActive)
        {
            // A full meter of 15 kills over 20 seconds loses 0.75 a second, which is why the count
            // is a float. ChargeProgress clamps a slight overshoot below zero.
            m_KillCount -= Time.Delta * Config.KillCountToActivate / Config.AbilityDuration;
        }
    }

    protected override void CheckRig(RigExpectation rig) => rig.Animations(k_StabAnimation);

    protected override Routine Ability_Coroutine()
    {
        Health.ReceivedDamageModifier = Config.ReceivedDamageModifier;
        // The clock ends the skill, not the meter. It is read only between rounds, so a stab begun
        // just before the end still plays out, pause included.
        var end = Time.Now + Config.AbilityDuration;
        while (!Health.IsDead && Time.Now < end)
        {
            if (Aiming.TargetPosition is { } target && IsInReach(target) && Aiming.Target?.Get<Health>() is { } victim)
            {
                Aiming.DisableIk();
                Stab(victim, target);
                // Holds the round until the stab animation is over, so that IK stays off
                // throughout it and stabs never overlap.
                yield return Wait.Seconds(PlayAnimation(k_StabAnimation).Animation.Duration);
                Aiming.EnableIk();
            }

            yield return Wait.Seconds(k_Pause);
        }

        Health.ReceivedDamageModifier = 1;
        // Drops what is left after an early death, or the overshoot, so that the next charge
        // starts from exactly zero.
        m_KillCount = 0;
    }

    private bool IsInReach(Vector2 target) =>
        Aiming.HasLineOfSightToTarget && Vector2.DistanceSquared(Position, target) < Config.Radius * Config.Radius;

    private void Stab(Health victim, Vector2 target)
    {
        victim.TakeDamage(DamageUtils.Roll(Config.MinDamage, Config.MaxDamage), Node);
        (m_EffectPool ??= Pool.Find(FleshPool)).ShowEffect(target + Vector2.UnitY, k_EffectLifetime);
        Shooting.InterruptReloading();
        Audio.PlaySound(AttackSound);
    }

    private void OnSomeoneDied(Health victim)
    {
        // Stab hands Node to TakeDamage, but kills made while the skill runs do not refill the
        // meter.
        if (!IsActive && victim.LastInstigator == Node)
        {
            m_KillCount = MathF.Min(m_KillCount + 1, Config.KillCountToActivate);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public int KillCountToActivate = 15;
        public float AbilityDuration = 20;
        public float Radius = 2;
        public int MinDamage = 100;
        public int MaxDamage = 120;
        public float ReceivedDamageModifier = 0.1f;
    }
}
