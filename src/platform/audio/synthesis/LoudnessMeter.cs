namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Judges a sound as the ear does: over a fifth of a second, deaf to the deepest bass and keen on treble.</summary>
public static class LoudnessMeter
{
    private const int k_FramesPerBlock = Mixer.SampleRate / 100;
    private const int k_BlocksPerWindow = 20;
    private const float k_BassHertz = 60f;
    private const float k_TrebleHertz = 1600f;
    private const float k_TrebleGain = 1.6f;
    private const float k_Resonance = 0.707f;

    /// <summary>The weighted root mean square of the loudest stretch.</summary>
    public static float Measure(ReadOnlySpan<Vector2> frames)
    {
        (Filter bass, Filter treble) = (default(Filter), default(Filter));
        bass.Tune(k_BassHertz, k_Resonance);
        treble.Tune(k_TrebleHertz, k_Resonance);
        float bandGain = MathF.Sqrt(k_TrebleGain) / k_Resonance;
        float[] window = new float[k_BlocksPerWindow];
        float loudest = 0f;
        for (int start = 0; start < frames.Length; start += k_FramesPerBlock)
        {
            float energy = 0f;
            foreach (Vector2 frame in frames.Slice(start, Math.Min(k_FramesPerBlock, frames.Length - start)))
            {
                (float low, float band, float high) = treble.Next(bass.Next((frame.X + frame.Y) / 2f).High);
                float weighted = low + band * bandGain + high * k_TrebleGain;
                energy += weighted * weighted;
            }

            window[start / k_FramesPerBlock % k_BlocksPerWindow] = energy;
            loudest = MathF.Max(loudest, window.Sum());
        }

        // Both speakers count.
        return MathF.Sqrt(2f * loudest / (k_FramesPerBlock * k_BlocksPerWindow));
    }
}
