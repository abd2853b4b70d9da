namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A sound, given as a recipe of layers and levelled to a stated peak.</summary>
public class AudioClip : Asset, IContentCheck
{
    public SoundLayer[] Layers = [];

    /// <summary>The loudest sample, in decibels below full scale.</summary>
    public float Peak = -9f;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb;

    public float ReverbTime = 0.7f;

    /// <summary>Semitones by which each playing may differ, so that rapid repeats do not drone.</summary>
    public float Variation;

    /// <summary>Seconds after which a looping sound repeats. Whatever rings on beyond is folded onto its start, so it has no seam.</summary>
    public float LoopLength;

    private readonly Lazy<Task<short[]>> m_Rendering;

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
        report.Require(Peak <= 0f, "a Peak above 0 would clip");
        report.Require(
            Layers.All(layer => layer.Wave is Waveform.Noise or Waveform.Rumble || layer.Pitch.Keys.Any(key => key.Y > 1f)),
            "a layer with a pitched Wave needs a Pitch in hertz");
    }

    /// <summary>Synthesises ahead on another thread, so that the first playing causes no hitch.</summary>
    protected override void OnLoaded() => _ = Mixer.HasDevice && IsReady;

    /// <summary>Adds the sound to <paramref name="dry"/> and returns what goes into the room.</summary>
    private protected virtual float[] Perform(Vector2[] dry)
    {
        float[] mono = Synthesizer.Render(Layers);
        for (int i = 0; i < Math.Min(mono.Length, dry.Length); i++)
        {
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

        float loudest = mix.Take(length).Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        float gain = short.MaxValue * Mixer.GainOf(MathF.Min(Peak, 0f)) / MathF.Max(loudest, 1e-6f);
        short[] samples = new short[length * 2];
        for (int i = 0; i < length; i++)
        {
            (samples[2 * i], samples[2 * i + 1]) = ((short)(mix[i].X * gain), (short)(mix[i].Y * gain));
        }

        return samples;
    }
}
