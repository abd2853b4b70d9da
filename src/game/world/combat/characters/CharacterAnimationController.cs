namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Plays a character's skeleton. Other components only raise request flags; this one settles them once a frame.</summary>
/// <remarks>
/// A landing holds the whole body. A hit, throw, custom animation or attack cycle holds the upper body until it ends.
/// After those come, in order: throw, reload, attack, idle.
/// </remarks>
public sealed partial class CharacterAnimationController : CharacterComponent, IDeathListener, IHitListener
{
    public const int LowerBodyTrack = 0;
    public const int UpperBodyTrack = 1;
    public const int DeathTrack = 99;

    private const float k_Blend = 0.2f;
    private const string k_Idle = "Idle1";
    private const string k_Attack = "Attack";
    private const string k_Reload = "Reload";

    /// <summary>Pause between two attack animations; at 0 or less the attack loops.</summary>
    public float AdditionalAttackAnimationDelay;

    private LowerBodyAnimation m_CurrentLowerBodyAnimation;
    private UpperBodyAnimation m_CurrentUpperBodyAnimation;
    private string m_ReloadAnimName = k_Reload;
    private string m_AttackAnimName = k_Attack;
    private bool m_AttackAnimOverriden;
    private float m_OverrideAnimationEndTime;
    private float m_NextAttackStartTime;
    private float m_IdleAfterAttackTime = float.MaxValue;
    private float? m_ReloadFinishTime;
    private float? m_HitEndTime;
    private float? m_ThrowEndTime;
    private float? m_LandingEndTime;

    public bool CanRunHitAnimation { get; set; } = true;

    public bool WalkAnimRequested { get; set; }

    public bool ReloadAnimRequested { get; set; }

    public bool AttackAnimRequested { get; set; }

    public bool ThrowAnimRequested { get; set; }

    public bool LandingAnimRequested { get; set; }

    public UpperBodyAnimation CurrentUpperBodyAnim => m_CurrentUpperBodyAnimation;

    /// <summary>The weapon whose attack and reload animations are played, where the rig has its own for it.</summary>
    public Weapon? Weapon
    {
        get;
        set
        {
            field = value;
            m_ReloadAnimName = VariantFor(value, k_Reload);
            if (!m_AttackAnimOverriden)
            {
                m_AttackAnimName = VariantFor(value, k_Attack);
            }
        }
    }

    private bool AttackLoops => AdditionalAttackAnimationDelay <= 0;

    public bool IsLandingAnimRunningOrRequested() => LandingAnimRequested || m_LandingEndTime.HasValue;

    public bool IsAttackAnimationRunning() => m_CurrentUpperBodyAnimation == UpperBodyAnimation.Attack;

    public bool IsReloadingAnimationRunning() => m_CurrentUpperBodyAnimation == UpperBodyAnimation.Reload;

    public bool IsHitAnimRunning() => m_CurrentUpperBodyAnimation == UpperBodyAnimation.Hit;

    public bool IsCustomAnimRunning() => m_CurrentUpperBodyAnimation == UpperBodyAnimation.Custom;

    public bool IsUpperBodyIdle() => m_CurrentUpperBodyAnimation == UpperBodyAnimation.Idle;

    public bool IsWalkAnimationRunning() => m_CurrentLowerBodyAnimation == LowerBodyAnimation.Walk;

    public bool IsFullyIdle() => m_CurrentLowerBodyAnimation == LowerBodyAnimation.Idle && IsUpperBodyIdle();

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SkeletonAnimation.State.SetAnimation(trackIndex, animationName, loop);

    /// <summary>The entry is reused after it has played, so it must not be kept.</summary>
    public TrackEntry SetUpperBodyAnimation(UpperBodyAnimation anim)
    {
        var entry = anim switch
        {
            UpperBodyAnimation.Attack => SetAnimation(UpperBodyTrack, m_AttackAnimName, AttackLoops),
            UpperBodyAnimation.Idle => SkeletonAnimation.State.SetEmptyAnimation(UpperBodyTrack, k_Blend),
            UpperBodyAnimation.Reload => SetAnimation(UpperBodyTrack, m_ReloadAnimName, loop: true),
            UpperBodyAnimation.Hit => SetAnimation(UpperBodyTrack, "Hit", loop: false),
            UpperBodyAnimation.Throw => SetAnimation(UpperBodyTrack, "Throw", loop: false),
            _ => throw new ArgumentOutOfRangeException(nameof(anim), anim, null),
        };

        entry.IsReusable = true;
        m_CurrentUpperBodyAnimation = anim;
        if (anim == UpperBodyAnimation.Attack && !AttackLoops)
        {
            m_IdleAfterAttackTime = EndOf(entry);
        }

        return entry;
    }

    /// <summary>Plays a skill's or a boss's own animation once. A reload that it interrupts does not complete.</summary>
    public TrackEntry OverrideUpperBodyAnimation(string animName, int trackIndex)
    {
        if (IsHitAnimRunning())
        {
            m_HitEndTime = null;
        }
        else if (IsReloadingAnimationRunning())
        {
            m_ReloadFinishTime = null;
        }

        // The blend back from an interrupted attack would replace this animation before its events have fired.
        m_IdleAfterAttackTime = float.MaxValue;
        m_CurrentUpperBodyAnimation = UpperBodyAnimation.Custom;
        var entry = SetAnimation(trackIndex, animName, loop: false);
        m_OverrideAnimationEndTime = EndOf(entry);
        return entry;
    }

    /// <summary>Attacks with another animation from now on, whatever the weapon.</summary>
    public void OverrideAttackAnimName(string animName, out string prevName)
    {
        prevName = m_AttackAnimName;
        m_AttackAnimOverriden = true;
        m_AttackAnimName = animName;
    }

    public void ForceLowerBodyAnimation(LowerBodyAnimation anim)
    {
        if (anim != m_CurrentLowerBodyAnimation)
        {
            m_CurrentLowerBodyAnimation = anim;
            SetAnimation(LowerBodyTrack, anim == LowerBodyAnimation.Idle ? k_Idle : "Walk", loop: true).IsReusable = true;
        }
    }

    public void ForceUpperBodyAnimation(UpperBodyAnimation anim)
    {
        if (anim != m_CurrentUpperBodyAnimation)
        {
            SetUpperBodyAnimation(anim);
        }
    }

    public void ForceIdle() => SetUpperBodyAnimation(UpperBodyAnimation.Idle);

    public void OnHit(Health health)
    {
        if (!Enabled || Time.Now < m_ReloadFinishTime || !CanRunHitAnimation)
        {
            return;
        }

        m_HitEndTime = EndOf(SetUpperBodyAnimation(UpperBodyAnimation.Hit));
        SkeletonAnimation.State.AddEmptyAnimation(UpperBodyTrack, k_Blend, 0).IsReusable = true;
    }

    private static float EndOf(TrackEntry entry) => Time.Now + entry.Animation.Duration;

    private string VariantFor(Weapon? weapon, string animation)
    {
        var variant = $"{animation}_{weapon?.AttachmentName}";
        return SkeletonAnimation.Rig.FindAnimation(variant) is null ? animation : variant;
    }
}
