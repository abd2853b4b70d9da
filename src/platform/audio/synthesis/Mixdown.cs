/*
 * Plays the cues once to measure loudness, peak and audible end, then again to write them with the
 * one gain found. Play makes a new reverberator each time, so that the second pass meets the same
 * echo as the first. The cues' samples must stay unchanged until Record returns.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Mixes cues into levelled samples. It goes block by block, twice, since minutes of music held as floats would fill the memory.</summary>
/// <param name="length">Frames.</param>
internal sealed class Mixdown(List<Cue> cues, int length, bool loops, float reverb, float reverbTime)
{
    private const int k_BlockFrames = Mixer.SampleRate / 20;
    private const float k_HighestPeak = 0.7f;
    private const float k_Inaudible = 0.001f;

    /// <summary>Leaves out the part of the echo that is too faint to hear.</summary>
    public Recording Record(float loudness)
    {
        var meter = new LoudnessMeter();
        // In silence the meter reads 0 and its quotient below is infinite; this tiny peak keeps
        // the gain finite. A recording has at least one frame.
        var (peak, heard) = (1e-6f, 1);
        Play(length, (start, block) =>
        {
            meter.Add(block);
            for (var i = 0; i < block.Length; i++)
            {
                var size = MathF.Max(MathF.Abs(block[i].X), MathF.Abs(block[i].Y));
                peak = MathF.Max(peak, size);
                // A loop keeps its whole period, or its repeat would come early.
                heard = loops || size > peak * k_Inaudible ? start + i + 1 : heard;
            }
        });

        // The smaller factor wins: a target of 0.1 at level 0.2 allows 0.5, but a peak of 2 allows
        // only 0.35.
        var gain = short.MaxValue * MathF.Min(Mixer.GainOf(loudness) / meter.Level, k_HighestPeak / peak);
        var recording = new Recording(heard);
        Play(heard, (start, block) =>
        {
            for (var i = 0; i < block.Length; i++)
            {
                recording.Write(start + i, block[i] * gain);
            }
        });
        return recording;
    }

    private void Play(int end, Action<int, ReadOnlySpan<Vector2>> take)
    {
        var room = reverb > 0f ? new Reverberator(reverb, reverbTime) : null;
        var dry = new Vector2[k_BlockFrames];
        var send = new float[k_BlockFrames];

        // A loop starts early, so that the room already rings with the round before.
        var first = loops ? -(Synthesizer.SamplesIn(reverbTime) / k_BlockFrames + 1) * k_BlockFrames : 0;
        for (var start = first; start < end; start += k_BlockFrames)
        {
            Array.Clear(dry);
            Array.Clear(send);
            foreach (var cue in cues)
            {
                var at = start;
                // Further rounds fold what rings past a loop's end onto its start: with a length
                // of 1000, a cue ending at 1300 also adds its frames 1000 to 1299 to 0 to 299.
                do
                {
                    Add(cue, at, dry, send);
                    at += length;
                }
                while (loops && at < cue.End);
            }

            room?.Add(send, dry);
            // Blocks before 0 only feed the room. The early start is a whole number of blocks, so
            // one begins exactly at 0.
            if (start >= 0)
            {
                take(start, dry.AsSpan(0, Math.Min(k_BlockFrames, end - start)));
            }
        }
    }

    private static void Add(in Cue cue, int blockStart, Span<Vector2> dry, Span<float> send)
    {
        var sound = cue.Sound.Samples;
        var end = Math.Min(cue.End, blockStart + dry.Length);
        // Walks only the overlap of cue and block, which may be empty.
        for (var frame = Math.Max(cue.Start, blockStart); frame < end; frame++)
        {
            var sample = sound[frame - cue.Start];
            dry[frame - blockStart] += cue.Sides * sample;
            send[frame - blockStart] += cue.Room * sample;
        }
    }
}
