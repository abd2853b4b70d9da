namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A sound, given as a recipe of layers and levelled to a stated loudness.</summary>
public class AudioClip : Asset, IContentCheck
{
    private const float k_HighestPeak = 0.7f;
    private const float k_LowestHertz = 30f;
    private const int k_ClosingFrames = 128;

    public SoundLayer[] Layers = [];

    /// <summary>Decibels at its loudest moment, as heard. A sound too spiky to get there without clipping stays quieter.</summary>
    public float Loudness = -22f;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb;

    public float ReverbTime = 0.7f;

    /// <summary>Semitones by which each playing may differ, so that rapid repeats do not drone.</summary>
    public float Variation;

    /// <summary>Seconds after a one-shot in which no other starts, so that a heap of coins is not many times as loud as one.</summary>
    public float Gap;

    /// <summary>Seconds after which a looping sound repeats. Whatever rings on beyond is folded onto its start, so it has no seam.</summary>
    public float LoopLength;

    private readonly Lazy<Task<short[]>> m_Rendering;
    private float m_NextShotTime;

    public AudioClip() => m_Rendering = new Lazy<Task<short[]>>(() => Task.Run(Render));

    /// <summary>Seconds.</summary>
    public float Length => Period > 0f ? Period : DryLength + Tail;

    /// <summary>Left and right samples in turn. The first read waits for the synthesis.</summary>
    public short[] Samples => m_Rendering.Value.GetAwaiter().GetResult();

    internal bool IsReady => m_Rendering.Value.IsCompletedSuccessfully;

    private protected virtual float Period => LoopLength;
    private protected virtual float DryLength => Layers.Length == 0 ? 0f : Layers.Max(layer => layer.EndFor(0f));

    private float Tail => Reverb > 0f ? ReverbTime : 0f;

    public virtual void Check(CheckReport report)
    {
        report.Require(Layers.Length > 0 && Layers.All(layer => layer.Length > 0f), "needs Layers, each with a Length");
        report.Require(Loudness < 0f, "Loudness is in decibels below 0");
        report.Require(
            Layers.All(layer => layer.Wave is Waveform.Noise or Waveform.Rumble || layer.Pitch.Keys.Any(key => key.Y > 1f)),
            "a layer with a pitched Wave needs a Pitch in hertz");
    }

    /// <summary>Whether a one-shot may start now; if so, its <see cref="Gap"/> begins.</summary>
    internal bool TryTakeTurn()
    {
        if (Time.RealNow < m_NextShotTime)
        {
            return false;
        }

        m_NextShotTime = Time.RealNow + Gap;
        return true;
    }

    /// <summary>Synthesises ahead on another thread, so that the first playing causes no hitch.</summary>
    protected override void OnLoaded() => _ = Mixer.HasDevice && IsReady;

    /// <summary>Adds the sound to <paramref name="dry"/> and returns what goes into the room.</summary>
    private protected virtual float[] Perform(Vector2[] dry)
    {
        float[] mono = Synthesizer.Render(Layers);

        // Rumble and distortion leave a slow drift that nobody hears but that takes up headroom.
        Filter drift = default;
        drift.Tune(k_LowestHertz, resonance: 0.7f);
        int length = Math.Min(mono.Length, dry.Length);
        for (int i = 0; i < length; i++)
        {
            mono[i] = drift.Next(mono[i]).High * Maths.Clamp01((length - 1f - i) / k_ClosingFrames);
            dry[i] = new Vector2(mono[i]);
        }

        return mono;
    }

    private short[] Render()
    {
        var mix = new Vector2[Math.Max(1, Synthesizer.SamplesIn(MathF.Max(Period, DryLength + Tail)))];
        float[] send = Perform(mix);
        if (Reverb > 0f)
        {
            Reverberator.Add(send, Reverb, ReverbTime, mix);
        }

        int length = Period > 0f ? Synthesizer.SamplesIn(Period) : mix.Length;
        for (int i = length; i < mix.Length; i++)
        {
            mix[i % length] += mix[i];
        }

        return Levelled(mix.AsSpan(0, length));
    }

    private short[] Levelled(ReadOnlySpan<Vector2> mix)
    {
        var peaks = new Vector2(1e-6f);
        foreach (Vector2 frame in mix)
        {
            peaks = Vector2.Max(peaks, Vector2.Abs(frame));
        }

        float wanted = Mixer.GainOf(Loudness) / LoudnessMeter.Measure(mix);
        float gain = short.MaxValue * MathF.Min(wanted, k_HighestPeak / MathF.Max(peaks.X, peaks.Y));
        short[] samples = new short[mix.Length * 2];
        for (int i = 0; i < mix.Length; i++)
        {
            (samples[2 * i], samples[2 * i + 1]) = ((short)(mix[i].X * gain), (short)(mix[i].Y * gain));
        }

        return samples;
    }
}
