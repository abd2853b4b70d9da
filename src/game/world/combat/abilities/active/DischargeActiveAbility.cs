/*
 * Collects a charge from the hero's shots, then spends it over time while repeated pulses ignite
 * nearby enemies. OnShot adds to m_Charge only while the skill is idle, and OnFrame drains it only
 * while the skill runs. The pulse loop in Ability_Coroutine keeps no time of its own: it ends once
 * that drain has brought the charge to zero.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Electric pulses set the enemies around the hero on fire. The hero's own shots charge it.</summary>
public sealed class DischargeActiveAbility : ActiveAbility
{
    private const float k_SparkLifetime = 2;

    public PoolId SparkPool = null!;

    private readonly Collider[] m_Colliders = new Collider[100];
    private Pool? m_Pool;
    private float m_Charge;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => m_Charge;

    /// <summary>
    /// Only fills the charge, because the pulse loop would end at once on an empty one; Activate
    /// still has to start the skill.
    /// </summary>
    public override void DebugForceActivate() => m_Charge = 1;

    protected override void OnCreate() => Shooting.Shot += OnShot;

    protected override void OnFrame()
    {
        if (IsActive)
        {
            m_Charge = Maths.Clamp01(m_Charge - Time.Delta / Config.AbilityDuration);
        }
    }

    protected override void CheckRig(RigExpectation rig) => rig.Animations(SkillAnimation);

    protected override Routine Ability_Coroutine()
    {
        while (m_Charge > 0)
        {
            Pulse();
            yield return Wait.Seconds(CombatBalance.Current.DischargePulseInterval);
        }
    }

    private void Pulse()
    {
        m_Pool ??= Pool.Find(SparkPool);
        var struck = false;
        var count = Physics.OverlapCircleAll(Position, Config.Radius, Layers.EnemiesLayerMask, m_Colliders);
        // Only the first count entries belong to this pulse; the rest of the reused buffer may
        // hold colliders from earlier ones.
        foreach (var collider in m_Colliders.AsSpan(0, count))
        {
            if (collider.GetInParent<FireInjuryController>() is { Team: Team.Npc } fire)
            {
                m_Pool.ShowEffect(collider.Position, k_SparkLifetime);
                fire.StartDamaging(Config.FireDamagePerSecond);
                struck = true;
            }
        }

        if (struck)
        {
            PlayAnimation();
            m_Pool.ShowEffect(Position, k_SparkLifetime);
        }
    }

    private void OnShot()
    {
        if (IsRunning && !IsActive)
        {
            // With 5 shots to activate, each adds 0.2, and AddShare snaps the last sum to exactly
            // 1, the level that Activate demands.
            m_Charge = AddShare(m_Charge, Config.ShotsToActivate);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float FireDamagePerSecond = 15;
        public float AbilityDuration = 30;
        public float Radius = 1.5f;
        public int ShotsToActivate = 5;
    }
}
