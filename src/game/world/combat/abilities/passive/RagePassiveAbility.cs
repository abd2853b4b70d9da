/*
 * Counts different attackers through the Hit event and, when enough have struck within one time
 * window, starts the Rage sequence. Rage plays the jump, waits for its landing event and calls
 * Stomp, which deals the damage, collects the enemies' movements and sets an end time. From then
 * on OnFrame holds those enemies still, until the end time passes or the component is deactivated
 * and EndParalysis lifts the modifiers.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// Once per life, three attackers in a short time make the hero stomp, which hurts and paralyses the enemies around.
/// </summary>
public sealed class RagePassiveAbility : PassiveAbility, IContentCheck
{
    /// <summary>Names both the jump and the event at which it lands.</summary>
    private const string k_Jump = "SkillP";
    private const string k_SpeedModifier = "rageSkill";
    private const float k_ShakeAmount = 0.5f;
    private const float k_ShakeDuration = 1;
    private const float k_EffectLifetime = 2;

    /// <summary>The shock wave shown at the hero's feet.</summary>
    public Template? StompEffect;

    /// <summary>
    /// The different attackers of the current window; a second hit by one of them does not count.
    /// </summary>
    private readonly List<NodeLife> m_Instigators = [];
    private readonly List<EnemyMovement> m_Movements = [];
    private readonly Collider[] m_Colliders = new Collider[100];
    private HeroMovement? m_OtherHeroMovement;
    private float m_FirstAttackTimestamp;
    private float? m_ParalysisEndTime;
    private bool m_AlreadyRaged;

    /// <summary>
    /// Looked up on first use and then kept, so a later change of the skill level does not reach
    /// this component.
    /// </summary>
    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();

    public void Check(CheckReport report) =>
        GetInChildren<SkeletonAnimation>(includeInactive: true)?.Rig.Expect(report).Animations(k_Jump).Events(k_Jump, k_Jump);

    protected override void OnCreate() => Health.Hit += OnHit;

    protected override void OnDeactivate() => EndParalysis();

    protected override void OnFrame()
    {
        // While no paralysis runs the end time is null, and a comparison with null is false.
        if (Time.Now > m_ParalysisEndTime)
        {
            EndParalysis();
        }

        // An enemy holds a single speed modifier, which mud or ice may replace at any time.
        foreach (var movement in m_Movements)
        {
            movement.OrNull()?.AddSpeedModifier(k_SpeedModifier, 0);
        }
    }

    private void OnHit()
    {
        if (!IsRunning || m_AlreadyRaged || Health.IsDead || m_Instigators.Contains(NodeLife.Of(Health.LastInstigator)))
        {
            return;
        }

        // The window is fixed at its first hit and does not slide. With a duration of 3, a hit at
        // second 10 opens it, one at 12.9 still counts, and one at 13.1 empties the list and opens
        // a new window.
        if (Time.Now > m_FirstAttackTimestamp + Config.AttackCheckDuration)
        {
            m_FirstAttackTimestamp = Time.Now;
            m_Instigators.Clear();
        }

        m_Instigators.Add(NodeLife.Of(Health.LastInstigator));
        if (m_Instigators.Count == CombatBalance.Current.AttackersToRage)
        {
            m_Instigators.Clear();
            StartSequence(Rage());
        }
    }

    private Routine Rage()
    {
        IsActive = m_AlreadyRaged = true;
        var landed = false;
        var jump = AnimationController.OverrideUpperBodyAnimation(k_Jump, CharacterAnimationController.UpperBodyTrack);
        jump.Event += (_, animationEvent) => landed |= animationEvent.Name == k_Jump;

        // A jump that another animation has replaced will never send its event.
        while (!landed && SkeletonAnimation.State.GetCurrent(CharacterAnimationController.UpperBodyTrack) == jump)
        {
            AnimationController.CanRunHitAnimation = false;
            yield return Wait.Frame;
        }

        AnimationController.CanRunHitAnimation = true;
        // The hero may have died during the frames of the jump; then there is no stomp, but
        // IsActive is still reset.
        if (!Health.IsDead)
        {
            Stomp();
        }

        IsActive = false;
    }

    private void Stomp()
    {
        var game = MissionScene.Instance;
        game.CameraShake.Shake(k_ShakeAmount, k_ShakeDuration, rotation: true);
        StompEffect?.Instantiate(Position).Destroy(k_EffectLifetime);

        var count = Physics.OverlapCircleAll(Position, Config.AbilityRadius, Layers.EnemiesLayerMask, m_Colliders);
        // Only the first count entries of the 100-element buffer were filled by this query.
        foreach (var collider in m_Colliders.AsSpan(0, count))
        {
            if (collider.IsAlive() && Health.FindInParent(collider) is { Team: Team.Npc } enemy)
            {
                // With the default limits of 30 and 50 the damage is 30 to 49.
                enemy.TakeDamage(Rng.Range(Config.MinDamage, Config.MaxDamage), Node);
                if (enemy.Get<EnemyMovement>() is { } movement)
                {
                    // Only remembers the enemy; its speed drops to 0 when OnFrame next goes
                    // through the list.
                    m_Movements.Add(movement);
                }
            }
        }

        if (game.HeroManager.OtherHero(Node) is { } other && Vector2.Distance(other.Position, Position) < Config.AbilityRadius)
        {
            m_OtherHeroMovement = other.Get<HeroMovement>();
            m_OtherHeroMovement?.AddSpeedModifier(k_SpeedModifier, Config.HeroSpeedModifier);
        }

        // Set even if nobody was in reach. With a duration of 15, a stomp at second 40 ends in the
        // first frame after second 55.
        m_ParalysisEndTime = Time.Now + Config.ParalysisDuration;
    }

    /// <summary>
    /// Also runs on deactivation, so that no enemy stays frozen by a hero who is gone. Without an
    /// earlier stomp the list is empty and the other hero null, and nothing changes.
    /// </summary>
    private void EndParalysis()
    {
        foreach (var movement in m_Movements)
        {
            movement.OrNull()?.RemoveSpeedModifier(k_SpeedModifier);
        }

        m_OtherHeroMovement.OrNull()?.RemoveSpeedModifier(k_SpeedModifier);
        m_Movements.Clear();
        m_ParalysisEndTime = null;
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float AttackCheckDuration = 3;
        public float AbilityRadius = 10;
        public float ParalysisDuration = 15;
        public int MinDamage = 30;

        /// <summary>Exclusive.</summary>
        public int MaxDamage = 50;

        /// <summary>How the stomp slows the other hero.</summary>
        public float HeroSpeedModifier = 0.5f;
    }
}
