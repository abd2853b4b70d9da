/*
 * Plays arenas to compare what weapons and skills do with what their content states, and requires
 * each level to outdo the one before. For every level the hero's record is saved first, and
 * StartAlone then replaces the arena so that the fight is played with that record. MeasureWeapon
 * or a SkillTrial turns the fight into a single number, which the calling loop compares with the
 * previous level's.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Every hero with each weapon and skill, at every level, against live targets.</summary>
public sealed class ArsenalTests
{
    private const int k_WeaponLevels = 6;

    [Theory]
    [InlineData(HeroId.Rambo02, 0, WeaponId.MachineGun)]
    [InlineData(HeroId.Rambo02, 1, WeaponId.Gatling)]
    [InlineData(HeroId.Scully01, 0, WeaponId.Shotgun)]
    [InlineData(HeroId.Scully01, 1, WeaponId.Doublebarrel)]
    [InlineData(HeroId.Tang06, 0, WeaponId.MusketPistol)]
    [InlineData(HeroId.Tang06, 1, WeaponId.LeadTornado)]
    [InlineData(HeroId.Robota05, 0, WeaponId.SniperRifle)]
    [InlineData(HeroId.Robota05, 1, WeaponId.TsunamiSniper)]
    [InlineData(HeroId.Replay04, 0, WeaponId.M16Flame)]
    [InlineData(HeroId.Replay04, 1, WeaponId.PulseRifle)]
    [InlineData(HeroId.Detton03, 0, WeaponId.M32)]
    [InlineData(HeroId.Detton03, 1, WeaponId.M70)]
    public void AWeaponDoesWhatItsContentStatesAndGainsWithEveryLevel(HeroId hero, int slot, WeaponId id) => Scenario.Run(game =>
    {
        Weapon weapon = WeaponManager.FindWeapon(id);
        Assert.Equal(k_WeaponLevels, weapon.Configs.Length);

        float previous = 0;
        for (int level = 0; level < k_WeaponLevels; level++)
        {
            HeroData record = DataStorage.LoadHeroState(hero) with { SelectedWeaponIdx = slot, SecondaryWeaponBought = true };
            record.SetWeaponLevel(slot, level);
            DataStorage.SaveHeroState(record);

            float damagePerSecond = MeasureWeapon(game, StartAlone(game, hero), weapon, weapon.Configs[level]);
            // Level 0 need only beat 0; after that, a level dealing 100 a second must be followed
            // by more than 105.
            Assert.True(damagePerSecond > previous * 1.05f, $"Level {level} deals {damagePerSecond} a second after {previous}.");
            previous = damagePerSecond;
        }
    });

    [Theory]
    [InlineData(HeroId.Rambo02)]
    [InlineData(HeroId.Scully01)]
    [InlineData(HeroId.Tang06)]
    [InlineData(HeroId.Robota05)]
    [InlineData(HeroId.Replay04)]
    [InlineData(HeroId.Detton03)]
    public void BothSkillsDoWhatTheirContentStatesAndGainWithEveryLevel(HeroId hero) => Scenario.Run(game =>
    {
        var levels = Content.Load<SkillsLevelingConfig>("skills/levels");
        Sweep(levels.GetActiveSkillLevelCount(hero), (record, level) => record with { ActSkillLevel = level }, trial => trial.Active());
        // By now the saved record holds the highest active level, so the passive sweep is measured
        // on top of that.
        Sweep(levels.GetPassiveSkillLevelCount(hero), (record, level) => record with { PassSkillLevel = level }, trial => trial.Passive());

        void Sweep(int count, Func<HeroData, int, HeroData> atLevel, Func<SkillTrial, float> measure)
        {
            float previous = 0;
            for (int level = 0; level < count; level++)
            {
                DataStorage.SaveHeroState(atLevel(DataStorage.LoadHeroState(hero), level));
                float worth = measure(new SkillTrial(game, StartAlone(game, hero)));
                Assert.True(worth > previous, $"Level {level} is worth {worth} after {previous}.");
                previous = worth;
            }
        }
    });

    /// <summary>Lands the hero on the left, with a partner who holds fire.</summary>
    private static Arena StartAlone(GameDriver game, HeroId hero)
    {
        // Each level starts its own arena, so the one left by the level before has to go first; at
        // the first level there may be none.
        Scenes.FindNode("Arena")?.DestroyNow();
        Arena arena = Arena.Start(game, hero, hero == HeroId.Rambo02 ? HeroId.Scully01 : HeroId.Rambo02);
        // Otherwise the partner's hits on the target would count towards the hero's damage.
        arena.Right.Shooting.Disabled = true;
        return arena;
    }

    /// <summary>Fires whole clips at a target and returns the damage per second, reloading included.</summary>
    private static float MeasureWeapon(GameDriver game, Arena arena, Weapon weapon, Weapon.Config config)
    {
        const float distance = 2.8f;
        Shooting gun = arena.Left.Shooting;
        Assert.Equal(weapon.WeaponId, gun.CurrentWeapon);
        arena.Left.Aiming.InitFacing(SpawnDirection.Left);

        List<float> shots = [];
        List<int> hits = [];
        gun.Shot += () => shots.Add(Time.Now);
        Health target = arena.AddDummy(arena.Left.Position - new Vector2(distance, 0));
        target.Hit += () => hits.Add(target.LastDamage);

        // The first clip is left out, since its first shots may be held back while the gun swings round.
        int clips = Math.Max(2, 24 / config.ShotsPerClip);
        List<float> reloads = [];
        // Runs clips + 1 times, because the end of the first, unmeasured clip's reload marks where
        // the measured time begins.
        for (int clip = 0; clip <= clips; clip++)
        {
            game.StepUntil(arena.Left.AnimationController.IsReloadingAnimationRunning, "a reload");
            float start = Time.Now;
            game.StepUntil(() => !arena.Left.AnimationController.IsReloadingAnimationRunning(), "the end of the reload");
            reloads.Add(Time.Now);
            Assert.Equal(config.ReloadDuration, Time.Now - start, 0.1f);
            if (clip == 0)
            {
                shots.Clear();
                hits.Clear();
            }
        }

        Assert.Equal(clips * config.ShotsPerClip, shots.Count);
        // Every bullet has to hit, so a shot of several bullets must count one hit for each.
        Assert.Equal(shots.Count * config.BulletsPerShot, hits.Count);
        // The curve is read at 0 and at the target's share of the range, 0.5 for a range of 5.6,
        // and the lower factor sets the least damage a hit may do.
        float weakest = MathF.Min(config.EffectivenessCurve!.Evaluate(0), config.EffectivenessCurve.Evaluate(distance / config.Range));
        Assert.All(hits, damage => Assert.InRange(damage, (int)(config.MinDamage * weakest), config.MaxDamage));

        RigAnimation attack = gun.SkeletonAnimation.Rig!.FindAnimation($"Attack_{weapon.AttachmentName}")!;
        int shotsPerAttack = attack.Events.Count(animationEvent => animationEvent.Name == "Shot");
        // The list holds clips + 1 reload ends, so first to last spans exactly the measured clips,
        // each with its firing and its reload.
        float clipTime = (reloads[^1] - reloads[0]) / clips;
        // An attack animation of 0.5 seconds with 2 Shot events needs 2.5 seconds for a clip of 10
        // shots.
        float firingTime = attack.Duration * config.ShotsPerClip / shotsPerAttack;
        // Firing may fall short by one whole animation, as the reload can follow the last shot
        // before its animation has played out; beyond that, 0.1 seconds under and 0.2 over are
        // tolerated.
        Assert.InRange(clipTime - config.ReloadDuration, firingTime - attack.Duration - 0.1f, firingTime + 0.2f);
        return hits.Sum() / (clipTime * clips);
    }
}
