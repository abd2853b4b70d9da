/*
 * Renders layers into one mono buffer in two stages. Render takes a stretch long enough for the
 * layer that ends last, then calls Add once for each step of each layer, on the slice where that
 * step sounds. Add sums into the slice, so overlapping steps and layers mix and the buffer has to
 * start out silent. Within Add, pitch and filter settings change once per block of samples, while
 * the oscillators, filters and envelope run for each sample.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Turns layers into mono samples. The same layers always give the same samples.</summary>
internal static class Synthesizer
{
    private const int k_SamplesPerTuning = 16;
    private const float k_FormantResonance = 6f;

    /// <summary>
    /// Truncates, so a fraction of a sample is dropped.
    /// </summary>
    public static int SamplesIn(float seconds) => (int)(seconds * Mixer.SampleRate);

    /// <summary>
    /// Twelve semitones double the frequency: 440 with 12 gives 880, with -12 gives 220.
    /// </summary>
    public static float Transposed(float hertz, float semitones) => hertz * MathF.Pow(2f, semitones / 12f);

    /// <param name="hertz">What the layers' pitches are multiples of.</param>
    public static Scratch.Stretch Render(Scratch scratch, SoundLayer[] layers, float hertz = 1f, float noteSeconds = 0f)
    {
        // The seed depends only on the number of layers, which keeps repeated renders identical.
        var random = new RandomStream(layers.Length);
        // Starts and lengths are truncated separately below, so the two spare samples keep
        // rounding from pushing the last slice past the end. Max throws when there are no layers.
        var sound = scratch.Take(SamplesIn(layers.Max(layer => layer.EndFor(noteSeconds))) + 2);
        foreach (var layer in layers)
        {
            for (var step = 0; step < layer.Steps.Length; step++)
            {
                Span<float> span = sound.Samples.Slice(SamplesIn(layer.Start + layer.Interval * step), SamplesIn(layer.LengthFor(noteSeconds)));
                Add(layer, Transposed(hertz, layer.Steps[step]), span, random);
            }
        }

        return sound;
    }

    private static void Add(SoundLayer layer, float hertz, Span<float> output, RandomStream random)
    {
        // Frequency ratios of the copies: a Detune of 12 gives 1, 2 and 0.5.
        float[] tunings = layer.Detune > 0f ? [1f, Transposed(1f, layer.Detune), Transposed(1f, -layer.Detune)] : [1f];
        Oscillator[] oscillators = [.. tunings.Select((_, i) => new Oscillator(layer.Wave, random, i * 0.37f))];
        var formants = new Filter[layer.Formants.Length];
        var (low, high, band) = (default(Filter), default(Filter), default(Filter));
        var length = (float)output.Length / Mixer.SampleRate;
        // Both count in cycles: step is the advance per sample, modulator a position kept below 1
        // by the remainder.
        var (step, modulator) = (0f, 0f);
        for (var i = 0; i < output.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            // True at sample 0 as well, so step and the filters are set before their first use.
            if (i % k_SamplesPerTuning == 0)
            {
                var progress = time / length;
                var vibrato = layer.Vibrato.Y * MathF.Sin(MathF.Tau * layer.Vibrato.X * time);
                // The floor of 0.01 hertz keeps the step above zero when the pitch curve reaches
                // zero or below.
                step = MathF.Max(Transposed(hertz * layer.Pitch.Evaluate(progress), vibrato), 0.01f) / Mixer.SampleRate;
                // A missing curve tunes to 0, which has no effect because that filter is bypassed
                // below.
                low.Tune(layer.LowPass?.Evaluate(progress) ?? 0f, layer.Resonance);
                high.Tune(layer.HighPass?.Evaluate(progress) ?? 0f, layer.Resonance);
                band.Tune(layer.BandPass?.Evaluate(progress) ?? 0f, layer.Resonance);
                for (var f = 0; f < formants.Length; f++)
                {
                    formants[f].Tune(layer.Formants[f].Evaluate(progress), k_FormantResonance);
                }
            }

            var envelope = layer.EnvelopeAt(time, length);
            modulator = (modulator + step * layer.Fm.X) % 1f;
            // Dividing by Tau turns radians into cycles: a strength of 6.28 at full envelope
            // shifts by up to one cycle.
            var shift = layer.Fm.Y == 0f ? 0f : MathF.Sin(modulator * MathF.Tau) * layer.Fm.Y * envelope / MathF.Tau;
            var sample = 0f;
            for (var o = 0; o < oscillators.Length; o++)
            {
                // The square root keeps three detuned copies about as loud as one, since their
                // phases drift apart.
                sample += oscillators[o].Next(step * tunings[o], shift) / MathF.Sqrt(oscillators.Length);
            }

            sample = layer.Drive > 0f ? MathF.Tanh(sample * (1f + layer.Drive)) : sample;
            sample = formants.Length > 0 ? Voiced(formants, sample) : sample;
            sample = layer.LowPass is null ? sample : low.Next(sample).Low;
            sample = layer.HighPass is null ? sample : high.Next(sample).High;
            sample = layer.BandPass is null ? sample : band.Next(sample).Band;
            // Starts at full level and dips to 1 minus the depth half a period later: a depth of
            // 0.4 swings between 1 and 0.6.
            var tremolo = layer.Tremolo.Y == 0f ? 1f : 1f - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time));
            output[i] += sample * envelope * tremolo * layer.Volume;
        }
    }

    /// <summary>
    /// Feeds the same sample to the filters side by side and sums their bands. The scale is 2 / 6
    /// however many formants there are.
    /// </summary>
    private static float Voiced(Filter[] formants, float sample)
    {
        var sum = 0f;
        for (var f = 0; f < formants.Length; f++)
        {
            sum += formants[f].Next(sample).Band;
        }

        return sum * 2f / k_FormantResonance;
    }
}
