namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A hero's skill that charges during play and is fired with its button.</summary>
public abstract class ActiveAbility : HeroComponent, IContentCheck
{
    /// <summary>The animation that a hero's rig has for its active skill.</summary>
    protected const string SkillAnimation = "SkillA";

    private const float k_PulseRate = 3;

    /// <summary>How far the pulse goes towards red: a tint that keeps the hero's face and kit readable, never a red cut-out.</summary>
    private const float k_PulseDepth = 0.45f;

    private static readonly Color s_PulseColor = new(1, 0, 0, 1);

    public Template<ActiveAbilityButton> ButtonPrefab = null!;

    private float m_StartTime;

    public HeroId HeroId => Require<HeroIdHolder>().Hero;

    /// <summary>From 0 to 1, where 1 is ready. It drains while the skill runs.</summary>
    public abstract float ChargeProgress { get; }
    public bool IsActive { get; protected set; }

    public void Activate()
    {
        if (Enabled && !IsActive && ChargeProgress >= 1)
        {
            StartSequence(Run());
        }
    }

    /// <summary>Starts the skill whatever its charge.</summary>
    public virtual void DebugForceActivate()
    {
        if (!IsActive)
        {
            StartSequence(Run());
        }
    }

    /// <summary>Freezes the skill where it is, for a cutscene that ends the mission. Its effects are not undone.</summary>
    public void ForceDeactivate()
    {
        StopSequences();
        Enabled = false;
        SkeletonAnimation.Skeleton.Color = Color.White;
    }

    public void Check(CheckReport report)
    {
        if (GetInChildren<SkeletonAnimation>(includeInactive: true) is { } skeleton)
        {
            CheckRig(skeleton.Rig.Expect(report));
        }
    }

    /// <summary>States what the skill needs of its hero's rig.</summary>
    protected virtual void CheckRig(RigExpectation rig)
    {
    }

    /// <summary>Adds one of <paramref name="parts"/> equal shares to a charge, so that all of them make exactly 1.</summary>
    protected static float AddShare(float charge, int parts)
    {
        const float roundingSlack = 1e-4f;
        charge += 1f / parts;
        return charge > 1 - roundingSlack ? 1 : charge;
    }

    protected T GetConfigDataForCurrentLevel<T>()
        where T : class =>
        HeroUpgradeManager.Instance.GetActiveSkillConfigForCurrentLevel<T>(MissionScene.Instance.HeroManager.GetHeroData(HeroId));

    protected TrackEntry PlayAnimation(string name = SkillAnimation) =>
        AnimationController.OverrideUpperBodyAnimation(name, CharacterAnimationController.UpperBodyTrack);

    /// <summary>What the skill does. It counts as active until this ends.</summary>
    protected abstract Routine Ability_Coroutine();

    protected override void OnAfterFrame()
    {
        if (IsActive)
        {
            var pulse = Maths.PingPong((Time.Now - m_StartTime) * k_PulseRate, 1);
            SkeletonAnimation.Skeleton.Color = Color.Lerp(Color.White, s_PulseColor, pulse * k_PulseDepth);
        }
    }

    private Routine Run()
    {
        var game = MissionScene.Instance;
        AnalyticsManager.ActiveSkillActivate(HeroId);
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_skilled);
        m_StartTime = Time.Now;
        Audio.PlayAbilityStartSound();
        game.GameStatsManager.OnSkillUsed(game.HeroManager.GetHeroSide(Node));

        IsActive = true;
        yield return Wait.For(Ability_Coroutine());
        IsActive = false;

        if (!Health.IsDead)
        {
            Audio.PlayAbilityEndSound();
        }

        SkeletonAnimation.Skeleton.Color = Color.White;
    }
}
