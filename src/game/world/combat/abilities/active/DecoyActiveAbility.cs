namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero draws all enemy fire. Hits on the rest of the team charge it, and lengthen it while it runs.</summary>
public sealed class DecoyActiveAbility : ActiveAbility
{
    private const string k_SpeedModifier = "decoySkill";

    private float m_Charge;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => m_Charge;

    public override void DebugForceActivate() => m_Charge = 1;

    protected override void OnActivate() => Health.HeroHit += OnHeroHit;

    protected override void OnDeactivate() => Health.HeroHit -= OnHeroHit;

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
        var heroes = MissionScene.Instance.HeroManager;
        var tauntEnd = Time.Now + PlayAnimation().Animation.Duration;
        while (m_Charge > 0 && !Health.IsDead)
        {
            // Set anew on every frame, because that is what makes enemies, also newly born ones, choose again.
            heroes.DecoyTarget = Node;
            SetTaunting(Time.Now < tauntEnd);
            yield return Wait.Frame;
        }

        SetTaunting(false);
        heroes.DecoyTarget = null;
    }

    private void SetTaunting(bool taunting)
    {
        AnimationController.CanRunHitAnimation = !taunting;
        if (taunting)
        {
            Movement.AddSpeedModifier(k_SpeedModifier, 0);
        }
        else
        {
            Movement.RemoveSpeedModifier(k_SpeedModifier);
        }
    }

    private void OnHeroHit(Health victim)
    {
        if (victim != Health)
        {
            m_Charge = AddShare(m_Charge, Config.OtherHeroHitCountToActivate);
        }
        else if (IsActive && victim.IsDead)
        {
            MissionScene.Instance.HeroManager.DecoyTarget = null;
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float AbilityDuration = 40;
        public int OtherHeroHitCountToActivate = 3;
    }
}
