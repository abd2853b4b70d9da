namespace Kestrelvane.Duskwarden.Characters;

/// <summary>A character's own sounds, played on the audio source beside it.</summary>
public sealed class Audio : Component
{
    private const int k_FramesBetweenDeaths = 3;

    // Shared by all characters, so that a wave that is born or wiped out at once does not stack one sound into a roar.
    private static int s_LastBirthFrame;
    private static int s_LastDeathFrame;

    public AudioClip? HitSound;
    public AudioClip? DeathSound;
    public AudioClip? AbilityStartSound;
    public AudioClip? AbilityEndSound;
    public AudioClip? BirthSound;
    public AudioClip? AttackSound;

    private AudioSource? m_Source;

    public AudioSource Source => m_Source ??= Get<AudioSource>() ?? Node.Add<AudioSource>();

    public float HitSoundDuration => HitSound?.Length ?? 0;

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
        {
            Source.PlayOneShot(clip);
        }
    }

    public void PlayHitSound() => PlaySound(HitSound);

    public void PlayAbilityStartSound() => PlaySound(AbilityStartSound);

    public void PlayAbilityEndSound() => PlaySound(AbilityEndSound);

    public void PlayAttackSound() => PlaySound(AttackSound);

    public void Stop() => Source.Stop();

    /// <summary>Cuts off the character's other sounds, unless someone else died within the last few frames.</summary>
    public void PlayDeathSound()
    {
        if (Time.FrameCount > s_LastDeathFrame + k_FramesBetweenDeaths)
        {
            Stop();
            PlaySound(DeathSound);
            s_LastDeathFrame = Time.FrameCount;
        }
    }

    public void PlayBirthSound()
    {
        if (s_LastBirthFrame < Time.FrameCount)
        {
            PlaySound(BirthSound);
            s_LastBirthFrame = Time.FrameCount;
        }
    }
}
