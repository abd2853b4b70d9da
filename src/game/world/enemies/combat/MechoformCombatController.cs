/*
 * Adds an optional grenade launcher to the inherited sword and gun attacks, and turns animation
 * events into effects. After each frame with a visible target, the launcher's IK target follows
 * it; once the pause is over and the upper body is idle, AimLauncher notes the position and starts
 * the "Throw" animation. That animation's event, not the timer, releases the grenade through
 * LaunchGrenade. The "Sparks" and "Boom" events are answered with or without a launcher.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A war robot's sword, machine gun and optional grenade launcher, and the sparks and blasts of its end.</summary>
public sealed class MechoformCombatController : MultipleAttacksCombatController
{
    private const string k_LauncherIk = "Grenadeaiming";
    private const string k_LauncherMuzzle = "GrenadeStart";
    private const float k_SparksLifetime = 2;

    /// <summary>Seconds before its first grenade, and between grenades.</summary>
    [Required]
    public float FirstGrenadeDelay;
    [Required]
    public float GrenadePeriod;
    public PoolId SparkPool = null!;
    public bool HasGrenadeLauncher;
    public WeaponId GrenadeWeapon = WeaponId.M70;

    private SkeletonAnimation? m_EventSource;
    private IkConstraint? m_IkConstraint;
    private Vector2 m_TargetPos;
    private float m_NextGrenadeAttackTime;
    private bool m_WasGrenadeAnimRunning;

    public MechoformCombatController()
    {
        LongRangeWeapon = WeaponId.MachineGun;
        CloseRangeAttackAnimName = "Attack_Sword";
        LongRangeAttackAnimName = "Attack";
    }

    public override void Check(CheckReport report)
    {
        base.Check(report);
        if (HasGrenadeLauncher)
        {
            // Without these names in the rig, the muzzle lookup in LaunchGrenade would fail, or
            // the event that releases the grenade would never come.
            EnemyRig.Expect(Node, report)?.Ik(k_LauncherIk).Bones(k_LauncherMuzzle).Events("Throw", "Throw");
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_EventSource = SkeletonAnimation;
        m_EventSource.State.Event += OnAnimationEvent;
        m_IkConstraint = m_EventSource.Skeleton.FindIk(k_LauncherIk);
        m_NextGrenadeAttackTime = Time.Now + FirstGrenadeDelay;
    }

    protected override void OnAfterFrame()
    {
        // The flag limits this to a throw begun in AimLauncher, so that FinishCustomAttack answers
        // the StartCustomAttack made there, and only once.
        if (m_WasGrenadeAnimRunning && !AnimationController.IsCustomAnimRunning())
        {
            m_WasGrenadeAnimRunning = false;
            FinishCustomAttack();
        }

        if (HasGrenadeLauncher
            && Aiming is { HasLineOfSightToTarget: true, TargetPosition: { } target }
            && MissionScene.Instance.HeroManager.IsHeroAliveUnhidden(Aiming.Target))
        {
            AimLauncher(target);
        }
    }

    /// <summary>
    /// Pairs with the subscription in OnFirstFrame; m_EventSource is still null if that never ran.
    /// </summary>
    protected override void OnDestroy() => AnimationUtils.SafeRemoveEventListener(m_EventSource, OnAnimationEvent);

    private void AimLauncher(Vector2 target)
    {
        m_IkConstraint?.Target.WorldPosition = target;
        if (AnimationController.IsUpperBodyIdle() && Time.Now > m_NextGrenadeAttackTime)
        {
            // The aim is frozen here: a hero who moves before the release is shot at where he
            // stood. The next pause also runs from this moment, so a GrenadePeriod of 5 with the
            // release 1 second into the animation leaves 4 seconds after it.
            m_TargetPos = target;
            m_NextGrenadeAttackTime = Time.Now + GrenadePeriod;
            m_WasGrenadeAnimRunning = true;
            StartCustomAttack();
            AnimationController.OverrideUpperBodyAnimation("Throw", CharacterAnimationController.UpperBodyTrack);
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "Throw" when HasGrenadeLauncher:
                LaunchGrenade();
                break;
            case "Sparks":
                Pool.Find(SparkPool).ShowEffect(Position, k_SparksLifetime);
                break;
            case "Boom":
                MissionScene.Instance.ExplosionManager.Explode(Position, CombatBalance.Current.MechoformBlastRadius, CombatBalance.Current.MinMechoformBlastDamage, CombatBalance.Current.MaxMechoformBlastDamage, null);
                break;
        }
    }

    private void LaunchGrenade()
    {
        var launcher = WeaponManager.FindWeapon(GrenadeWeapon);
        var config = launcher.GetConfig(0);
        var muzzle = FindBone(k_LauncherMuzzle)!.WorldPosition;
        var grenade = Shooting.CreateBullet(
            Team.Npc, Position.Y, Shooting.FireHeightAboveGround, launcher, config, muzzle, m_TargetPos, config.RandomDamage);
        BulletManager.Find(launcher.BulletManagerName)!.ShootBullet(grenade, Node, Aiming.Target, config.EffectivenessCurve, 0);
        Audio.PlaySound(launcher.ShotSound);
    }
}
