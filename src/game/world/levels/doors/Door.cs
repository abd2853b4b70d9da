/*
 * Runs a door through Closed, Opening, Opened and Closing. Open, Close and the switches only
 * record a wish in m_DesiredState; OnFrame compares it, or ForcedState if set, with CurrentState
 * and starts a move. A move is never broken off: a wish to close that comes during Opening is
 * acted on once the door is Opened. StartAnim gives the clip's length, which times the end of the
 * move.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A door, opened by its room or by switches. It blocks until it is fully open and from the moment it starts to close.</summary>
public sealed class Door : Component, ISwitchable, ITriggerEnter, IContentCheck
{
    private const string k_Open = "Open";
    private const string k_Close = "Close";
    private const string k_Closed = "Closed";
    /// <summary>
    /// Seconds after a clip's end before the skeletons are frozen.
    /// </summary>
    private const float k_RestDelay = 0.5f;

    public AudioClip? OpenCloseSound;
    public float SoundVolume = 0.5f;

    /// <summary>The door stands in a vertical wall: characters pass from side to side.</summary>
    public bool IsVertical;
    public float OpenSortingOffset;

    /// <summary>The posts, which still block when the door is open.</summary>
    public Collider[] AlwaysEnabledColliders = [];

    /// <summary>
    /// Includes the posts, which SetBlocking therefore has to spare.
    /// </summary>
    private Collider[] m_Colliders = [];
    private SkeletonAnimation[] m_Animations = [];
    private State m_DesiredState = State.Closed;
    private float m_RestTime = float.MaxValue;
    private float m_AnimationEndTime = float.MaxValue;
    /// <summary>
    /// Switches now on; the door closes when the last goes off.
    /// </summary>
    private int m_Count;

    public enum State
    {
        Opening = 0,
        Opened = 1,
        Closing = 2,
        Closed = 3,
    }

    public State CurrentState { get; private set; } = State.Closed;

    /// <summary>While set, this counts in place of what the room and the switches want.</summary>
    public State? ForcedState { get; set; }

    public void Open() => m_DesiredState = State.Opened;

    /// <summary>
    /// Leaves m_Count alone, so it closes the door even while switches are on.
    /// </summary>
    public void Close() => m_DesiredState = State.Closed;

    public void ForceKeepOpened() => ForcedState = State.Opened;

    /// <summary>
    /// The door returns to the latest wish, which was still being recorded while the force was set.
    /// </summary>
    public void ClearForcedState() => ForcedState = null;

    public void SwitchOn()
    {
        m_Count++;
        Open();
    }

    public void SwitchOff()
    {
        // A surplus SwitchOff must not go below zero. From -1, two switches turned on would count
        // as 1, and turning one off would close the door on the other.
        m_Count = Math.Max(0, m_Count - 1);
        if (m_Count == 0)
        {
            Close();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CurrentState == State.Closed && other.Node.Tag == Tags.PickupCollider)
        {
            DialogueManager.Trigger(InGameDialogueTrigger.ClosedDoor, Health.FindInParent(other)?.Node);
            // Only replays the closed clip; the state stays Closed.
            StartAnim(k_Closed);
        }
    }

    public void Check(CheckReport report) =>
        GetAllInChildren<SkeletonAnimation>().ForEach(animation => animation.Rig.Expect(report).Animations(k_Open, k_Close, k_Closed));

    protected override void OnCreate()
    {
        m_Animations = [.. GetAllInChildren<SkeletonAnimation>()];
        m_Colliders = [.. GetAllInChildren<Collider>()];
    }

    /// <summary>
    /// Only poses the skeletons and leaves the colliders as they were set up.
    /// </summary>
    protected override void OnFirstFrame() => StartAnim(k_Closed);

    protected override void OnFrame()
    {
        // Comes before the switch, so that a move started in this same frame unfreezes the
        // skeletons again.
        if (Time.Now > m_RestTime)
        {
            m_RestTime = float.MaxValue;
            Array.ForEach(m_Animations, static animation => animation.Frozen = true);
        }

        var target = ForcedState ?? m_DesiredState;
        switch (CurrentState)
        {
            case State.Closed when target == State.Opened:
                StartMoving(State.Opening, k_Open);
                break;
            case State.Opening when Time.Now >= m_AnimationEndTime:
                SetBlocking(false);
                Settle(State.Opened, OpenSortingOffset);
                break;
            case State.Opened when target == State.Closed:
                // Blocks before the clip starts, so characters are pushed out of the doorway
                // before the door shuts.
                SetBlocking(true);
                StartMoving(State.Closing, k_Close);
                break;
            case State.Closing when Time.Now >= m_AnimationEndTime:
                Settle(State.Closed, 0f);
                break;
        }
    }

    private void StartMoving(State state, string animation)
    {
        CurrentState = state;
        m_AnimationEndTime = Time.Now + StartAnim(animation);
        AudioManager.Instance.Play(OpenCloseSound, SoundVolume);
    }

    private void Settle(State state, float sortingOffset)
    {
        // The sorting offset changes only here, at rest, so a closing door keeps the open offset
        // until it is shut.
        CurrentState = state;
        if (GetInChildren<SortingOrderController>() is { } sorting)
        {
            sorting.Offset = sortingOffset;
            sorting.SetOrderAuto();
        }
    }

    private float StartAnim(string name)
    {
        var length = 0f;
        foreach (var animation in m_Animations)
        {
            animation.Frozen = false;
            // The last skeleton's clip sets the length for all. With no skeletons it stays 0, and
            // the move ends on the next frame.
            length = animation.State.SetAnimation(0, name, false).Animation.Duration;
        }

        m_RestTime = Time.Now + length + k_RestDelay;
        return length;
    }

    private void SetBlocking(bool blocking)
    {
        GetInChildren<NavObstacle>()?.Enabled = blocking;
        foreach (var collider in m_Colliders)
        {
            // Posts stay enabled both ways; the other colliders follow the door.
            collider.Enabled = blocking || AlwaysEnabledColliders.Contains(collider);
            if (blocking)
            {
                // Pushes along the way through: sideways for a door in a vertical wall, otherwise
                // up or down.
                collider.Get<CharacterPusher>()?.PushCharacters(IsVertical ? PushDirection.LeftRight : PushDirection.UpDown);
            }
        }
    }
}
