namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One named animation of a rig: the channels it keys and the events it raises.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration, float mix)
    {
        Name = name;
        Duration = duration;
        Mix = mix;
    }

    /// <summary>Keys nothing, so mixing to it hands a track's bones back to the tracks below.</summary>
    public static RigAnimation Empty { get; } = new("", 0, 0);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Seconds it takes to fade in over the animation it replaces.</summary>
    public float Mix { get; }

    /// <summary>In order of time.</summary>
    public AnimationEvent[] Events { get; internal init; } = [];

    internal (int Index, Keyframes Keys)[] Channels { get; init; } = [];

    internal (int Slot, Keyframes Keys)[] Attachments { get; init; } = [];

    public bool HasEvent(string name) => Array.Exists(Events, raised => raised.Name == name);

    internal void Apply(float time, Span<float> pose)
    {
        var at = Fraction(time);
        foreach (var (index, keys) in Channels)
        {
            pose[index] = keys.Evaluate(at);
        }
    }

    internal void ApplyAttachments(float time, Span<int> shown)
    {
        var at = Fraction(time);
        foreach (var (slot, keys) in Attachments)
        {
            var attachment = (int)keys.Evaluate(at);
            shown[slot] = attachment == SlotData.Unchanged ? shown[slot] : attachment;
        }
    }

    private float Fraction(float time) => Duration > 0 ? time / Duration : 1;
}
