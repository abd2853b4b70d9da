/*
 * Keeps a chain of entries around Current: Previous links lead to those fading out, Next links to
 * those queued. Advance plays the current entry up to the moment its successor is due, then hands
 * the remaining time to that one through Start, where Current changes. Listeners run in the middle
 * of this and may replace the entry, so Current is checked again after they have run.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One layer of an <see cref="AnimationState"/>: the entry that plays, those fading out and those queued.</summary>
internal sealed class Track(int index, AnimationState state)
{
    // An entry replaced sooner than this was never seen. Skipping it keeps the fading chain short, also in pause.
    private const float k_UnseenAge = 0.001f;

    // Thirty frames of 1/30 s fall just short of a second in floats; an event must not slip a frame for that.
    private const float k_Tolerance = 0.0001f;

    public int Index => index;

    public TrackEntry? Current { get; private set; }

    public void Start(TrackEntry? entry)
    {
        var replaced = Current;
        Current = entry;
        if (replaced == null)
        {
            return;
        }

        // What was queued after the replaced entry is dropped, unless the queue itself moves on to its next entry.
        var queued = replaced.Next == entry ? null : replaced.Next;
        // With a mix of 0.2 s an entry of age 0 still weighs nothing over its Previous, so it can
        // be skipped. With a mix of 0 it shows in full at once and must stay to be faded from.
        var unseen = entry != null && replaced.Age < k_UnseenAge && replaced.MixDuration > 0;
        entry?.Previous = unseen ? replaced.Previous : replaced;
        // Cut before any Drop, which would otherwise release the entry that has just taken over
        // from the queue.
        replaced.Next = null;
        replaced.RaiseEnd();
        TrackEntry.DropQueue(queued);
        if (entry == null)
        {
            replaced.Drop();
        }
        else if (unseen)
        {
            // The new entry owns this chain now, so Drop must not release it.
            replaced.Previous = null;
            replaced.Drop();
        }
    }

    public void Enqueue(TrackEntry entry, float delay)
    {
        if (Current == null)
        {
            var empty = TrackEntry.Create(index, RigAnimation.Empty, false);
            empty.IsReusable = true;
            Start(empty);
        }

        var last = Current!;
        while (last.Next != null)
        {
            last = last.Next;
        }

        var duration = last.Animation.Duration;
        // A looping entry of 2 s at track time 3 ends its round at 4; a delay of -0.5 then gives
        // 3.5. A positive delay counts from the entry's start instead, or from now if it is empty.
        var end = last.Repeats ? duration * (MathF.Floor(last.TrackTime / duration) + 1) : duration;
        entry.StartsAt = delay > 0 ? delay + (last.IsEmpty ? last.TrackTime : 0) : end + delay;
        last.Next = entry;
    }

    public void Advance(float seconds)
    {
        while (Current is { } entry)
        {
            var next = entry.Next;
            var untilNext = next == null || entry.TimeScale <= 0
                ? float.PositiveInfinity
                : Math.Max(0, (next.StartsAt - entry.TrackTime) / entry.TimeScale);
            // If 0.1 s pass and the next entry is due in 0.04, this one plays 0.04 and the next
            // gets 0.06.
            Play(entry, Math.Min(seconds, untilNext));
            // A listener that changed the track or its queue has made untilNext stale, so the step
            // ends here.
            if (untilNext > seconds + k_Tolerance || Current != entry || entry.Next != next)
            {
                return;
            }

            seconds = Math.Max(0, seconds - untilNext);
            Start(next);
        }
    }

    private void Play(TrackEntry entry, float seconds)
    {
        // Each step begins where the last one's window ended, so no event repeats. The first
        // begins just below 0 to catch events at time 0, unless TrackTime was set ahead.
        var from = entry.HasAdvanced || entry.TrackTime > 0 ? entry.TrackTime + k_Tolerance : -k_Tolerance;
        entry.HasAdvanced = true;
        for (TrackEntry? fading = entry; fading != null; fading = fading.Previous)
        {
            fading.Age += seconds;
            fading.TrackTime += seconds * fading.TimeScale;
            if (fading.Age >= fading.MixDuration)
            {
                fading.DropPrevious();
            }
        }

        RaiseEvents(entry, from, entry.TrackTime + k_Tolerance);
    }

    private void RaiseEvents(TrackEntry entry, float after, float upTo)
    {
        var duration = entry.Animation.Duration;
        // Begins a round early and leaves the sorting to IsDue. With 2 s rounds, a step from 3.9
        // to 4.1 completes round 1 at 4, then raises round 2's events at time 0.
        var firstRound = entry.Repeats ? Math.Max(0, (int)(after / duration) - 1) : 0;
        var lastRound = entry.Repeats ? (int)(upTo / duration) : 0;
        for (var round = firstRound; round <= lastRound; round++)
        {
            var start = round * duration;
            foreach (var raised in entry.Animation.Events)
            {
                if (IsDue(start + raised.Time))
                {
                    entry.RaiseEvent(raised);
                    state.RaiseEvent(entry, raised);
                }
            }

            if (IsDue(start + duration))
            {
                entry.RaiseComplete();
            }
        }

        bool IsDue(float time) => time > after && time <= upTo && Current == entry;
    }
}
