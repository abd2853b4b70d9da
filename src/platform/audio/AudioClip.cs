namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A sound, given as a recipe of layers and levelled to a stated loudness.</summary>
public class AudioClip : Asset, IContentCheck
{
    private const float k_LowestHertz = 30f;
    private const int k_ClosingFrames = 128;

    /// <summary>A recording this long is music or the like, which another scene seldom plays and which is quickly made again.</summary>
    private const float k_ForgettableSeconds = 20f;

    private static readonly List<AudioClip> s_Forgettable = [];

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

    private Task<Recording>? m_Rendering;
    private float m_NextShotTime;

    /// <summary>Seconds.</summary>
    public float Length => Period > 0f ? Period : DryLength + Tail;

    /// <summary>The first read waits for the synthesis.</summary>
    internal Recording Recording => Rendering.GetAwaiter().GetResult();

    internal bool IsReady => Rendering.IsCompletedSuccessfully;

    /// <summary>The device's thread asks too.</summary>
    private Task<Recording> Rendering
    {
        get
        {
            if (Volatile.Read(ref m_Rendering) is { } rendering)
            {
                return rendering;
            }

            var started = new Task<Recording>(Render);
            if (Interlocked.CompareExchange(ref m_Rendering, started, null) is { } earlier)
            {
                return earlier;
            }

            started.Start(TaskScheduler.Default);
            return started;
        }
    }

    private protected virtual float Period => LoopLength;
    // Asked for at every hit a hero takes, so it walks the layers without an enumerator.
    private protected virtual float DryLength
    {
        get
        {
            var longest = Layers.Length == 0 ? 0f : float.MinValue;
            foreach (var layer in Layers)
            {
                longest = Math.Max(longest, layer.EndFor(0f));
            }

            return longest;
        }
    }

    private float Tail => Reverb > 0f ? ReverbTime : 0f;

    /// <summary>A copy of the sound, left and right samples in turn.</summary>
    public short[] ToSamples() => Recording.ToSamples();

    public virtual void Check(CheckReport report)
    {
        report.Require(Layers.Length > 0 && Layers.All(layer => layer.Length > 0f), "needs Layers, each with a Length");
        report.Require(Loudness < 0f, "Loudness is in decibels below 0");
        report.Require(
            Layers.All(layer => layer.Wave is Waveform.Noise or Waveform.Rumble || layer.Pitch.Keys.Any(key => key.Y > 1f)),
            "a layer with a pitched Wave needs a Pitch in hertz");
    }

    /// <summary>
    /// Lets go of the long recordings that no voice plays, such as the last scene's music, which would otherwise stay in memory for good.
    /// Playing one again makes it anew, and it is silent until then.
    /// </summary>
    internal static void ForgetIdle()
    {
        lock (s_Forgettable)
        {
            s_Forgettable.RemoveAll(static clip => !Mixer.IsPlaying(clip) && clip.Forget());
        }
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

    private protected virtual List<Cue> Perform(Scratch scratch)
    {
        var sound = Synthesizer.Render(scratch, Layers);
        var mono = sound.Samples;

        // Rumble and distortion leave a slow drift that nobody hears but that takes up headroom.
        Filter drift = default;
        drift.Tune(k_LowestHertz, resonance: 0.7f);
        var length = Synthesizer.SamplesIn(DryLength);
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = drift.Next(mono[i]).High * Maths.Clamp01((length - 1f - i) / k_ClosingFrames);
        }

        return [new Cue(sound, Start: 0, Vector2.One, Room: 1f)];
    }

    private Recording Render()
    {
        using var scratch = new Scratch();
        var recording = new Mixdown(Perform(scratch), Math.Max(1, Synthesizer.SamplesIn(Length)), loops: Period > 0f, Reverb, ReverbTime).Record(Loudness);
        if (Length >= k_ForgettableSeconds)
        {
            lock (s_Forgettable)
            {
                s_Forgettable.Add(this);
            }
        }

        return recording;
    }

    private bool Forget() => m_Rendering is { IsCompleted: true } && Interlocked.Exchange(ref m_Rendering, null) is not null;
}
