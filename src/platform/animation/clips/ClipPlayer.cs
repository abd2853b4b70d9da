namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Plays clips on request. Its own clip, the one <see cref="Play()"/> means, is the first.</summary>
public sealed class ClipPlayer : ClipDriver
{
    public bool PlayOnActivate;

    /// <summary>Plays the first clip from its start.</summary>
    public void Play()
    {
        // Unlike First(), the dictionary's own enumerator allocates nothing.
        using var clips = Clips.GetEnumerator();
        Play(clips.MoveNext() ? clips.Current.Key : throw new InvalidOperationException($"{this} has no clip."));
    }

    public void Play(string name) => Begin(name, 0);

    /// <summary>Leaves the values where they are.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Goes back to the start of the clip played last, and shows it.</summary>
    public void Rewind() => Seek(0);

    public override void Check(CheckReport report)
    {
        base.Check(report);
        report.Require(Clips.Count > 0, "a ClipPlayer needs at least one clip");
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDeactivate() => Stop();
}
