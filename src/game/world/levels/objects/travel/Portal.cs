/*
 * Runs one end of a pair of portals as a state machine that OnFrame moves by at most one state per
 * frame. An open portal charges while the whole team stands in it; when full, it marks itself as
 * Sending and the other end as Receiving. On its next frame it moves both heroes and starts
 * Receive on the destination, which holds that end back until they have stepped off.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One end of the way to the dark tomb. It opens while no enemy lives, and takes both heroes or neither.</summary>
public sealed class Portal : TeamEffortTrigger, IContentCheck
{
    private const string k_Open = "Open";
    private const string k_Idle = "Idle";
    private const string k_Close = "Close";
    private const float k_ArrivalDistance = 1;

    public float TimeToEnter = 3;

    /// <summary>The heroes speak of stairs, not of a portal.</summary>
    public bool IsStairs;

    public enum State
    {
        /// <summary>
        /// The first value is also the default, so a new portal begins by playing its closing
        /// animation and then waits as Closed.
        /// </summary>
        Closing,
        Closed,
        Opening,
        Open,
        Sending,
        /// <summary>
        /// OnFrame has no case for this state, so only Receive ends it. Otherwise the arriving team
        /// would at once charge the way back.
        /// </summary>
        Receiving,
    }

    public State CurrentState { get; private set; }

    /// <summary>
    /// A failed search is not remembered, so it is repeated on each access until another portal
    /// exists.
    /// </summary>
    public Portal? OtherPortal => field ??= Scenes.FindAll<Portal>().Find(portal => portal != this);

    /// <summary>
    /// A pending spawn keeps the portal shut even while the enemy count is 0.
    /// </summary>
    private static bool IsLevelClear => MissionScene.Instance.EnemyManager.EnemyCount == 0 && MissionScene.Instance.SpawnManager.PendingCount == 0;

    private SkeletonAnimation Skeleton => GetInChildren<SkeletonAnimation>(includeInactive: true)!;

    public void Check(CheckReport report) => Skeleton.Rig.Expect(report).Animations(k_Open, k_Idle, k_Close);

    protected override void OnFrame()
    {
        if (HeroCount == 1)
        {
            RemarkOnState();
        }

        // Charging starts over from 0 as soon as one hero leaves or the portal is no longer open.
        if (CurrentState != State.Open || !IsTeamHere)
        {
            Progress = 0;
            DestroyUI();
        }

        switch (CurrentState)
        {
            case State.Closing:
                Skeleton.State.SetAnimation(0, k_Close, false);
                CurrentState = State.Closed;
                break;
            case State.Closed when IsLevelClear:
                CurrentState = State.Opening;
                break;
            case State.Opening:
                Skeleton.State.SetAnimation(0, k_Open, false);
                Skeleton.State.AddAnimation(0, k_Idle, true);
                CurrentState = State.Open;
                break;
            // Stands before the charging case, so that a new enemy closes the portal even with the
            // team inside.
            case State.Open when !IsLevelClear:
                CurrentState = State.Closing;
                break;
            case State.Open when IsTeamHere && OtherPortal is { } destination:
                Charge(destination);
                break;
            case State.Sending:
                // Sending is entered only from Charge, which already had a destination, so
                // OtherPortal is set here.
                Send(OtherPortal!);
                break;
        }
    }

    private void RemarkOnState()
    {
        if (CurrentState == State.Closed)
        {
            Remark(IsStairs ? InGameDialogueTrigger.StairsClosed : InGameDialogueTrigger.PortalClosed);
        }
        else if (CurrentState == State.Open)
        {
            Remark(IsStairs ? InGameDialogueTrigger.StairsOpen : InGameDialogueTrigger.PortalOpen);
        }
    }

    private void Charge(Portal destination)
    {
        Advance(TimeToEnter, MissionScene.Instance.SharedPrefabs.EnteringProgressPrefab);
        if (Progress >= 1)
        {
            CurrentState = State.Sending;
            destination.CurrentState = State.Receiving;
        }
    }

    private void Send(Portal destination)
    {
        // This end opens again by the usual way, through Opening, if the level is still clear.
        CurrentState = State.Closed;
        MissionScene.Instance.ToggleDarkness();
        Get<AudioSource>()?.Play();
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_archaeologist);
        foreach (var hero in MissionScene.Instance.HeroManager.BothHeroes)
        {
            // Keeps each hero's sideways offset and puts him 1 below the destination: from 10.4 at
            // a portal at 10 to 50.4 at one at 50.
            hero.Position = destination.Position + new Vector2(hero.Position.X - Position.X, -k_ArrivalDistance);
            hero.Require<Aiming>().ResetAiming();
        }

        destination.StartSequence(destination.Receive());
    }

    private Routine Receive()
    {
        // The portal looks empty until a physics step has reported the heroes at their new place.
        yield return Wait.PhysicsStep;
        yield return Wait.Frame;
        yield return Wait.Until(() => HeroCount == 0);
        // Goes straight to Open without the opening animation. If enemies have appeared meanwhile,
        // the next OnFrame starts closing it.
        CurrentState = State.Open;
    }
}
