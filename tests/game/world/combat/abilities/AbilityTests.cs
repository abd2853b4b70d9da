/*
 * Plays out hero abilities in an arena: the decoy, the rage with its stomp, the healing aura and
 * the healing at rest. Tests bring an ability about through damage, key presses or a forced
 * charge, wait on its active flag, and then check its effect on heroes, enemies or statistics.
 * Several waits are tied to the ability's own duration, so the order of steps and the seconds
 * between them matter.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class AbilityTests
{
    [Fact]
    public void ADeadDecoyDrawsNoMoreFireAndTheRevivedHeroGetsANewButton() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game, HeroId.Tang06);
        arena.Left.Node.Require<ActiveAbility>().DebugForceActivate();
        game.PressKey(Key.Q);
        Assert.NotNull(arena.Heroes.DecoyTarget);

        arena.Left.Health.DebugKill();
        game.Step(3);
        Assert.Null(arena.Heroes.DecoyTarget);
        // The dead hero's button must be gone, which leaves one.
        Assert.Single(ActiveAbilityButton.All);

        arena.Heroes.Revive(0);
        game.Step(3);
        arena.Left.Node.Require<ActiveAbility>().DebugForceActivate();
        game.PressKey(Key.Q);
        // The decoy has to belong to the hero's node as it is after the revival, so arena.Left is
        // read afresh here.
        Assert.Same(arena.Left.Node, arena.Heroes.DecoyTarget);
    });

    [Fact]
    public void RageRootsTheEnemiesThatSurviveItAndThenLetsThemGo() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game, HeroId.Tang06);
        // With the left hero's gun silent and the right hero hidden, the enemies go for the left
        // one, and the health they lose comes from the rage.
        arena.Left.Shooting.Disabled = true;
        arena.Right.Require<HeroVisibility>().OnHidden(0);
        arena.Heroes.SetHeroHidden(arena.Right.Node);
        var rage = arena.Left.Require<RagePassiveAbility>();
        // Three enemies at x = -2, -1 and 0, all at y = -4.
        List<EnemyMovement> attackers = [.. Enumerable.Range(-2, 3).Select(x => Foes.Spawn("zombie-soldier", x, -4).Require<EnemyMovement>())];

        game.StepUntil(() => rage.IsActive, "the rage");
        game.StepUntil(() => !rage.IsActive, "the stomp");
        // Moved well away, the hero would draw free enemies after him, so their staying below y =
        // 1 shows that they are rooted.
        arena.Left.Position += new Vector2(0, 12);
        // Stops a second before the paralysis ends; the two seconds further down lead to a second
        // after it.
        game.StepSeconds(rage.Config.ParalysisDuration - 1);
        Assert.All(attackers, enemy => Assert.True(enemy.Position.Y < 1 && enemy.Health.RelativeValue < 1));

        game.StepSeconds(2);
        Assert.All(attackers, enemy => Assert.True(enemy.IsMoving));
    });

    [Fact]
    public void RageEndsAlthoughItsJumpWasReplaced() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game, HeroId.Tang06);
        var rage = arena.Left.Node.Require<RagePassiveAbility>();
        // Three separate hits of one point set off the rage without endangering the hero.
        for (int i = 0; i < 3; i++)
        {
            arena.Left.Health.TakeDamage(1, new Node("Attacker"));
        }

        game.Step(2);
        Assert.True(rage.IsActive);
        // Replaces the jump's animation, so the rage can't depend on that animation reaching its
        // end.
        arena.Left.AnimationController.OverrideUpperBodyAnimation("SkillA", 1);
        game.Step(2);

        Assert.False(rage.IsActive);
        Assert.True(arena.Left.AnimationController.CanRunHitAnimation);
    });

    [Fact]
    public void PacingOnTheSpotDoesNotChargeTheHealingAura() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game, HeroId.Scully01, HeroId.Rambo02);
        for (int i = 0; i < 10; i++)
        {
            // Ten turns of a tenth of a second add up to a second of walking but to hardly any
            // distance.
            arena.Hold(0.1f, i % 2 == 0 ? Key.A : Key.D);
        }

        Assert.Equal(0, arena.Left.Node.Require<ActiveAbility>().ChargeProgress);
    });

    [Fact]
    public void ARestThatHealsManyPointsCountsAsOneUseOfTheSkill() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game, HeroId.Scully01, HeroId.Rambo02);
        var (nurse, skill) = (arena.Left, arena.Left.Require<SelfHealingPassiveAbility>());
        int Uses() => Game.Instance.GameStatsManager.GetHeroStats(HeroSide.Left, 0).UsedSkillsCount;

        // Leaves one point of health, so there is plenty to heal during the whole wait.
        nurse.Health.TakeDamage(nurse.Health.Value - 1, null);
        game.StepUntil(() => skill.IsActive, "the healing");
        int healed = nurse.Health.Value;
        game.StepSeconds(4);
        // Six or more points arrive within one unbroken rest, which still counts as a single use.
        Assert.True(nurse.Health.Value >= healed + 6 && skill.IsActive);
        Assert.Equal(1, Uses());

        // Walking ends the rest, so the healing that follows is a new use.
        arena.Hold(0.5f, Key.A);
        Assert.False(skill.IsActive);
        game.StepUntil(() => skill.IsActive, "the second rest");
        game.Step();
        Assert.Equal(2, Uses());
    });
}
