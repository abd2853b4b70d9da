/*
 * Turns the document's animations into RigAnimation objects, with bone, slot and constraint names
 * resolved to indices, so the rig must have those before ReadAll runs. ReadAll calls Get for each
 * entry, Get calls Read for a name not yet known, and Read calls Get again for the models listed
 * under "Like". Finished animations are kept in m_Read, while m_Reading holds the names begun for
 * the current entry and so exposes a circle.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Reads a rig's animations, each of which may start from others.</summary>
internal sealed class RigAnimationReader(Rig rig, ContentValue document)
{
    private const float k_DefaultMix = 0.1f;
    /// <summary>
    /// Goes with x and y keys only, which are written in pixels; the other properties are passed on
    /// without a factor.
    /// </summary>
    private const float k_Pixel = 1 / Sprite.PixelsPerUnit;

    private readonly Dictionary<string, RigAnimation> m_Read = [];
    private readonly HashSet<string> m_Reading = [];

    public OrderedDictionary<string, RigAnimation> ReadAll()
    {
        var errors = new ContentErrors();
        OrderedDictionary<string, RigAnimation> animations = [];
        foreach (var (name, value) in document["Animations"]?.Entries ?? [])
        {
            // A read that throws leaves its name in the set. Without clearing, a later animation
            // that is like the broken one would be reported as a circle instead of with the real
            // error.
            m_Reading.Clear();
            errors.Try(() => animations[name] = Get(name, value));
        }

        errors.ThrowIfAny();
        return animations;
    }

    /// <summary>
    /// An entry with several words gives one event per word, all named by its key. The fraction is
    /// multiplied by the length because events are kept in seconds.
    /// </summary>
    private static IEnumerable<AnimationEvent> ReadEvents(ContentValue events, KeyReader keys, float length) => events.Entries.SelectMany(
        entry => KeyReader.Words(entry.Value), (entry, time) => new AnimationEvent(entry.Key, keys.Fraction(entry.Value, time) * length));

    /// <summary>
    /// The place is where the name was mentioned, so an unknown or circular model is reported at
    /// the "Like" that asks for it. The lookup in m_Read has to come first: two animations may
    /// share a finished model, and m_Reading alone would take the second visit for a circle.
    /// </summary>
    private RigAnimation Get(string name, ContentValue place)
    {
        if (m_Read.TryGetValue(name, out var known))
        {
            return known;
        }

        var value = document["Animations"]![name] ?? throw place.Error($"there is no animation '{name}'");
        return m_Reading.Add(name) ? m_Read[name] = Read(name, value) : throw place.Error($"'{name}' is like itself");
    }

    private RigAnimation Read(string name, ContentValue value)
    {
        RigAnimation[] models = [.. (value["Like"]?.AsList() ?? []).Select(like => Get(like.Text, like))];
        var length = value["Length"]?.AsFloat() ?? models.FirstOrDefault()?.Duration ?? throw value.Error("'Length' is required");
        // The first model's mix comes before the document's, and a model has one in any case, so
        // the document's "Mix" reaches only animations without models.
        var mix = value["Mix"]?.AsFloat() ?? models.FirstOrDefault()?.Mix ?? document["Mix"]?.AsFloat() ?? k_DefaultMix;
        var keys = new KeyReader(value, length);
        var errors = new ContentErrors();
        // Models go in first and own keys are appended, an order the grouping below depends on.
        // Keys can be taken over as they are, since their times are fractions.
        List<(int Index, Keyframes)> channels = [.. models.SelectMany(model => model.Channels)];
        List<(int Slot, Keyframes)> attachments = [.. models.SelectMany(model => model.Attachments)];
        foreach (var (key, keyed) in value.Entries.Where(entry => entry.Key is not ("Like" or "Length" or "Mix" or "Events")))
        {
            // The last dot separates the property, so an owner may contain dots itself:
            // "Arm.Left.x" is x of "Arm.Left". A key with no dot, or with nothing before it, is an
            // unknown field.
            var dot = key.LastIndexOf('.');
            errors.Try(() =>
            {
                var (owner, property) = dot > 0 ? (key[..dot], key[(dot + 1)..]) : throw keyed.Error("unknown field");
                if (property == "show")
                {
                    attachments.AddRange(ReadAttachments(owner, keyed, keys));
                }
                else
                {
                    channels.AddRange(ReadChannels(owner, property, keyed, keys));
                }
            });
        }

        errors.ThrowIfAny();
        // Own events replace the models' events altogether. Inherited ones keep their relative
        // place: an event at 0.5 s of a 2 s model lands at 0.25 s when the new length is 1 s.
        IEnumerable<AnimationEvent> events = value["Events"] is { } own
            ? ReadEvents(own, keys, length)
            : models.SelectMany(
                model => model.Events,
                (model, raised) => raised with { Time = Maths.InverseLerp(0, model.Duration, raised.Time) * length });
        // The last entry for an index wins: own keys beat the models', and a later model beats an
        // earlier one.
        return new RigAnimation(name, length, mix)
        {
            Channels = [.. channels.GroupBy(channel => channel.Index, (_, rivals) => rivals.Last())],
            Attachments = [.. attachments.GroupBy(attachment => attachment.Slot, (_, rivals) => rivals.Last())],
            Events = [.. events.OrderBy(raised => raised.Time)],
        };
    }

    private IEnumerable<(int, Keyframes)> ReadChannels(string owner, string property, ContentValue value, KeyReader keys)
    {
        // Handled before the bone lookup because the owner is a constraint here, whose name need
        // not be a bone's.
        if (property == "mix")
        {
            return rig.ConstraintIndices.TryGetValue(owner, out var ik)
                ? [(rig.MixChannelOf(ik), keys.Numbers(value))]
                : throw value.Error($"there is no IK constraint '{owner}'");
        }

        var bone = rig.BoneIndices.TryGetValue(owner, out var index) ? index : throw value.Error($"there is no bone '{owner}'");
        (BoneChannel First, Keyframes[] Keys) read = property switch
        {
            "x" => (BoneChannel.X, [keys.Numbers(value, k_Pixel)]),
            "y" => (BoneChannel.Y, [keys.Numbers(value, k_Pixel)]),
            "rotate" => (BoneChannel.Rotation, [keys.Numbers(value)]),
            "scale" => (BoneChannel.ScaleX, [keys.Numbers(value), keys.Numbers(value)]),
            "scaleX" => (BoneChannel.ScaleX, [keys.Numbers(value)]),
            "scaleY" => (BoneChannel.ScaleY, [keys.Numbers(value)]),
            "color" => (BoneChannel.Red, keys.Colors(value)[..^1]),
            "alpha" => (BoneChannel.Alpha, [keys.Numbers(value)]),
            _ => throw value.Error($"'{property}' is none of x, y, rotate, scale, scaleX, scaleY, color, alpha, show and mix"),
        };
        // Several Keyframes fill neighbouring channels, so this relies on the order of
        // BoneChannel. "scale" on bone 2 keys 2 * 9 + 3 = 21 and 22. For "color" the last array is
        // dropped, which leaves Alpha to "alpha".
        return read.Keys.Select((channel, i) => (Rig.ChannelOf(bone, read.First) + i, channel));
    }

    private IEnumerable<(int, Keyframes)> ReadAttachments(string owner, ContentValue value, KeyReader keys)
    {
        // A shared build may blink eyes that not every character drawn for it has.
        var isInherited = value.File != document.Require("Art").File;
        // Keys from another file than the art's are skipped if only the slot is missing; the bone
        // must still exist.
        if (!rig.SlotIndices.TryGetValue(owner, out var slot))
        {
            return isInherited && rig.BoneIndices.ContainsKey(owner) ? [] : throw value.Error($"there is no slot '{owner}'");
        }

        // Choices become attachment indices stored as key values. A name the slot lacks must not
        // pass as the -1 of IndexOf, which would hide the slot: inherited keys leave it unchanged,
        // others fail.
        return [(slot, keys.Choices(value, name => name switch
        {
            "none" => SlotData.Nothing,
            "keep" => SlotData.Unchanged,
            _ when rig.Slots[slot].IndexOf(name) is >= 0 and var index => index,
            _ => isInherited ? SlotData.Unchanged : throw value.Error($"slot '{owner}' has no attachment '{name}'"),
        }))];
    }
}
