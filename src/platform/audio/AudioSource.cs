namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Plays one clip that can be changed and stopped, and any number of one-shots that ring out by themselves.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public MixerGroup Group;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnActivate;

    /// <summary>The distance from the camera at which the sound has faded away. 0 is heard everywhere, and in a pause too.</summary>
    public float Range;

    private const float k_PausedBelowScale = 0.01f;

    private float m_EndTime;

    public bool IsPlaying => Time.RealNow < m_EndTime;

    private float Audibility => Range > 0f && Camera.Main is { } camera
        ? Maths.InverseLerp(Range, Range / 2f, Vector2.Distance(camera.Position, Position))
        : 1f;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
        {
            m_EndTime = Loop ? float.MaxValue : Time.RealNow + Clip.Length / Pitch;
            Mixer.Start(new Voice { Clip = Clip, Owner = this, Group = Group, Volume = Volume * Audibility, Speed = Pitch, Loops = Loop });
        }
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            m_EndTime = 0f;
            Mixer.Adjust(this, null, Pitch);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warning("A one-shot has no clip", this);
        }
        else if (Audibility is var audibility and > 0f && clip.TryTakeTurn())
        {
            float speed = Synthesizer.Transposed(Pitch, Rng.Visual.Range(-clip.Variation, clip.Variation));
            Mixer.Start(new Voice { Clip = clip, Group = Group, Volume = Volume * volume * audibility, Speed = speed });
        }
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected override void OnAfterFrame()
    {
        if (IsPlaying)
        {
            // An engine or a fire in the world would drone on under a pause screen.
            bool isHushed = Range > 0f && Time.Scale < k_PausedBelowScale;
            Mixer.Adjust(this, isHushed ? 0f : Volume * Audibility, Pitch);
        }
    }

    protected override void OnDeactivate() => Stop();
}
