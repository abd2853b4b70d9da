namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One playing (or queued) run of an animation on a track. It is safe to keep, unless it <see cref="IsReusable"/>.</summary>
public sealed class TrackEntry
{
    private static readonly Stack<TrackEntry> s_Spare = [];

    private TrackEntry()
    {
    }

    /// <summary>One of the animation's named events has come.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>The animation has played to its end; a looping one reports every round.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The entry has left its track, replaced or cleared. It raises nothing after this.</summary>
    public event Action<TrackEntry>? End;

    public int TrackIndex { get; private set; }

    public RigAnimation Animation { get; private set; } = RigAnimation.Empty;

    public bool Loop { get; set; }

    public float TimeScale { get; set; }

    /// <summary>Seconds it takes to fade in over the entry it replaced.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the animation played so far; keeps counting past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Set by a caller that keeps no reference, so that the entry can serve again once it has faded out.</summary>
    public bool IsReusable { get; set; }

    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>The moment of the animation that shows now.</summary>
    public float AnimationTime => Repeats ? Maths.Repeat(TrackTime, Animation.Duration) : Math.Min(TrackTime, Animation.Duration);

    internal bool Repeats => Loop && Animation.Duration > 0;

    internal bool IsEmpty => Animation == RigAnimation.Empty;

    /// <summary>Seconds since it started, whatever its own speed.</summary>
    internal float Age { get; set; }

    internal bool HasAdvanced { get; set; }

    /// <summary>The entry that is fading out under this one.</summary>
    internal TrackEntry? Previous { get; set; }

    internal TrackEntry? Next { get; set; }

    /// <summary>For a queued entry, the track time of the entry before it at which it takes over.</summary>
    internal float StartsAt { get; set; }

    internal static TrackEntry Create(int trackIndex, RigAnimation animation, bool loop, float? mix = null)
    {
        var entry = s_Spare.TryPop(out var spare) ? spare : new TrackEntry();
        (entry.TrackIndex, entry.Animation, entry.Loop, entry.MixDuration) = (trackIndex, animation, loop, mix ?? animation.Mix);
        (entry.TimeScale, entry.TrackTime, entry.Age, entry.StartsAt, entry.HasAdvanced, entry.IsReusable) = (1, 0, 0, 0, false, false);
        return entry;
    }

    /// <summary>Lets go of all that has faded out under this entry.</summary>
    internal void DropPrevious()
    {
        if (Previous is not { } faded)
        {
            return;
        }

        Previous = null;
        faded.DropPrevious();
        faded.Release();
    }

    /// <summary>Lets go of this entry, which has left its track, with all that faded under it or was queued after it.</summary>
    internal void Drop()
    {
        DropPrevious();
        DropQueue(Next);
        Next = null;
        Release();
    }

    /// <summary>Lets go of entries that were queued and will never play.</summary>
    internal static void DropQueue(TrackEntry? queued)
    {
        while (queued != null)
        {
            var after = queued.Next;
            queued.Next = null;
            queued.Release();
            queued = after;
        }
    }

    private void Release()
    {
        if (IsReusable)
        {
            (Event, Complete, End) = (null, null, null);
            s_Spare.Push(this);
        }
    }

    internal void RaiseEvent(AnimationEvent raised) => Event?.Invoke(this, raised);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void Apply(Span<float> pose)
    {
        if (Previous == null || Age >= MixDuration)
        {
            Animation.Apply(AnimationTime, pose);
            return;
        }

        Span<float> before = stackalloc float[pose.Length];
        pose.CopyTo(before);
        Previous.Apply(before);
        Animation.Apply(AnimationTime, pose);
        var mix = Age / MixDuration;
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = before[i] + (pose[i] - before[i]) * mix;
        }
    }
}
