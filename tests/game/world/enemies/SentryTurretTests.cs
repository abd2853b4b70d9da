/*
 * Checks how a turret is hacked and what the hack alters: its team, its place in the enemy
 * manager, its targets and its wave's progress. The first test earns the hack by standing near a
 * reloading turret, while the others call Hack directly and look only at the consequences.
 * HackedTurrtlets is shared by all turrets, so a turret has to leave it on its death.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The sentry turrets: hacked by a hero who stands by them through three seconds of a reload, and what changes sides with them.</summary>
public sealed class SentryTurretTests
{
    [Theory]
    [InlineData("mobile-sentry-gun")]
    [InlineData("mobile-sentry-shotgun")]
    public void AHeroHacksATurretByStandingByItWhileItReloadsAndLosesTheProgressOnStepingAway(string kind) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var (hacker, other) = (arena.Left, arena.Right);
        other.Position = hacker.Position + new Vector2(0, -20);
        var turretPosition = hacker.Position + new Vector2(1.5f, 0);
        var turret = Foes.Spawn(kind, turretPosition.X, turretPosition.Y);
        turret.AddSpeedModifier("held", 0);
        // The turret is given a target so that it fires its clip empty, since the hack only
        // advances during a reload. The other hero stands 20 units off and cannot add to it.
        turret.Require<ShooterBrain>().SelectTarget(hacker.Node, null);
        var hack = turret.Require<Turrtlet>();
        var weapon = WeaponManager.FindWeapon(turret.Shooting.WeaponId)!.GetConfig(0);
        // Guards the data the test rests on: an endless clip never reloads, and a reload no longer
        // than TimeToHack would end before the hack did.
        Assert.True(weapon.ShotsPerClip < Weapon.Config.EndlessClip && weapon.ReloadDuration > hack.TimeToHack, "a turret that can never be hacked");

        bool Reloading() => turret.AnimationController.IsReloadingAnimationRunning();
        game.StepUntil(Reloading, "the first reload");
        game.StepSeconds(1.5f);
        Assert.InRange(hack.HackTime, 1.3f, 1.6f);
        hacker.Position = turretPosition + new Vector2(-4, 0);
        game.Step();
        // A single step out of reach clears the whole count; it neither pauses nor runs down
        // slowly.
        Assert.Equal(0, hack.HackTime);

        // Waiting for this reload to end gives the hack a full one next time, not the remainder of
        // the first.
        game.StepUntil(() => !Reloading(), "the end of the reload", withinSeconds: 6);
        hacker.Position = turretPosition + new Vector2(-1.5f, 0);
        game.StepUntil(Reloading, "the second reload", withinSeconds: 10);
        var enemies = Game.Instance.EnemyManager;
        Assert.Equal(1, enemies.EnemyCount);
        game.StepUntil(() => hack.IsHacked, "the hack", withinSeconds: hack.TimeToHack + 0.2f);

        // The turret is still alive here, so the count falls from 1 to 0 because of the hack
        // itself, not a death.
        Assert.Equal(0, enemies.EnemyCount);
        Assert.Null(enemies.FindClosestEnemy(turretPosition));
        Assert.Contains(hack, Turrtlet.HackedTurrtlets);
        Assert.Equal(Team.HeroesAndHostages, turret.Shooting.Team);
        var feet = turret.Node.GetAllInChildren<Collider>().Single(collider => collider.Node.Tag == Tags.MovementCollider);
        // The turret now shares the heroes' team, yet code that looks for heroes by their movement
        // collider must still pass it over.
        Assert.False(HeroUtils.IsHeroMovementCollider(feet), "a hacked turret passes for a hero");

        turret.Health.DebugKill();
        game.Step();
        Assert.DoesNotContain(hack, Turrtlet.HackedTurrtlets);
    });

    [Fact]
    public void AHackedTurretShootsTheEnemiesAndNeverAnotherHackedOne() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var spot = arena.Left.Position + new Vector2(0, 6);
        var (ours, alsoOurs) = (Foes.Spawn("mobile-sentry-gun", spot.X, spot.Y), Foes.Spawn("mobile-sentry-gun", spot.X + 3, spot.Y));
        var robot = Foes.Spawn("war-robot", spot.X - 4, spot.Y);
        foreach (var enemy in new[] { ours, alsoOurs, robot })
        {
            enemy.AddSpeedModifier("held", 0);
        }

        game.StepSeconds(1.5f);
        ours.Require<Turrtlet>().Hack();
        alsoOurs.Require<Turrtlet>().Hack();
        game.StepSeconds(4);

        // The other hacked turret is 3 units away and the robot 4, so choosing by distance alone
        // would pick the wrong one.
        Assert.Equal(robot.Node, ours.Aiming.Target);
        Assert.True(robot.Health.Value < robot.Health.MaxValue, "the robot was not shot");
        Assert.Equal(alsoOurs.Health.MaxValue, alsoOurs.Health.Value);
    });

    [Fact]
    public void HackingATurretCountsAsAKillOfItsWave() => Scenario.Run(game =>
    {
        Scenes.Load("Waves");
        var waves = game.WaitForLanding().EnemyWaveManager;
        game.StepUntil(() => Game.Instance.EnemyManager.EnemyCount > 0, "the first rat");
        var rat = Game.Instance.EnemyManager.AllEnemies[0];

        // Its figure is not among those of the proving ground's sets: give the level one copy to lend.
        var figure = Content.Load<Template>("enemies/mobile-sentry-gun/figure");
        Game.Instance.AnimationManager.ReturnItem(figure, figure.Instantiate(new Vector2(-100, 0), Game.Instance.AnimationManager.Node));
        var turret = Foes.Spawn("mobile-sentry-gun", rat.Position.X, rat.Position.Y);
        // Putting the turret into the rat's wave is what makes its hack show in that wave's
        // progress.
        turret.Require<EnemyWaveInfo>().WaveId = rat.Require<EnemyWaveInfo>().WaveId;
        game.StepSeconds(1.5f);
        var before = waves.KillProgress;

        turret.Require<Turrtlet>().Hack();
        Assert.True(waves.KillProgress > before, "a hacked turret left its wave waiting for its death");
        var progress = waves.KillProgress;
        turret.Health.DebugKill();
        game.Step();
        // The hack has already been counted as the kill, so the later death must not count again.
        Assert.Equal(progress, waves.KillProgress);
    });
}
