/*
 * Checks particle emitters by stepping frames of a thirtieth of a second and reading their count,
 * bounds and playing state.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ParticleTests : RenderingTest
{
    [Fact]
    public void AnEffectStartsWhereItWasPlacedPlaysOutAndLeavesTheGamesRandomStreamAlone()
    {
        Rng.Seed(5);
        var expected = Rng.Value;
        Rng.Seed(5);
        var emitter = Spawn("ParticleEmitter: { Burst: 10, Bursts: [{ Time: 0.2, Count: 5 }], Duration: 0.3, Lifetime: 0.5 }").Require<ParticleEmitter>();
        emitter.Position = new Vector2(50, 0);

        // Nine frames are 0.3 seconds, so the 10 of the first burst and the 5 of the second all
        // still live.
        Step(9);
        Assert.Equal(15, emitter.ParticleCount);
        Assert.InRange(emitter.Bounds.Min.X, 49, 50);

        Step(15);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void AStreamKeepsItsRateFollowsMirroringAndDiesDownWhenStopped()
    {
        var emitter = Spawn("{ scale: [-1, 1], ParticleEmitter: { Loop: true, Rate: 20, Lifetime: 3, Arc: 0, Speed: 2 } }").Require<ParticleEmitter>();

        // Two seconds at 20 a second make about 40 particles, and at speed 2 the oldest has gone 4
        // units to the mirrored side.
        Step(60);
        Assert.InRange(emitter.ParticleCount, 39, 40);
        Assert.InRange(emitter.Bounds.Min.X, -4.3f, -3.7f);

        emitter.Stop();
        Assert.True(emitter.IsPlaying);
        Step(91);
        Assert.False(emitter.IsPlaying);
    }
}
