namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One playing of a clip inside the mixer.</summary>
internal struct Voice
{
    private const float k_MusicFadeFrames = 0.4f * Mixer.SampleRate;

    public AudioClip? Clip;

    /// <summary>The source that can still change or stop this playing; none for a one-shot.</summary>
    public AudioSource? Owner;

    public MixerGroup Group;
    public float Volume;
    public float Speed;
    public bool Loops;
    public double Cursor;

    /// <summary>The gain reached so far. It glides to its target, since a jump would click.</summary>
    public float Gain;

    public bool IsStopping;

    private int m_FramesSinceStop;

    public void AddTo(Span<float> output, float groupGain)
    {
        if (Clip is not { IsReady: true })
        {
            Clip = IsStopping ? null : Clip;
            return;
        }

        short[] samples = Clip.Samples;
        int frames = samples.Length / 2;
        m_FramesSinceStop += IsStopping ? output.Length / 2 : 0;
        float fade = !IsStopping ? 1f : Group == MixerGroup.Music ? Maths.Clamp01(1f - m_FramesSinceStop / k_MusicFadeFrames) : 0f;
        float target = Volume * groupGain * fade / short.MaxValue;
        Gain = Cursor == 0 ? target : Gain;
        float glide = (target - Gain) / (output.Length / 2);
        for (int i = 0; i < output.Length && Cursor < frames; i += 2)
        {
            int at = (int)Cursor;
            int next = (at + 1) % frames;
            float between = (float)(Cursor - at);
            Gain += glide;
            output[i] += float.Lerp(samples[2 * at], samples[2 * next], between) * Gain;
            output[i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * next + 1], between) * Gain;
            Cursor += Speed;
            Cursor -= Loops && Cursor >= frames ? frames : 0;
        }

        if (fade == 0f || Cursor >= frames)
        {
            this = default;
        }
    }
}
