/*
 * Plays out fights in an arena to check how heroes choose targets, shoot, reload, burn and throw
 * grenades. The tests place dummies, walls or a barrel around the heroes, let the game run until
 * something happens or for a set time, and then compare health, targets or speech. Where the
 * partner would disturb the result, he is disarmed and sent away first.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HeroCombatTests
{
    [Fact]
    public void AHeroTurnsToTheNearestEnemyInSightEmptiesItsClipAndReloads() => Scenario.Run(game =>
    {
        Arena arena = StartAlone(game);
        // The hidden dummy is the nearer one, 3 from the hero at (-1, -1) against 4 for the
        // visible one. Only the wall between, which spans y from -3 to 3, makes him turn to the
        // other.
        Health hidden = arena.AddDummy(new Vector2(2, -1));
        arena.AddWall(new Vector2(0.5f, 0), new Vector2(0.5f, 6));
        Health visible = arena.AddDummy(new Vector2(-5, -1));
        Shooting gun = arena.Left.Shooting;
        int shots = 0;
        gun.Shot += () => shots++;

        game.StepUntil(gun.AnimationController.IsReloadingAnimationRunning, "the reload");
        // The reload may begin only once the whole clip has been fired, so the count must match
        // the clip size exactly.
        Assert.Equal(WeaponManager.FindWeapon(gun.CurrentWeapon).GetConfig(0).ShotsPerClip, shots);
        float start = Time.Now;
        game.StepUntil(() => !gun.CanReload, "a full clip");
        Assert.Equal(gun.ReloadDuration, Time.Now - start, 0.1f);
        Assert.True(visible.Value < visible.MaxValue);
        Assert.Equal(hidden.MaxValue, hidden.Value);

        gun.Require<HeroVisibility>().OnHidden(0);
        // This second lets him stop firing before the count restarts; the one after it must bring
        // no shot.
        game.StepSeconds(1);
        shots = 0;
        game.StepSeconds(1);
        Assert.Equal(0, shots);
    });

    [Fact]
    public void ABarrelBesideAnEnemyIsPreferredOnlyWhileThePartnerStandsClearOfIt() => Scenario.Run(game =>
    {
        Arena arena = StartAlone(game);
        arena.Left.Shooting.Disabled = true;
        // The barrel is a little further from the hero than the enemy, 6.5 against about 6.2, so
        // its choice shows a preference and not mere nearness.
        Node barrel = Content.Load<Template>("objects/barrel/barrel").Instantiate(new Vector2(5.5f, -1));
        Health enemy = arena.AddDummy(new Vector2(5, 0.5f));
        game.StepSeconds(0.5f);
        Assert.Same(barrel, arena.Left.Aiming.Target);

        // Three units from the barrel is too close for the partner, so the aim has to go over to
        // the enemy.
        arena.Right.Position = barrel.Position - new Vector2(0, 3);
        game.StepSeconds(0.5f);
        Assert.Same(enemy.Node, arena.Left.Aiming.Target);
    });

    [Fact]
    public void ASkillAnimationOutlivesTheAttackItInterrupts() => Scenario.Run(game =>
    {
        Arena arena = StartAlone(game, HeroId.Detton03);
        CharacterAnimationController animation = arena.Left.AnimationController;
        // The longer delay keeps the attack pending while the skill plays, and the wait below
        // covers that time, so an attack that ends late would be seen to cut the skill short.
        animation.AdditionalAttackAnimationDelay = 2;
        arena.AddDummy(new Vector2(4, -1));
        game.StepUntil(animation.IsAttackAnimationRunning, "the attack");

        TrackEntry skill = animation.OverrideUpperBodyAnimation("SkillA", CharacterAnimationController.UpperBodyTrack);
        game.StepSeconds(2);
        Assert.True(skill.IsComplete);
    });

    [Fact]
    public void DoubledLethalDamageStillKills() => Scenario.Run(game =>
    {
        Arena arena = StartAlone(game);
        Weapon.Config config = WeaponManager.FindWeapon(arena.Left.Shooting.CurrentWeapon).GetConfig(0);
        // Equal bounds leave no chance in the damage. Doubling a value meant to kill outright must
        // not produce a number that fails to kill.
        config.MinDamage = config.MaxDamage = DamageUtils.Lethal;
        arena.Left.Shooting.EnableDoubleDamage();
        Health dummy = arena.AddDummy(new Vector2(3, -1));
        game.StepUntil(() => dummy.IsDead, "the kill", withinSeconds: 2);
    });

    [Fact]
    public void FireHurtsInStepsSpreadsToANeighbourAndOnlySteamsTheNonFlammable() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        FireInjuryController left = arena.Left.Require<FireInjuryController>();
        FireInjuryController right = arena.Right.Require<FireInjuryController>();
        right.NonFlammable = true;
        right.Position = left.Position + new Vector2(0.7f, 0);
        game.Step(2);

        left.StartDamaging(10);
        game.Step(2);
        Assert.True(right.IsOnFire);
        // He has caught fire by now; moved off, he leaves the other to burn alone, so the loss
        // measured below comes from one fire.
        right.Position += new Vector2(5, 0);
        game.StepUntil(() => !left.IsOnFire, "the fire to go out", withinSeconds: left.Duration + 0.1f);
        // The fire takes 10 a second but in steps, so when it goes out up to one step of damage
        // may still be undealt.
        Assert.InRange(left.Health.MaxValue - left.Health.Value, (10 * left.Duration) - left.MaxDamage, 10 * left.Duration);
        Assert.Equal(right.Health.MaxValue, right.Health.Value);
    });

    [Fact]
    public void HeroesOnOneSpotNeitherKeepEachOtherBurningNorBlockEachOthersAim() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        // The partner stands 0.3 above the hero and the dummy 2 above him, so the partner is right
        // in the line of aim.
        arena.Right.Position = arena.Left.Position + new Vector2(0, 0.3f);
        arena.AddDummy(arena.Left.Position + new Vector2(0, 2));
        game.Step(2);

        arena.Left.Require<FireInjuryController>().StartDamaging(5);
        game.StepSeconds(4);
        Assert.All([arena.Left, arena.Right], hero => Assert.False(hero.Require<FireInjuryController>().IsOnFire));
        Assert.All([arena.Left, arena.Right], hero => Assert.True(hero.Aiming.HasLineOfSightToTarget));
    });

    /// <summary>The left hero at (-1, -1), with a partner who holds fire.</summary>
    // With nothing in sight for either hero the grenade key throws nothing, and the first hero says why; with an enemy in sight it
    // throws, silently, and a fallen first hero leaves the answer to the other.
    [Fact]
    public void TheGrenadeKeyThrowsAtWhatIsInSightOrIsAnsweredWhy() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var speech = DialogueManager.Instance;
        // Looks at the left bubble first and gives an empty text when neither is up, which is how
        // silence is checked below.
        string Said() => speech.Left.Node.IsActive ? speech.LeftText.Text : speech.Right.Node.IsActive ? speech.RightText.Text : "";
        speech.HideAll();
        game.PressKey(Key.Space);
        Assert.Equal((I.T("MISH1_GrnNoTgt"), null), (Said(), Scenes.Find<Grenade>()));

        speech.HideAll();
        arena.AddDummy(new Vector2(6, -1));
        // Gives the heroes time to notice the dummy before the key is pressed.
        game.StepSeconds(0.5f);
        game.PressKey(Key.Space);
        Assert.NotNull(Scenes.Find<Grenade>());
        Assert.Equal("", Said());

        // The first throw is given time to finish and the dummies are removed, so that again
        // nothing is in sight when the key is pressed for the hero who is left.
        game.StepSeconds(3);
        Scenes.FindAll<Health>().Where(health => health.Node.Name == "Dummy").ToList().ForEach(dummy => dummy.Node.Destroy());
        arena.Left.Health.DebugKill();
        game.StepSeconds(1);
        speech.HideAll();
        game.PressKey(Key.Space);
        Assert.Equal(I.T("MISH2_GrnNoTgt"), Said());
    });

    /// <summary>
    /// Starts an arena where only the left hero fights. The partner holds fire and stands at (0,
    /// -8), so that shots, kills and targets can be put down to the left hero alone.
    /// </summary>
    private static Arena StartAlone(GameDriver game, HeroId hero = HeroId.Rambo02)
    {
        Arena arena = Arena.Start(game, hero);
        arena.Right.Shooting.Disabled = true;
        arena.Right.Position = new Vector2(0, -8);
        return arena;
    }
}
