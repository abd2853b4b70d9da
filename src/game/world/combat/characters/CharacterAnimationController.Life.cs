/*
 * Takes the character from birth to death. Birth hides and disables it, plays the optional birth
 * animation, tells the ready listeners, and only then enables its health and this controller.
 * PlayDeathAnim sets m_IsDead, which Birth checks after its waits, so a character killed early
 * never becomes active. Subscribe and Unsubscribe tie OnAnimationEvent to the skeleton, which
 * passes shots and throws on to the components that carry them out.
 */
namespace Kestrelvane.Duskwarden.Characters;

// Birth, death, and the routing of the skeleton's events in between.
public sealed partial class CharacterAnimationController
{
    /// <summary>Played once before the character may act or be hurt; empty for none.</summary>
    public string BirthAnimationName = "";

    public bool DestroyAfterDeathAnimation;

    private GrenadeThrowing? m_GrenadeThrowing;
    private SkeletonAnimation? m_EventSource;
    private Action<TrackEntry, AnimationEvent>? m_EventHandler;
    private bool m_IsDead;

    public void OnDeath() => PlayDeathAnim();

    public void PlayDeathAnim()
    {
        // A second call would restart the death animation and its sound.
        if (m_IsDead)
        {
            return;
        }

        m_IsDead = true;
        Get<Audio>()?.PlayDeathSound();
        SkeletonAnimation.State.SetEmptyAnimation(LowerBodyTrack, 0).IsReusable = true;
        SkeletonAnimation.State.SetEmptyAnimation(UpperBodyTrack, 0).IsReusable = true;
        var death = SetAnimation(DeathTrack, "Death", loop: false);
        death.IsReusable = true;
        if (DestroyAfterDeathAnimation)
        {
            // Waits for the length of the death animation, so the body goes when it ends.
            Node.Destroy(death.Animation.Duration);
        }

        Enabled = false;
    }

    protected override void OnActivate() => Subscribe();

    protected override void OnDeactivate() => Unsubscribe();

    protected override void OnFirstFrame() => RunSequence(Birth());

    private Routine Birth()
    {
        m_GrenadeThrowing = Get<GrenadeThrowing>();
        Enabled = false;
        Health.Enabled = false;
        SkeletonAnimation.Visible = false;
        // Subscribes here as well, so that events are heard while the controller is disabled
        // during the birth.
        Subscribe();
        yield return Wait.EndOfFrame;

        if (BirthAnimationName.Length > 0 && !m_IsDead)
        {
            Audio.PlayBirthSound();
            var birth = SetAnimation(LowerBodyTrack, BirthAnimationName, loop: false);
            (birth.MixDuration, birth.IsReusable) = (0, true);
            var duration = birth.Animation.Duration;
            SkeletonAnimation.Advance(0);
            // The skeleton stays hidden for one more frame after the birth animation is set, so
            // that its earlier pose is not seen.
            yield return Wait.Frame;

            SkeletonAnimation.Visible = true;
            yield return Wait.Seconds(duration);
        }

        SkeletonAnimation.Visible = true;
        if (m_IsDead)
        {
            yield break;
        }

        var listeners = SpareLists<IReadyListener>.Take();
        GetAllInChildren(listeners);
        foreach (var listener in listeners)
        {
            // Listeners run while health and this controller are still disabled; they must not
            // count on either.
            listener.OnReady();
        }

        SpareLists<IReadyListener>.Give(listeners);

        Health.Enabled = true;
        Enabled = true;
    }

    private void Subscribe()
    {
        // Drops any earlier subscription, so that repeated calls never make one shot event fire
        // twice.
        Unsubscribe();
        m_EventSource = FindSkeleton();
        m_EventSource?.State.Event += m_EventHandler ??= OnAnimationEvent;
    }

    private void Unsubscribe()
    {
        // Uses the remembered skeleton and the stored delegate, so the handler is taken off
        // exactly where it was added.
        m_EventSource.OrNull()?.State.Event -= m_EventHandler;
        m_EventSource = null;
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "Shot":
                Shooting.OnShotAnimationEvent();
                break;
            case "Throw":
                m_GrenadeThrowing?.OnThrowAnimationEvent();
                break;
        }
    }
}
