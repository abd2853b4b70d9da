namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Keys for properties of a node, of the nodes below it and of their components. See docs/content.md for the format.</summary>
public sealed class AnimationClip : Asset, IContentReadable<AnimationClip>
{
    /// <summary>In seconds.</summary>
    public float Length { get; private init; }

    public bool Loop { get; private init; }

    internal ClipChannel[] Channels { get; private init; } = [];

    public static AnimationClip Read(ContentValue value)
    {
        var length = value.Require("Length").AsFloat();
        var reader = new ClipChannelReader(new KeyReader(value, length));
        var errors = new ContentErrors();
        List<ClipChannel> channels = [];
        foreach (var (key, keyed) in value.Entries.Where(entry => entry.Key is not ("Length" or "Loop")))
        {
            errors.Try(() => channels.Add(reader.Read(key, keyed)));
        }

        errors.ThrowIfAny();
        return new AnimationClip { Length = length, Loop = value["Loop"]?.AsBool() ?? false, Channels = [.. channels] };
    }
}
