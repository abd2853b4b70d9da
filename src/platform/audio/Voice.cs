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

        var recording = Clip.Recording;
        int frames = recording.Frames;
        m_FramesSinceStop += IsStopping ? output.Length / 2 : 0;
        float fade = !IsStopping ? 1f : Group == MixerGroup.Music ? Maths.Clamp01(1f - m_FramesSinceStop / k_MusicFadeFrames) : 0f;
        float target = Volume * groupGain * fade / short.MaxValue;
        Gain = Cursor == 0 ? target : Gain;
        float glide = (target - Gain) / (output.Length / 2);
        for (int i = 0; i < output.Length && Cursor < frames; i += 2)
        {
            Gain += glide;
            var sides = recording.At(Cursor) * Gain;
            output[i] += sides.X;
            output[i + 1] += sides.Y;
            Cursor += Speed;
            Cursor -= Loops && Cursor >= frames ? frames : 0;
        }

        if (fade == 0f || Cursor >= frames)
        {
            this = default;
        }
    }
}
