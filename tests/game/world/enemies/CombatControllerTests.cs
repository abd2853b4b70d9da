/*
 * Pits enemies that have both a ranged and a close attack against one hero and checks when each
 * attack is used. The enemies are defined in an embedded YAML library, which Duel writes to a
 * temporary folder, loads and places in an arena under truce with the left hero as target. The
 * tests then step the game and judge by the shots fired, the animation on the upper body track and
 * the hit points the hero loses.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The enemies with two attacks, played by a stand-in whose rig has the animations of them all.</summary>
public sealed class CombatControllerTests
{
    /// <summary>
    /// Each kind builds on #body, whose rig carries the animations of them all, so an enemy that
    /// picks the wrong attack still plays it and is caught by the animation's name. The grenadier
    /// is the mechoform with a launcher and no speed, so it keeps its distance.
    /// </summary>
    private const string k_StandIns = """
        library:
          body:
            extends: enemies/enemy#walker
            Health: { InitialValue: 1000 }
            ZombieBrain: {}
            EnemyAiming: {}
            Shooting: { MuzzleFlashPool: "effects/pool-ids#GunFlashEffects", ShellPool: "effects/pool-ids#BulletShells" }
            children:
              Visual: { SkeletonAnimation: { Rig: "#rig" } }
          rig:
            extends: enemies/fritz/rig
            Bones: { GrenadeStart: { Parent: Weapon, At: [20, 20] }, LauncherTarget: { Parent: Root, At: [320, 58] } }
            Ik: { Grenadeaiming: { Aim: { Head: 1 }, Target: LauncherTarget } }
            Animations:
              WindUp: { Length: 0.3, Head.rotate: 10 }
              Attack_Sword: { Length: 0.5, Head.rotate: 0 10 0 }
              Fireball: { Length: 1, Head.rotate: 0 10 0, Events: { Shot: 0.5 } }
              Throw: { Events: { Shot: 0.5 } }
              Death: { Events: { Sparks: 0.1, Boom: 0.2 } }
          dog: { extends: ["#body", "enemies/two-way#dog"], Shooting: { WeaponId: Fireball } }
          iceye: { extends: ["#body", "enemies/two-way#iceye"], Shooting: { WeaponId: Fireball } }
          mechoform: { extends: "#body", MechoformCombatController: { SparkPool: "effects/pool-ids#Sparks", FirstGrenadeDelay: 3, GrenadePeriod: 5 }, Shooting: { WeaponId: MechoformMGun } }
          grenadier:
            extends: "#mechoform"
            MechoformCombatController: { HasGrenadeLauncher: true }
            EnemyMovement: { MinSpeed: 0, MaxSpeed: 0 }
        """;

    [Theory]
    [InlineData("dog", "Fireball", "Attack")]
    [InlineData("iceye", "Throw", "Attack")]
    [InlineData("mechoform", "Attack", "Attack_Sword")]
    public void AnEnemyShootsFromAfarWithPausesAndStrikesUpClose(string kind, string shooting, string striking) => Scenario.Run(game =>
    {
        var (hero, enemy) = Duel(game, kind);
        var shots = 0;
        enemy.Shooting.Shot += () => shots++;

        game.StepUntil(() => shots > 0, "a shot");
        Assert.Equal(shooting, UpperBodyAnimation(enemy));
        // The first 0.6 seconds let the burst run out. The count must then stand still for another
        // 1.5 seconds, which shows the pause between bursts.
        game.StepSeconds(0.6f);
        var firstBurst = shots;
        game.StepSeconds(1.5f);
        Assert.Equal(firstBurst, shots);

        // Both conditions are needed: the striking animation has to play while the enemy is less
        // than one unit from the hero.
        game.StepUntil(() => UpperBodyAnimation(enemy) == striking && Vector2.Distance(hero.Position, enemy.Position) < 1, "a blow");
        var (shotsAtFirstBlow, hitPoints) = (shots, hero.Value);
        game.StepSeconds(5);
        Assert.Equal(shotsAtFirstBlow, shots);
        // Five seconds at close range must bring at least two blows, with no shot fired in
        // between.
        Assert.True(hitPoints - hero.Value >= 2 * enemy.Require<MultipleAttacksCombatController>().CloseRangeAttackDamage);
    });

    [Fact]
    public void AWarRobotLobsGrenadesFiveSecondsApartAndGoesOutWithABang() => Scenario.Run(game =>
    {
        var (hero, robot) = Duel(game, "grenadier");
        // The wait below takes any loss of health for a grenade, so the shots tied to the
        // animation are turned off first.
        robot.Shooting.ShootOnAnimEvent = false;

        // Takes the hero's health at the moment of the call and returns the time of the next loss,
        // so two calls in a row give the gap between two landings.
        float WaitForGrenade()
        {
            var before = hero.Value;
            game.StepUntil(() => hero.Value < before, "a grenade to land", withinSeconds: 8);
            return Time.Now;
        }

        var first = WaitForGrenade();
        // The grenadier's GrenadePeriod is 5, and the window from 4.9 to 6.5 leaves room for
        // differences in flight and timing.
        Assert.InRange(WaitForGrenade() - first, 4.9f, 6.5f);

        hero.Position = robot.Position + Vector2.UnitX * 1.5f;
        // Read after the hero is moved next to the robot and before it dies, so the difference is
        // the harm done by its end: some, but no more than 15.
        var beforeBlast = hero.Value;
        robot.Health.DebugKill();
        game.StepSeconds(1);
        Assert.InRange(beforeBlast - hero.Value, 1, 15);
    });

    private static (Health Hero, EnemyMovement Enemy) Duel(GameDriver game, string kind)
    {
        var arena = Foes.StartTruce(game);
        // The left hero has to outlast every attack while still losing health, since the tests
        // measure that loss. The right one is made invincible and put aside instead.
        arena.Left.Health.Boost(10000);
        arena.Right.Health.Invincible = true;
        arena.Right.Position = new Vector2(-5, -1);

        // The folder is deleted when the method returns, so the enemy must be loaded and placed
        // before that. The path is given without its extension, and the part after # picks the
        // kind.
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "stand-ins");
        File.WriteAllText($"{file}.yaml", k_StandIns);
        var enemy = Foes.Place($"{file}#{kind}", 5.5f, -1).Require<EnemyMovement>();
        enemy.Require<ZombieBrain>().SelectTarget(arena.Left.Node, null);
        return (arena.Left.Health, enemy);
    }

    /// <summary>
    /// Gives null while nothing plays on the track, which simply fails to match a name in the
    /// waiting conditions.
    /// </summary>
    private static string? UpperBodyAnimation(EnemyMovement enemy) =>
        enemy.SkeletonAnimation.State.GetCurrent(CharacterAnimationController.UpperBodyTrack)?.Animation.Name;
}
