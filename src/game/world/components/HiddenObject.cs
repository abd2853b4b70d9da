/*
 * Keeps a list of the movement colliders inside its trigger and fades the skeleton in when the
 * first enters and out when the last leaves. Both fades run as sequences that take turns through
 * m_Fading.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>A skeleton that is invisible until somebody walks up to it.</summary>
public sealed class HiddenObject : Component, ITriggerEnter, ITriggerExit
{
    public float VisibilityChangeDuration = 0.2f;
    public AudioClip? AppearSound;
    public bool ReactToHeroesOnly = true;

    private readonly List<Collider> m_Inside = [];
    private SkeletonAnimation m_Animation = null!;
    private bool m_Fading;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.MovementCollider || (ReactToHeroesOnly && !HeroUtils.IsHeroMovementCollider(other)))
        {
            return;
        }

        m_Inside.Add(other);
        if (m_Inside.Count == 1)
        {
            StartSequence(Fade(from: 0, to: 1, AppearSound));
        }
    }

    public void OnTriggerExit(Collider other)
    {
        // Remove returns false for colliders that were filtered out on entry, so their leaving
        // starts no fade.
        if (m_Inside.Remove(other) && m_Inside.Count == 0 && Node.IsActive)
        {
            StartSequence(Fade(from: 1, to: 0, sound: null));
        }
    }

    protected override void OnCreate() => m_Animation = GetInChildren<SkeletonAnimation>()!;

    protected override void OnFirstFrame() => SetAlpha(0);

    /// <summary>
    /// A fade cut off by deactivation never reaches its last line, and the flag left set would
    /// block later fades.
    /// </summary>
    protected override void OnDeactivate() => m_Fading = false;

    private Routine Fade(float from, float to, AudioClip? sound)
    {
        // Someone who leaves during the fade-in starts the fade-out only after it has finished.
        while (m_Fading)
        {
            yield return Wait.Frame;
        }

        AudioManager.Instance.Play(sound);
        m_Fading = true;
        // The exact comparison ends because MoveTowards stops at the target. With 0.2 seconds and
        // frames of 0.02, each step is 0.1.
        for (var alpha = from; alpha != to;)
        {
            alpha = Maths.MoveTowards(alpha, to, Time.Delta / VisibilityChangeDuration);
            SetAlpha(alpha);
            yield return Wait.Frame;
        }

        m_Fading = false;
    }

    private void SetAlpha(float alpha) => m_Animation.Skeleton.Color = m_Animation.Skeleton.Color.WithAlpha(alpha);
}
