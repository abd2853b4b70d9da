/*
 * Drives repair drones among hurt allies and reads whom they choose through HealingTarget and what
 * they restore through Health. Each test spawns its foes beside the left hero, lets them settle
 * for a second and a half and only then lowers their health, so the choice of a patient starts
 * from a known state. Speed modifiers of 0 hold units in place and keep the distances fixed.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The repair drones: whom they mend, how fast and how far, and what they leave alone.</summary>
public sealed class RepairDroneTests
{
    [Theory]
    [InlineData("repair-dron", 10)]
    [InlineData("repair-dron-turbo", 16)]
    public void ADroneMendsAHurtAllyToNinetyNinePercentButNeverItselfNorAnotherDrone(string kind, int pointsPerSecond) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var spot = arena.Left.Position + new Vector2(2, 0);
        var patient = Foes.Spawn("war-robot", spot.X, spot.Y);
        patient.AddSpeedModifier("held", 0);
        var drone = Foes.Spawn(kind, spot.X + 1, spot.Y + 1).Require<MedronController>();
        var otherDrone = Foes.Spawn("repair-dron", spot.X - 1, spot.Y + 1);
        game.StepSeconds(1.5f);

        // With the war robot whole, the two drones are the only hurt units, so four seconds
        // without a target or a gain rule out mending both itself and another drone.
        drone.Health.Value = otherDrone.Health.Value = 5;
        game.StepSeconds(4);
        Assert.Null(drone.HealingTarget);
        Assert.Equal([5, 5], [drone.Health.Value, otherDrone.Health.Value]);

        // The second drone is a healer too and would add to the measured rate, so it goes before
        // the patient is hurt.
        otherDrone.Health.DebugKill();
        game.StepSeconds(1.5f);
        patient.Health.Value = 16;
        game.StepUntil(() => drone.HealingTarget == patient.Node, "the drone to take the patient", withinSeconds: 4);
        // Timing starts at the first gain, which leaves the approach out of the rate. Four seconds
        // at 10 points give 40, accepted from 37 to 43; the turbo's 64 may lie between 61 and 67.
        game.StepUntil(() => patient.Health.Value > 16, "the first mending", withinSeconds: 6);
        var start = patient.Health.Value;
        game.StepSeconds(4);
        Assert.InRange(patient.Health.Value - start, 4 * pointsPerSecond - 3, 4 * pointsPerSecond + 3);

        game.StepUntil(() => drone.HealingTarget is null, "the mending to end", withinSeconds: 20);
        game.StepSeconds(2);
        // Mending stops at 99 %, short of whole.
        Assert.InRange(patient.Health.Value, 0.99f * patient.Health.MaxValue, patient.Health.MaxValue - 1);
        Assert.Equal(5, drone.Health.Value);
    });

    [Fact]
    public void ADroneLeavesAnAllyThatIsHurtButNotBadlyOrTooFarAway() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var spot = arena.Left.Position + new Vector2(2, 0);
        var (near, far) = (Foes.Spawn("war-robot", spot.X, spot.Y), Foes.Spawn("war-robot", spot.X + 12, spot.Y));
        near.AddSpeedModifier("held", 0);
        far.AddSpeedModifier("held", 0);
        var drone = Foes.Spawn("repair-dron", spot.X + 1, spot.Y + 1).Require<MedronController>();
        // The drone is held as well, or it could close the 12 units to the far robot by wandering.
        drone.Movement.AddSpeedModifier("held", 0);
        game.StepSeconds(1.5f);

        (near.Health.Value, far.Health.Value) = (40, 10);
        // Each robot fails for one reason: the near one at 40 is not hurt enough, the far one at
        // 10 is out of reach.
        game.StepSeconds(7);
        Assert.Null(drone.HealingTarget);
        Assert.Equal([40, 10], [near.Health.Value, far.Health.Value]);
    });

    [Fact]
    public void ADroneDropsAPatientThatIsHackedAndNeverPicksAHackedTurret() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var spot = arena.Left.Position + new Vector2(2, 0);
        var (patient, hacked) = (Foes.Spawn("mobile-sentry-gun", spot.X, spot.Y), Foes.Spawn("mobile-sentry-gun", spot.X, spot.Y + 2));
        patient.AddSpeedModifier("held", 0);
        hacked.AddSpeedModifier("held", 0);
        var drone = Foes.Spawn("repair-dron", spot.X + 1, spot.Y + 1).Require<MedronController>();
        // A hacked turret shoots at enemies, and the drone is one, so it has to outlast the fire.
        drone.Health.Invincible = true;
        game.StepSeconds(1.5f);
        hacked.Require<Turrtlet>().Hack();
        (patient.Health.Value, hacked.Health.Value) = (5, 5);

        game.StepUntil(() => drone.HealingTarget == patient.Node, "the drone to take the patient", withinSeconds: 4);
        patient.Require<Turrtlet>().Hack();
        // The patient may have gained health since it was set to 5, so the value at the hack is
        // what must stay unchanged.
        var atHack = patient.Health.Value;
        game.Step(2);
        Assert.Null(drone.HealingTarget);
        game.StepSeconds(4);
        Assert.Null(drone.HealingTarget);
        Assert.Equal([atHack, 5], [patient.Health.Value, hacked.Health.Value]);
    });
}
