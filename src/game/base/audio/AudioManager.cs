namespace Kestrelvane.Duskwarden.Core;

/// <summary>Plays the scene's sound effects. A clip that forty coins ask for in one frame sounds once.</summary>
[RunOrder(1000)]
public sealed class AudioManager : Singleton<AudioManager>
{
    private const float k_Earshot = 20;

    public AudioClip BunchOfCoinsSound = null!;
    public AudioClip CounterSound = null!;
    public AudioClip ButtonClickSound = null!;
    public AudioClip MagicSound = null!;

    private readonly List<ClipInfo> m_Requests = [];
    private AudioSource m_Source = null!;

    public enum SoundId
    {
        DefaultButtonSound,
        CounterSound,
        BunchOfCoinsSound,
        Magic,
    }

    /// <summary>Requests are accepted. Off while a level is built, so that building it is silent.</summary>
    public bool Running { get; set; } = true;

    public void Play(AudioClip? clip, float volume = 1)
    {
        if (Running && clip != null && !m_Requests.Contains(new ClipInfo(clip, volume)))
        {
            m_Requests.Add(new ClipInfo(clip, volume));
        }
    }

    /// <summary>For a trap that goes on working in a room that the heroes have left.</summary>
    public void PlayWithinEarshot(AudioClip? clip, Vector2 position)
    {
        if (Camera.Main is not { } camera || Vector2.Distance(camera.Position, position) < k_Earshot)
        {
            Play(clip);
        }
    }

    public void Play(SoundId soundId) => Play(soundId switch
    {
        SoundId.DefaultButtonSound => ButtonClickSound,
        SoundId.CounterSound => CounterSound,
        SoundId.BunchOfCoinsSound => BunchOfCoinsSound,
        SoundId.Magic => MagicSound,
        _ => throw new ArgumentOutOfRangeException(nameof(soundId), soundId, null),
    });

    protected override void OnCreate()
    {
        m_Source = Require<AudioSource>();
        Mixer.MasterVolume = 1;
    }

    protected override void OnAfterFrame()
    {
        foreach (var request in m_Requests)
        {
            m_Source.PlayOneShot(request.Clip, request.Volume);
        }

        m_Requests.Clear();
    }

    private readonly record struct ClipInfo(AudioClip Clip, float Volume);
}
