/*
 * Answers a hit that leaves the object alive with a sound and its clip; a hit that kills it gets
 * neither.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Makes an object flinch when it is hit.</summary>
public sealed class PlayAnimationOnHit : Component, IHitListener
{
    public AudioClip? AudioClip;

    public void OnHit(Health health)
    {
        if (health.IsDead)
        {
            return;
        }

        AudioManager.Instance.Play(AudioClip);
        var player = Require<ClipPlayer>();
        player.Enabled = true;
        player.Play();
    }
}
