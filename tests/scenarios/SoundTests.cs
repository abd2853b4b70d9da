/*
 * Checks the loaded audio clips by turning their samples into frames and measuring them. FaultsOf
 * pairs a verdict with a message for each check and yields the messages of those that fail, which
 * the test joins to the clip's id, so one run reports the faults of all clips together.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SoundTests
{
    /// <summary>
    /// Counted in frames, a fifth of a second; a looping score with fewer frames than this would
    /// make the AsSpan call throw.
    /// </summary>
    private const int k_Moment = Mixer.SampleRate / 5;

    [Fact]
    public void EveryClipIsAsLoudAsItSaysAndEndsOrLoopsWithoutAClick() => Scenario.Run(_ =>
    {
        var clips = Content.LoadAll<AudioClip>("");

        Assert.NotEmpty(clips);
        Assert.Empty(clips.AsParallel().SelectMany(clip => FaultsOf(clip).Select(fault => $"{clip.Id} {fault}")).ToList());
    });

    private static IEnumerable<string> FaultsOf(AudioClip clip)
    {
        var samples = clip.ToSamples();
        Vector2[] frames = [.. Enumerable.Range(0, samples.Length / 2)
            .Select(i => new Vector2(samples[2 * i], samples[2 * i + 1]) / short.MaxValue)];
        // This is a linear level, so the first check converts it: 0.1 becomes -20 dB, which passes
        // for a stated loudness from -21 to -19.
        var level = LoudnessMeter.Measure(frames);
        var peak = frames.Max(frame => MathF.Abs(frame.X));
        var loops = clip.LoopLength > 0 || clip is Score { Loops: true };
        var largestStep = frames.Zip(frames.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max();
        (bool IsFaulty, string Fault)[] checks =
        [
            (MathF.Abs(20 * MathF.Log10(level) - clip.Loudness) > 1, "is too spiky for its loudness"),
            (MathF.Abs(frames.Average(frame => frame.X)) > peak / 100, "is off centre"),
            (!loops && MathF.Abs(frames[^1].X) > peak / 100, "is cut off"),
            (loops && MathF.Abs(frames[^1].X - frames[0].X) > largestStep, "clicks at its seam"),
            (clip is Score { Loops: true } && LoudnessMeter.Measure(frames.AsSpan(^k_Moment)) < level / 10, "falls silent before its seam"),
        ];
        return checks.Where(check => check.IsFaulty).Select(check => check.Fault);
    }
}
