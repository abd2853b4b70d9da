/*
 * Sets a robot against the left hero under a truce and measures its attacks, its shell and its
 * death. The attack tests move the right hero aside and name the left one as target through
 * ZombieBrain, so the outcome does not hang on whom the robot would pick.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The two war robots as they are sent into the city: one gun and blade, and the grenade launcher of the enhanced one.</summary>
public sealed class WarRobotTests
{
    [Theory]
    [InlineData("war-robot", 130, false)]
    [InlineData("enhanced-war-robot", 200, true)]
    public void ARobotSpraysFromAfarAndOnlyTheEnhancedOneLobsGrenades(string kind, int hitPoints, bool throws) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        // The target needs enough health to last twelve seconds of fire, or the robot would run
        // out of things to attack.
        arena.Left.Health.Boost(10000);
        arena.Right.Health.Invincible = true;
        arena.Right.Position = new Vector2(-5, -1);
        var robot = Foes.Spawn(kind, 5.5f, -1);
        robot.Require<ZombieBrain>().SelectTarget(arena.Left.Node, null);
        var shots = 0;
        robot.Shooting.Shot += () => shots++;
        var throwFrames = 0;

        for (var frame = 0; frame < 12 * Time.LogicRate; frame++)
        {
            game.Step();
            // A throw is recognised by the animation on the upper-body track, sampled after each
            // step; an empty track gives null and counts as no throw.
            var upper = robot.SkeletonAnimation.State.GetCurrent(CharacterAnimationController.UpperBodyTrack)?.Animation.Name;
            throwFrames += upper == "Throw" ? 1 : 0;
        }

        Assert.Equal(hitPoints, robot.Health.MaxValue);
        Assert.True(shots > 0, "no shot");
        Assert.Equal(throws, throwFrames > 0);
    });

    [Fact]
    public void TheEnhancedRobotsShellIsSlowerAndLighterThanAHerosRocket() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        arena.Right.Position = new Vector2(-5, -8);
        var robot = Foes.Spawn("enhanced-war-robot", 5.5f, -1);
        robot.Require<ZombieBrain>().SelectTarget(arena.Left.Node, null);

        // Only explosive bullets fired by this robot count, and null means none is in flight yet.
        Bullet? Shell() => Scenes.FindAll<Bullet>().Find(shot => shot.IsExplosive && shot.Instigator == robot.Node);
        game.StepUntil(() => Shell() is not null, "a shell", withinSeconds: 12);
        var (shell, rocket) = (Shell()!, WeaponManager.FindWeapon(WeaponId.M70).GetConfig(0));

        Assert.InRange(shell.Damage, 1, rocket.MinDamage / 3);
        Assert.True(shell.ExplosionRange < rocket.ExplosionRange, $"a blast of {shell.ExplosionRange}");
        Assert.True(shell.Speed < rocket.BulletSpeed && shell.Speed < 9, $"a shell at {shell.Speed}");
    });

    [Fact]
    public void AWarRobotBlowsUpWhenItDies() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var robot = Foes.Spawn("war-robot", arena.Left.Position.X + 1.5f, arena.Left.Position.Y);
        game.StepSeconds(2);
        // Read just before the kill, so damage taken during the first two seconds is left out and
        // the 10 to 15 points lost belong to the death and its aftermath.
        var before = arena.Left.Health.Value;
        robot.Health.DebugKill();
        game.StepSeconds(1.5f);
        Assert.InRange(before - arena.Left.Health.Value, 10, 15);
    });
}
