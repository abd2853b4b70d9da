namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a skeleton is playing: numbered tracks, of which a higher one overrides only what it keys.</summary>
public sealed class AnimationState
{
    private readonly Rig m_Rig;
    private readonly List<Track> m_Tracks = [];

    internal AnimationState(Rig rig) => m_Rig = rig;

    /// <summary>The named events of every track.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>Changes whenever the pose may have, so that a skeleton nobody looks at is never posed.</summary>
    internal int Version { get; private set; }

    /// <summary>The entry on a track. A finished one stays, holding its last pose, until it is replaced.</summary>
    public TrackEntry? GetCurrent(int track) => FindTrack(track)?.Current;

    /// <summary>Replaces what the track plays and drops its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => Start(TrackEntry.Create(track, m_Rig.GetAnimation(name), loop));

    /// <summary>
    /// Queues an animation. A positive delay counts from the start of the entry before it; zero or less counts from that entry's end.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        return Enqueue(TrackEntry.Create(track, m_Rig.GetAnimation(name), loop), delay);
    }

    /// <summary>Fades the track out. Repeating the call never restarts the fade, though it can shorten it.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mix)
    {
        if (GetCurrent(track) is not { IsEmpty: true } fading)
        {
            return Start(TrackEntry.Create(track, RigAnimation.Empty, false, mix));
        }

        fading.Next = null;
        if (mix < fading.MixDuration)
        {
            fading.MixDuration = mix;
            Version++;
        }

        return fading;
    }

    /// <summary>Queues a fade-out; the delay is that of <see cref="AddAnimation"/>.</summary>
    public TrackEntry AddEmptyAnimation(int track, float mix, float delay = 0)
    {
        return Enqueue(TrackEntry.Create(track, RigAnimation.Empty, false, mix), delay);
    }

    public void ClearTrack(int track)
    {
        Version++;
        FindTrack(track)?.Start(null);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < m_Tracks.Count; i++)
        {
            ClearTrack(m_Tracks[i].Index);
        }
    }

    /// <summary>Moves every track on and raises the events it passes.</summary>
    public void Advance(float seconds)
    {
        Version++;
        for (var i = 0; i < m_Tracks.Count; i++)
        {
            var track = m_Tracks[i];
            track.Advance(seconds);
            Version++;

            // A handler may have opened a lower track and so moved this one along.
            while (m_Tracks[i] != track)
            {
                i++;
            }
        }
    }

    internal void RaiseEvent(TrackEntry entry, AnimationEvent raised) => Event?.Invoke(entry, raised);

    internal void Apply(Span<float> pose, Span<int> attachments)
    {
        foreach (var track in m_Tracks)
        {
            if (track.Current is { } entry)
            {
                entry.Apply(pose);
                entry.Animation.ApplyAttachments(entry.AnimationTime, attachments);
            }
        }
    }

    private TrackEntry Start(TrackEntry entry)
    {
        Version++;
        OpenTrack(entry.TrackIndex).Start(entry);
        return entry;
    }

    private TrackEntry Enqueue(TrackEntry entry, float delay)
    {
        if (GetCurrent(entry.TrackIndex) == null && delay <= 0)
        {
            return Start(entry);
        }

        OpenTrack(entry.TrackIndex).Enqueue(entry, delay);
        return entry;
    }

    private Track? FindTrack(int index)
    {
        foreach (var track in m_Tracks)
        {
            if (track.Index == index)
            {
                return track;
            }
        }

        return null;
    }

    private Track OpenTrack(int index)
    {
        if (FindTrack(index) is not { } track)
        {
            track = new Track(index, this);
            m_Tracks.Add(track);
            m_Tracks.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        }

        return track;
    }
}
