/*
 * Chooses a trial by the type of the left hero's ability, sets up what the ability needs and
 * checks the outcome against its config. Active skills are charged, set off by Fire and timed
 * until they end, save for the mine; passive ones are provoked by damage, fire, low health or a
 * blast. The figure returned may be damage, health, seconds or a ratio, so it compares levels of
 * one skill but not different skills. Trials change the heroes and leave dummies behind, so begin
 * each with a fresh arena.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Puts a skill of the left hero to work as a player would, holds it to its parameters, and says what it was worth.</summary>
internal sealed class SkillTrial(GameDriver game, Arena arena)
{
    private readonly HeroMovement m_Hero = arena.Left;
    private readonly ActiveAbility m_Skill = arena.Left.Node.Require<ActiveAbility>();

    public float Active() => m_Skill switch
    {
        KnifeAttackActiveAbility knife => Knife(knife.Config),
        HealingOthersActiveAbility healing => Healing(healing.Config),
        DecoyActiveAbility decoy => Decoy(decoy.Config),
        DischargeActiveAbility discharge => Discharge(discharge.Config),
        FlameThrowerActiveAbility flames => FlameThrower(flames.Config),
        LandMineActiveAbility mine => LandMine(mine),
        _ => throw new NotSupportedException(),
    };

    public float Passive() => m_Hero.Node.Require<PassiveAbility>() switch
    {
        FastReloadingPassiveAbility => FastReloading(Level<FastReloadingPassiveAbility.ConfigData>()),
        SelfHealingPassiveAbility => SelfHealing(Level<SelfHealingPassiveAbility.ConfigData>()),
        RagePassiveAbility rage => Rage(rage.Config),
        NonFlammablePassiveAbility skill => NonFlammable(skill),
        SpeedupPassiveAbility => Speedup(Level<SpeedupPassiveAbility.ConfigData>()),
        ResistExplosionPassiveAbility => ResistExplosion(Level<ResistExplosionPassiveAbility.ConfigData>()),
        _ => throw new NotSupportedException(),
    };

    private static int Lost(Health health) => health.MaxValue - health.Value;

    private T Level<T>() => HeroUpgradeManager.Instance.GetPassiveSkillConfigForCurrentLevel<T>(arena.Heroes.GetHeroData(m_Skill.HeroId));

    /// <summary>
    /// Places the dummy to the left of the hero. The large default health keeps it alive, so that
    /// Lost can measure the full damage.
    /// </summary>
    private Health Target(float distance, int hp = 100000) => arena.AddDummy(m_Hero.Position - new Vector2(distance, 0), hp);

    /// <summary>Checks that the key does nothing until the last of the steps that charge the skill.</summary>
    private void Charge(int steps, Action step)
    {
        // With 5 steps, four are made, the key is tried in vain, and the fifth follows; with 1,
        // the key is tried before any step.
        for (int i = 1; i < steps; i++)
        {
            step();
        }

        game.PressKey(Key.Q);
        Assert.False(m_Skill.IsActive);
        step();
    }

    private void Fire()
    {
        game.StepUntil(() => m_Skill.ChargeProgress >= 1, "a full charge", 60);
        game.PressKey(Key.Q);
        Assert.True(m_Skill.IsActive);
    }

    private void ExpectToLast(float seconds)
    {
        // The clock starts here and not in Fire, so call this as soon as the skill begins to run.
        // A duration of 5 passes from 4.7 to 6.2 seconds.
        float start = Time.Now;
        game.StepUntil(() => !m_Skill.IsActive, "the end of the skill");
        Assert.InRange(Time.Now - start, seconds - 0.3f, seconds + 1.2f);
    }

    private float Knife(KnifeAttackActiveAbility.ConfigData config)
    {
        // With the gun silent, the charge comes from the dummies' deaths credited to the hero, and
        // the target's loss from the knife.
        m_Hero.Shooting.Disabled = true;
        Charge(config.KillCountToActivate, () => Target(20, hp: 1).TakeDamage(1, m_Hero.Node));
        Health target = Target(1.5f);
        target.Hit += () => Assert.InRange(target.LastDamage, config.MinDamage, config.MaxDamage);
        Fire();
        m_Hero.Health.TakeDamage(50, null);
        // The cast drops the fraction: a modifier of 0.25 turns 50 into 12.
        Assert.Equal((int)(50 * config.ReceivedDamageModifier), m_Hero.Health.LastDamage);
        ExpectToLast(config.AbilityDuration);
        Assert.Equal(1, m_Hero.Health.ReceivedDamageModifier);
        return Lost(target);
    }

    private float Healing(HealingOthersActiveAbility.ConfigData config)
    {
        for (int lap = 0; m_Skill.ChargeProgress < 1 && lap < 20; lap++)
        {
            arena.Hold(3, lap % 2 == 0 ? Key.A : Key.D);
        }

        // The partner starts beside the hero at 1 of 1000 health, so there is room to heal and the
        // gain is the value less 1.
        Health partner = arena.Right.Health;
        (partner.MaxValue, partner.Value, partner.Node.Position) = (1000, 1, m_Hero.Position + Vector2.UnitX);
        Fire();
        ExpectToLast(config.AbilityDuration);
        Assert.Equal(config.HealingPerSecond * config.AbilityDuration, partner.Value - 1, 3f);
        return partner.Value;
    }

    private float Decoy(DecoyActiveAbility.ConfigData config)
    {
        Charge(config.OtherHeroHitCountToActivate, () => arena.Right.Health.TakeDamage(1, null));
        Fire();
        float start = Time.Now;
        Assert.Same(m_Hero.Node, arena.Heroes.DecoyTarget);
        ExpectToLast(config.AbilityDuration);
        Assert.Null(arena.Heroes.DecoyTarget);
        return Time.Now - start;
    }

    private float Discharge(DischargeActiveAbility.ConfigData config)
    {
        int shots = 0;
        m_Hero.Shooting.Shot += () => shots++;
        Health target = Target(2);
        game.StepUntil(() => m_Skill.ChargeProgress >= 1, "a full charge");
        Assert.Equal(config.ShotsToActivate, shots);

        // Stops the gun, gives shots still on their way a second to land, and then refills the
        // target, so that the loss counts the skill alone.
        m_Hero.Shooting.Disabled = true;
        game.StepSeconds(1);
        target.Value = target.MaxValue;
        Fire();
        ExpectToLast(config.AbilityDuration);
        Assert.Equal(config.FireDamagePerSecond * config.AbilityDuration, Lost(target), config.FireDamagePerSecond);
        return Lost(target);
    }

    private float FlameThrower(FlameThrowerActiveAbility.ConfigData config)
    {
        WeaponId rifle = m_Hero.Shooting.CurrentWeapon;
        Fire();
        game.StepSeconds(3);
        // With no target set up yet, three seconds must use up none of the charge. The duration is
        // measured from the moment the targets appear.
        Assert.Equal(1, m_Skill.ChargeProgress);

        (Health near, Health far) = (Target(2.5f), Target(4));
        ExpectToLast(config.AbilityDuration);
        Assert.Equal(rifle, m_Hero.Shooting.CurrentWeapon);
        Assert.True(Lost(far) > Lost(near) / 2, "The flames should pass through the first target.");
        return Lost(near);
    }

    private float LandMine(LandMineActiveAbility skill)
    {
        m_Hero.Shooting.Disabled = true;
        Charge(skill.Config.CoinsToEnable, () => skill.OnCoinsPickedUp(1));
        Fire();
        game.StepSeconds(4);
        Mine mine = Assert.Single(Scenes.FindAll<Mine>());

        // Moves the hero off before a dummy is put on the mine to set it off.
        arena.Hold(1.5f, Key.A, Key.Right);
        Health target = arena.AddDummy(mine.Position);
        game.StepUntil(() => !mine.IsAlive(), "the mine to go off");
        Assert.InRange(Lost(target), mine.MinDamage, mine.MaxDamage);
        // Fewer coins make a better skill, so the figure is the inverse: 20 coins give 0.05.
        return 1f / skill.Config.CoinsToEnable;
    }

    private float FastReloading(FastReloadingPassiveAbility.ConfigData config)
    {
        // Read before the health drops, so that it is the duration without the skill. A modifier
        // of 0.5 halves the reload and returns about 2.
        float normal = m_Hero.Shooting.ReloadDuration;
        m_Hero.Health.Value = config.LowHealthLimit - 1;
        Target(3);
        game.StepUntil(m_Hero.AnimationController.IsReloadingAnimationRunning, "a reload");
        float start = Time.Now;
        game.StepUntil(() => !m_Hero.AnimationController.IsReloadingAnimationRunning(), "the end of the reload");
        Assert.Equal(normal * config.LowHealthReloadDurationModifier, Time.Now - start, 0.1f);
        return normal / (Time.Now - start);
    }

    private float SelfHealing(SelfHealingPassiveAbility.ConfigData config)
    {
        m_Hero.Health.TakeDamage(m_Hero.Health.Value - 1, null);
        game.StepSeconds(11);
        // Eleven seconds are allowed for ten of healing, give or take 2 points: at 3 a second the
        // health goes from 1 to about 31.
        Assert.Equal(config.HealingPerSecond * 10, m_Hero.Health.Value - 1, 2f);
        return m_Hero.Health.Value;
    }

    private float Rage(RagePassiveAbility.ConfigData config)
    {
        m_Hero.Shooting.Disabled = true;
        // The third attacker stands one unit outside the radius and must stay unhurt. A loss on
        // the first marks the stomp, and the second shows its strength, at most one below
        // MaxDamage.
        Health[] attackers = [Target(2), Target(3), Target(config.AbilityRadius + 1)];
        Array.ForEach(attackers, attacker => m_Hero.Health.TakeDamage(1, attacker.Node));
        game.StepUntil(() => Lost(attackers[0]) > 0, "the stomp");
        float start = Time.Now;
        Assert.InRange(Lost(attackers[1]), config.MinDamage, config.MaxDamage - 1);
        Assert.Equal(0, Lost(attackers[2]));
        Assert.Equal(config.HeroSpeedModifier, arena.Right.SpeedModifier);
        game.StepUntil(() => arena.Right.SpeedModifier == 1, "the end of the paralysis");
        Assert.Equal(config.ParalysisDuration, Time.Now - start, 0.1f);
        return Time.Now - start;
    }

    private float NonFlammable(NonFlammablePassiveAbility skill)
    {
        m_Hero.Node.Require<FireInjuryController>().StartDamaging(20);
        game.StepSeconds(1);
        Assert.True(skill.IsActive);
        Assert.Equal(0, Lost(m_Hero.Health));
        return 1;
    }

    private float Speedup(SpeedupPassiveAbility.ConfigData config)
    {
        // Must be walked before the health drops, as the base of the ratio. The health is then set
        // just below the limit: 49 for a maximum of 100 and a share of 0.5.
        float healthy = Walk();
        m_Hero.Health.Value = (int)(m_Hero.Health.MaxValue * config.RelativeHpValueToActivate) - 1;
        game.StepSeconds(1);
        float gain = Walk() / healthy;
        Assert.Equal(config.SpeedMultiplier, gain, 0.03f);
        return gain;

        float Walk()
        {
            float start = m_Hero.Position.X;
            arena.Hold(2, Key.A);
            // The A key leads towards smaller X, so the start less the end is a positive distance.
            return start - m_Hero.Position.X;
        }
    }

    private float ResistExplosion(ResistExplosionPassiveAbility.ConfigData config)
    {
        const int blast = 80;
        Game.Instance.ExplosionManager.Explode(m_Hero.Position, 1, blast, blast, null);
        Assert.Equal((int)(blast * config.ExplosionDamageModifier), Lost(m_Hero.Health));
        // Returns the damage spared: a modifier of 0.25 lets 20 of the 80 through and gives 60.
        return blast - Lost(m_Hero.Health);
    }
}
