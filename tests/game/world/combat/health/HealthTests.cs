/*
 * Exercises how damage, shields, healing, death and invincibility change a character's health.
 * Most tests build a bare victim with a chosen number of hit points, hurt it and read the result;
 * the one about the beating bar uses a hero of a full arena instead.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HealthTests
{
    /// <summary>
    /// The shield is subtracted first and the modifier scales the rest: 30 damage on a shield of 10
    /// at 0.5 takes (30 - 10) * 0.5 = 10, where the other order would give 5. Fractions are cut
    /// off, so 9 * 0.1 takes 0. The loss stops at the 500 there are, and lethal damage ignores both
    /// shield and modifier.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 30, 30)]
    [InlineData(50, 1f, 30, 0)]
    [InlineData(10, 0.5f, 30, 10)]
    [InlineData(0, 0.1f, 9, 0)]
    [InlineData(0, 1f, 900, 500)]
    [InlineData(40, 0f, DamageUtils.Lethal, 500)]
    public void TheShieldTakesItsShareBeforeTheModifier(int shield, float modifier, int damage, int taken) => Scenario.Run(game =>
    {
        Health health = Create(game, 500);
        health.AddShield(shield);
        health.ReceivedDamageModifier = modifier;

        health.TakeDamage(damage, null);

        Assert.Equal((taken, 500 - taken), (health.LastDamage, health.Value));
    });

    [Fact]
    public void ABadlyHurtHerosBarBeatsUntilHeIsHealedOrFalls() => Scenario.Run(game =>
    {
        var hero = Arena.Start(game).Left;
        var (health, warning) = (hero.Require<Health>(), hero.Require<WoundWarning>());
        var bar = hero.Node.Find("HealthBar")!;
        var calm = bar.LocalScale;

        health.TakeDamage(health.MaxValue / 2, null);
        game.StepSeconds(0.5f);
        Assert.False(warning.IsBeating);

        // Half his health was not low enough to start the beat; with this hit only about a quarter
        // is left.
        health.TakeDamage(health.MaxValue / 4, null);
        game.StepSeconds(0.2f);
        Assert.True(warning.IsBeating);
        Assert.NotEqual(calm, bar.LocalScale);

        health.Increase(health.MaxValue);
        game.Step(1);
        Assert.Equal((false, calm), (warning.IsBeating, bar.LocalScale));

        health.TakeDamage(DamageUtils.Lethal, null);
        game.Step(1);
        Assert.False(warning.IsBeating);
    });

    [Fact]
    public void ADeathDealtByAHitListenerIsReportedOnce() => Scenario.Run(game =>
    {
        Health health = Create(game, 10);
        int deaths = 0;
        // The listener deals damage while the first hit is still being handled, so the death
        // happens inside the outer call, which must not report it again.
        health.Hit += () => health.TakeDamage(100, null);
        health.Died += () => deaths++;

        health.TakeDamage(1, null);

        Assert.Equal(1, deaths);
    });

    [Fact]
    public void ADrawOfZeroIsNoCriticalHitWhenTheChanceIsZero() => Scenario.Run(game =>
    {
        Health health = Create(game, 500);
        int seed = 0;
        for (Rng.Seed(seed); Rng.Value > 0; Rng.Seed(seed))
        {
            seed++;
        }

        // Reading the value in the loop used up the zero, so the seed is set again to make it the
        // next draw.
        Rng.Seed(seed);
        health.TakeDamage(1, null);

        Assert.Equal(499, health.Value);
        // A zero here would mean that the damage never drew a number and the test proved nothing.
        Assert.NotEqual(0, Rng.Value);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGraceAfterARevivalEndsOnlyItsOwnInvincibility(bool victory) => Scenario.Run(game =>
    {
        Health health = Create(game, 100);
        health.StartInvincibleMode();
        game.Step(30);
        Assert.True(health.Invincible);
        health.Invincible = victory;

        // With the 30 steps before, 100 have passed, enough for the grace to end; invincibility
        // set by someone else meanwhile must stay.
        game.Step(70);

        Assert.Equal(victory, health.Invincible);
    });

    private static Health Create(GameDriver game, int hitPoints)
    {
        var node = new Node("Victim");
        node.Add<SpriteRenderer>();
        Health health = node.Add<Health>(health => health.InitialValue = hitPoints);
        game.Step(1);
        return health;
    }
}
