namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What <see cref="ClipPlayer"/> and <see cref="Animator"/> share: named clips, of which one runs at a time.</summary>
public abstract class ClipDriver : Component, IContentCheck
{
    public Dictionary<string, AnimationClip> Clips = [];

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime;
    public float Speed = 1;

    // Looked through in order: a driver has few clips, and a dictionary for each of a crowd's would cost more than the search.
    private (AnimationClip Clip, object?[] Targets)[] m_Targets = [];
    private AnimationClip? m_Clip;

    /// <summary>The name of the clip played last.</summary>
    public string? Current { get; private set; }

    /// <summary>False once a clip that does not loop has reached its end, where it leaves its values.</summary>
    public bool IsPlaying { get; protected set; }

    /// <summary>How many times the clip has played through; a looping one counts on past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>A clip's length in seconds.</summary>
    public float Length(string name) => GetClip(name).Length;

    /// <summary>Reports the clips that a component needs and this one lacks.</summary>
    public void Expect(CheckReport report, params string[] names)
    {
        foreach (var name in names)
        {
            report.Require(Clips.ContainsKey(name), $"the {GetType().Name} on '{Node.Name}' has no clip '{name}'");
        }
    }

    public virtual void Check(CheckReport report)
    {
        foreach (var channel in Clips.Values.SelectMany(clip => clip.Channels).Where(channel => channel.FindTarget(Node) == null))
        {
            report.Error($"'{channel.Source.Field}' ({channel.Source.File}:{channel.Source.Line}) names nothing on or below '{Node.Name}'");
        }
    }

    /// <summary>Starts a clip and shows that moment of it at once, so that no frame is drawn with stale values.</summary>
    protected void Begin(string name, float normalizedTime)
    {
        m_Clip = GetClip(name);
        Current = name;
        IsPlaying = true;
        Seek(normalizedTime);
    }

    protected void Seek(float normalizedTime)
    {
        if (m_Clip is not { } clip)
        {
            return;
        }

        NormalizedTime = clip.Loop ? normalizedTime : Math.Min(normalizedTime, 1);
        IsPlaying &= clip.Loop || normalizedTime < 1;
        var at = clip.Loop ? Maths.Repeat(NormalizedTime, 1) : NormalizedTime;
        var targets = TargetsOf(clip);
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] ??= clip.Channels[i].FindTarget(Node);
            if (targets[i] is IDestructible target && target.IsAlive())
            {
                clip.Channels[i].Write(target, at);
            }
        }
    }

    protected override void OnAnimate()
    {
        if (IsPlaying)
        {
            var seconds = (RealTime ? Time.RealDelta : Time.Delta) * Speed;
            Seek(m_Clip!.Length > 0 ? NormalizedTime + seconds / m_Clip.Length : 1);
        }
    }

    private object?[] TargetsOf(AnimationClip clip)
    {
        foreach (var (known, targets) in m_Targets)
        {
            if (known == clip)
            {
                return targets;
            }
        }

        Array.Resize(ref m_Targets, m_Targets.Length + 1);
        return (m_Targets[^1] = (clip, new object?[clip.Channels.Length])).Targets;
    }

    private AnimationClip GetClip(string name) => Clips.GetValueOrDefault(name) ?? throw new ArgumentException($"{this} has no clip '{name}'.");
}
