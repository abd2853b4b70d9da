/*
 * Drives the two body tracks from the request flags on every unpaused frame. OnAfterFrame first
 * clears the deadlines that have passed, then starts a landing, waits out a held upper body or
 * lets ChooseUpperBody pick, and sets walk or idle below unless a landing runs. Landing and throw
 * requests are used up as they start; the walk, reload and attack flags stay up until other code
 * lowers them.
 */
namespace Kestrelvane.Duskwarden.Characters;

// Turning the frame's requests into animations.
public sealed partial class CharacterAnimationController
{
    private bool IsUpperBodyHeld =>
        Time.Now < m_NextAttackStartTime || Time.Now < m_OverrideAnimationEndTime || m_ThrowEndTime.HasValue || m_HitEndTime.HasValue;

    protected override void OnAfterFrame()
    {
        if (MissionScene.Exists && MissionScene.Instance.Paused)
        {
            return;
        }

        // The refill comes before the choice below because it lowers ReloadAnimRequested;
        // otherwise the looping reload would play on with no deadline left to end it.
        if (Expire(ref m_ReloadFinishTime))
        {
            Shooting.OnReloadFinished();
        }

        Expire(ref m_HitEndTime);
        Expire(ref m_ThrowEndTime);
        Expire(ref m_LandingEndTime);
        var landingRunning = m_LandingEndTime.HasValue;

        if (LandingAnimRequested)
        {
            LandingAnimRequested = false;
            m_LandingEndTime = EndOf(SetAnimation(LowerBodyTrack, "Landing", loop: false));
        }
        else if (landingRunning || IsUpperBodyHeld)
        {
            RelaxBetweenAttacks();
        }
        else
        {
            ChooseUpperBody();
        }

        if (landingRunning)
        {
            // With both states forgotten, walk or idle counts as a change once the landing is over
            // and is started again.
            m_CurrentLowerBodyAnimation = LowerBodyAnimation.None;
            m_CurrentUpperBodyAnimation = UpperBodyAnimation.None;
        }
        else
        {
            ForceLowerBodyAnimation(WalkAnimRequested ? LowerBodyAnimation.Walk : LowerBodyAnimation.Idle);
        }
    }

    private static bool Expire(ref float? deadline)
    {
        // A null deadline compares as false, so one that is not set does not expire.
        if (Time.Now >= deadline)
        {
            deadline = null;
            return true;
        }

        return false;
    }

    private void RelaxBetweenAttacks()
    {
        // An attack of 0.6 s started at 10 with a delay of 0.5 blends to idle from 10.4, and the
        // next may start at 11.1. The state stays Attack meanwhile.
        if (Time.Now < m_NextAttackStartTime && Time.Now >= m_IdleAfterAttackTime - k_Blend)
        {
            m_IdleAfterAttackTime = float.MaxValue;
            var idle = SetAnimation(UpperBodyTrack, k_Idle, loop: true);
            (idle.MixDuration, idle.IsReusable) = (k_Blend, true);
        }
    }

    private void ChooseUpperBody()
    {
        if (ThrowAnimRequested && m_CurrentUpperBodyAnimation != UpperBodyAnimation.Throw)
        {
            ThrowAnimRequested = false;
            m_ThrowEndTime = EndOf(SetUpperBodyAnimation(UpperBodyAnimation.Throw));
        }
        else if (ReloadAnimRequested)
        {
            if (!IsReloadingAnimationRunning())
            {
                // At a modifier of 0.5, a 2 s reload plays at double speed and its deadline is 1 s
                // away.
                SetUpperBodyAnimation(UpperBodyAnimation.Reload).TimeScale = 1 / Shooting.ReloadDurationModifier;
                m_ReloadFinishTime = Time.Now + Shooting.ReloadDuration;
            }
        }
        else if (AttackAnimRequested)
        {
            if (!AttackLoops || !IsAttackAnimationRunning())
            {
                m_NextAttackStartTime = EndOf(SetUpperBodyAnimation(UpperBodyAnimation.Attack)) + AdditionalAttackAnimationDelay;
            }
        }
        else
        {
            ForceIdle();
        }
    }
}
