/*
 * Starts on the enemies' side and aims through the base class. While its reload animation plays,
 * OnAfterFrame lets a living hero nearby fill m_HackTime, and a full count leads to SetState,
 * which switches team, blocking mask, registry and health bar together. From then on GetTarget
 * chooses among the registered enemies instead. HackedTurrtlets lists the turrets on the heroes'
 * side, so whatever ends that state has to take the turret off the list.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A sentry gun. A hero who stands by it while it reloads hacks it, and then it fights for the heroes.</summary>
public sealed class Turrtlet : EnemyAiming, IContentCheck
{
    private const string k_SpeedModifier = "hacked";

    [Required]
    public float TargetReachBeyondRange;

    /// <summary>The blast of its end.</summary>
    [Required]
    public float BlastRadius;
    [Required]
    public int MinBlastDamage;
    [Required]
    public int MaxBlastDamage;
    public float MaxHackDistance = 2;
    public float TimeToHack = 3;
    public ParticleEmitter? SteamEffect;
    public Node? HackableStateIcon;

    private HeroProgressWidget? m_Widget;
    /// <summary>
    /// Written only while a hero is hacking. Hack() called directly colours the bar for the last
    /// hacker or, if there was none, for the enum's default side.
    /// </summary>
    private HeroSide m_HackerSide;
    private float m_HackTime;
    private LayerMask m_Mask = LayerMask.Of("Enemies", "Default", "BulletObstacles");
    /// <summary>
    /// Null until OnStart, so that the first SetState(Normal) is not skipped as no change, and
    /// OnAfterFrame can tell that the turret is not set up yet.
    /// </summary>
    private State? m_State;
    private SkeletonAnimation? m_EventSource;

    private enum State
    {
        Normal,
        Hacked,
        Dead,
    }

    public static List<Turrtlet> HackedTurrtlets { get; } = [];

    public bool IsHacked => m_State == State.Hacked;

    /// <summary>Seconds of hacking so far in the current reload.</summary>
    public float HackTime => m_HackTime;

    protected override LayerMask BlockingMask => m_Mask;

    private HeroProgressWidget Ui => m_Widget ??= new();

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Animations("Reload", "Hacked").Events("Death", "Boom");

    /// <summary>Turns the turret to the heroes' side at once.</summary>
    public void Hack() => SetState(State.Hacked);

    /// <summary>The hacked turret's choice: not itself, in sight and far enough, and not a turret that is hacked too.</summary>
    public bool IsPossibleEnemyTarget(Node target) =>
        target != Node && HasLineOfSightAndIsFarEnough(target) && target.Get<Turrtlet>() is null or { m_State: State.Normal };

    public override void OnDeath()
    {
        base.OnDeath();
        // Set directly, because SetState treats whatever is not Hacked as a return to normal and
        // would put a dying turret back on the enemies' team.
        m_State = State.Dead;
        HackedTurrtlets.Remove(this);
        Ui.Hide();
        HackableStateIcon?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetState(State.Normal);
        m_EventSource = SkeletonAnimation;
        m_EventSource.State.Event += OnAnimationEvent;
    }

    protected override Node? GetTarget(ref bool hasLineOfSight, ref float offset)
    {
        if (m_State != State.Hacked)
        {
            return base.GetTarget(ref hasLineOfSight, ref offset);
        }

        hasLineOfSight = false;
        offset = 0;
        if (Range <= 0)
        {
            return null;
        }

        offset = 1;
        var target = EnemyManager.FindClosestEnemy(Position, IsPossibleEnemyTarget);
        hasLineOfSight = target is not null;
        // With nobody in clear sight it still turns to the closest enemy, but hasLineOfSight stays
        // false for that one.
        target ??= EnemyManager.FindClosestEnemy(Position);
        var distance = target is null ? 0 : Vector2.Distance(target.Position, Position);
        // With Range 8 and TargetReachBeyondRange 2, a target is kept up to a distance of 10. A
        // MinDistanceToShoot of 0 sets no lower limit.
        if (target is null || distance > Range + TargetReachBeyondRange || (MinDistanceToShoot > 0 && distance < MinDistanceToShoot))
        {
            hasLineOfSight = false;
            return null;
        }

        return target;
    }

    protected override void OnAfterFrame()
    {
        // Progress lasts for one reload only: when the animation ends, the time starts again from
        // 0.
        if (m_State is null || !AnimationController.IsReloadingAnimationRunning())
        {
            m_HackTime = 0;
            Ui.Hide();
            HackableStateIcon?.SetActive(false);
            return;
        }

        HackableStateIcon?.SetActive(m_State == State.Normal);
        if (m_State != State.Normal)
        {
            return;
        }

        var heroes = MissionScene.Instance.HeroManager;
        // Takes the first hero in list order, not the closest. If one of two steps away, the other
        // carries on with the time gathered so far; it is lost only when nobody is near.
        var hacker = heroes.AliveHeroes.FirstOrDefault(hero => Vector2.Distance(hero.Position, Position) < MaxHackDistance);
        if (hacker is null)
        {
            Ui.Hide();
            m_HackTime = 0;
            return;
        }

        // Must be known before SetState, which reads it to colour the health bar.
        m_HackerSide = heroes.GetHeroSide(hacker);
        m_HackTime += Time.Delta;
        if (m_HackTime >= TimeToHack)
        {
            Ui.Hide();
            SetState(State.Hacked);
        }
        else
        {
            Ui.Show(hacker, MissionScene.Instance.SharedPrefabs.UnlockingProgressPrefab, m_HackTime / TimeToHack);
        }
    }

    protected override void OnDestroy()
    {
        // Covers a hacked turret that is removed without dying; after OnDeath it finds nothing to
        // remove.
        HackedTurrtlets.Remove(this);
        Ui.Hide();
        AnimationUtils.SafeRemoveEventListener(m_EventSource, OnAnimationEvent);
    }

    private void SetState(State state)
    {
        // Keeps a second hack from entering the turret in HackedTurrtlets twice.
        if (m_State == state)
        {
            return;
        }

        m_State = state;
        var movement = Get<EnemyMovement>();
        if (state == State.Hacked)
        {
            GetInChildren<HealthBar>()?.HpBar?.BarSprite.Color = MissionScene.Instance.HeroesController.GetColor(m_HackerSide);
            movement?.AddSpeedModifier(k_SpeedModifier, 0);
            Shooting.OverrideTeam = Team.HeroesAndHostages;
            // The layer of its own side is the one that blocks: Enemies before the hack, Heroes
            // after it.
            m_Mask = LayerMask.Of("Default", "Heroes", "BulletObstacles");
            AnimationController.OverrideUpperBodyAnimation("Hacked", CharacterAnimationController.UpperBodyTrack);
            // Leaving the registry makes EnemyWaveManager count the turret as killed, so that a
            // wave need not wait for its real death.
            EnemyManager.UnregisterEnemy(Node);
            HackedTurrtlets.Add(this);
            Health.ChangeTeam(Team.HeroesAndHostages);
            Audio.PlayAbilityStartSound();
        }
        else
        {
            Ui.Hide();
            movement?.RemoveSpeedModifier(k_SpeedModifier);
            Shooting.OverrideTeam = null;
            m_Mask = LayerMask.Of("Enemies", "Default", "BulletObstacles");
            HackedTurrtlets.Remove(this);
            Health.ChangeTeam(Team.Npc);
        }

        // Comes after both branches, since BlockingMask returns the new m_Mask only once it has
        // been assigned.
        HandleMaskChange();
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "Steam":
                SteamEffect?.Emit(6);
                break;
            case "Boom":
                MissionScene.Instance.ExplosionManager.Explode(Position, BlastRadius, MinBlastDamage, MaxBlastDamage, null);
                break;
        }
    }
}
