namespace Kestrelvane.Duskwarden.Core;

/// <summary>Plays a sound each time its node is activated.</summary>
public sealed class PlaySoundOnEnable : Component
{
    public AudioClip Sound = null!;
    public float Volume = 1;

    protected override void OnActivate() => AudioManager.Instance.Play(Sound, Volume);
}
