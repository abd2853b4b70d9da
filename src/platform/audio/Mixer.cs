namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Mixes all playing sounds for the host's device. Without a device nothing is synthesised or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const float k_Silence = -80f;
    private const float k_Ceiling = 0.95f;
    private const float k_LimiterRecovery = 4f / SampleRate;

    // The device may pull from a thread of its own.
    private static readonly Lock s_Lock = new();
    private static readonly Voice[] s_Voices = new Voice[40];
    private static readonly float[] s_Decibels = new float[2];
    private static float s_LimiterGain = 1f;

    /// <summary>Raised for every sound that starts, with its volume, device or not.</summary>
    public static event Action<AudioClip, float>? Played;

    /// <summary>Set by a host that will call <see cref="Render"/>, before it loads a scene.</summary>
    public static bool HasDevice { get; set; }

    public static float MasterVolume { get; set; } = 1f;

    /// <param name="parameter">"MusicVolume" or "SfxVolume".</param>
    public static void SetDecibels(string parameter, float decibels) => s_Decibels[(int)GroupOf(parameter)] = decibels;

    public static float GetDecibels(string parameter) => s_Decibels[(int)GroupOf(parameter)];

    /// <summary>Fills a buffer with the next left and right samples in turn.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (s_Lock)
        {
            foreach (ref var voice in s_Voices.AsSpan())
            {
                voice.AddTo(stereo, MasterVolume * GainOf(s_Decibels[(int)voice.Group]));
            }
        }

        // A loud fight ducks the whole mix for a moment instead of clipping it.
        foreach (ref var sample in stereo)
        {
            s_LimiterGain = MathF.Min(s_LimiterGain + (1f - s_LimiterGain) * k_LimiterRecovery, k_Ceiling / MathF.Abs(sample));
            sample *= s_LimiterGain;
        }
    }

    internal static float GainOf(float decibels) => decibels <= k_Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    internal static void Start(in Voice voice)
    {
        Played?.Invoke(voice.Clip!, voice.Volume);
        if (HasDevice)
        {
            lock (s_Lock)
            {
                s_Voices[FindSlot()] = voice;
            }
        }
    }

    /// <summary>Changes what a source is playing; a null volume stops it.</summary>
    internal static void Adjust(AudioSource owner, float? volume, float speed)
    {
        lock (s_Lock)
        {
            foreach (ref var voice in s_Voices.AsSpan())
            {
                if (voice.Owner == owner)
                {
                    voice = volume is { } level ? voice with { Volume = level, Speed = speed } : voice with { Owner = null, IsStopping = true };
                }
            }
        }
    }

    internal static bool IsPlaying(AudioClip clip)
    {
        lock (s_Lock)
        {
            foreach (ref readonly var voice in s_Voices.AsSpan())
            {
                if (voice.Clip == clip)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal static void Reset()
    {
        lock (s_Lock)
        {
            Array.Clear(s_Voices);
            Array.Clear(s_Decibels);
            (MasterVolume, s_LimiterGain) = (1f, 1f);
        }
    }

    private static MixerGroup GroupOf(string parameter) => parameter switch
    {
        "MusicVolume" => MixerGroup.Music,
        "SfxVolume" => MixerGroup.Sfx,
        _ => throw new ArgumentOutOfRangeException(nameof(parameter), parameter, null),
    };

    /// <summary>A free voice, or else the oldest effect.</summary>
    private static int FindSlot()
    {
        var best = 0;
        for (var i = 1; i < s_Voices.Length; i++)
        {
            best = Dispensability(s_Voices[i]) > Dispensability(s_Voices[best]) ? i : best;
        }

        return best;

        static double Dispensability(in Voice voice) => voice.Clip is null ? double.MaxValue
            : voice.Group == MixerGroup.Music ? -2
            : voice.Loops ? -1
            : voice.Cursor;
    }
}
