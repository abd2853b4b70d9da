/*
 * Holds what all skeletons of a character share: bones, slots, constraints, animations and the
 * rest pose, read once from a content document. RigReader supplies the build, the names are
 * indexed next, and RigAnimationReader comes last because it looks up names in this rig while it
 * is still under construction. A pose is one flat float array, addressed through ChannelOf and
 * MixChannelOf.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A character's bones, slots, constraints and animations, shared by all its skeletons. See docs/content.md for the format.</summary>
public sealed class Rig : Asset, IContentReadable<Rig>
{
    private readonly OrderedDictionary<string, RigAnimation> m_Animations;
    private float? m_Reach;

    private Rig(ContentValue value)
    {
        value.Only("Art", "Mix", "Bones", "Hidden", "Shown", "Attachments", "Ik", "Animations");
        var reader = new RigReader(value);
        Bones = reader.ReadBones();
        BoneIndices = IndexNames(Bones.Select(bone => bone.Name));
        Slots = reader.ReadSlots();
        SlotIndices = IndexNames(Slots.Select(slot => slot.Name));
        Constraints = reader.ReadConstraints();
        ConstraintIndices = IndexNames(Constraints.Select(ik => ik.Name));
        // Nine channels per bone, then one mix per constraint. Scales, colours, alpha and mixes
        // are factors and rest at 1; position and rotation rest at 0. With two bones, index 12
        // gives 12 % 9 = 3, the second bone's ScaleX, so it gets 1, and index 18 is the first mix.
        RestPose = new float[MixChannelOf(Constraints.Length)];
        for (var i = 0; i < RestPose.Length; i++)
        {
            var isFactor = i >= MixChannelOf(0) || i % (int)BoneChannel.Count >= (int)BoneChannel.ScaleX;
            RestPose[i] = isFactor ? 1 : 0;
        }

        m_Animations = new RigAnimationReader(this, value).ReadAll();
    }

    public IReadOnlyList<RigAnimation> Animations => m_Animations.Values;

    internal BoneData[] Bones { get; }

    /// <summary>From back to front.</summary>
    internal SlotData[] Slots { get; }

    internal IkData[] Constraints { get; }

    internal Dictionary<string, int> BoneIndices { get; }

    internal Dictionary<string, int> SlotIndices { get; }

    internal Dictionary<string, int> ConstraintIndices { get; }

    /// <summary>Every bone's channels, then every constraint's mix.</summary>
    internal float[] RestPose { get; }

    /// <summary>A radius around the origin that no pose leaves, so that a camera can skip a skeleton without posing it.</summary>
    internal float Reach => m_Reach ??= MeasureReach();

    public static Rig Read(ContentValue value) => new(value);

    public RigAnimation? FindAnimation(string name) => m_Animations.GetValueOrDefault(name);

    public RigAnimation GetAnimation(string name) => FindAnimation(name) ?? throw new ArgumentException($"Rig '{Id}' has no animation '{name}'.");

    /// <summary>Starts listing what a component needs of this rig, for the content check.</summary>
    public RigExpectation Expect(CheckReport report) => new(this, report);

    internal static int ChannelOf(int bone, BoneChannel channel) => bone * (int)BoneChannel.Count + (int)channel;

    internal int MixChannelOf(int constraint) => ChannelOf(Bones.Length, 0) + constraint;

    /// <summary>
    /// Maps each name to its position in the sequence. A repeated name throws, as ToDictionary
    /// accepts a key only once.
    /// </summary>
    private static Dictionary<string, int> IndexNames(IEnumerable<string> names) => names.Index().ToDictionary(pair => pair.Item, pair => pair.Index);

    /// <summary>
    /// Adds up offsets and scales along each chain of bones as if their extremes fell together and
    /// pointed the same way. Rotation is left out because turning a bone does not change these
    /// lengths.
    /// </summary>
    private float MeasureReach()
    {
        // A copy, so the maxima do not land in the shared rest pose. Starting from it keeps
        // unkeyed scales at 1.
        float[] most = [.. RestPose];
        foreach (var (index, keys) in Animations.SelectMany(animation => animation.Channels))
        {
            most[index] = Math.Max(most[index], keys.Magnitude);
        }

        var joints = new (float Distance, float Scale)[Bones.Length];
        for (var bone = 0; bone < Bones.Length; bone++)
        {
            // The parent's entry is already filled, as its index is lower. A bone's own scale
            // stretches its children and pictures, not its own offset: under a parent scale of 2,
            // an offset of length 3 adds 6.
            var (distance, scale) = bone == 0 ? (0f, 1f) : joints[Bones[bone].Parent];
            Vector2 move = new(most[ChannelOf(bone, BoneChannel.X)], most[ChannelOf(bone, BoneChannel.Y)]);
            var ownScale = Math.Max(most[ChannelOf(bone, BoneChannel.ScaleX)], most[ChannelOf(bone, BoneChannel.ScaleY)]);
            joints[bone] = (distance + (Bones[bone].Offset.Length() + move.Length()) * scale, scale * ownScale);
        }

        return Slots
            .SelectMany(slot => slot.Attachments, (slot, shown) => joints[slot.Bone].Distance + joints[slot.Bone].Scale * Radius(shown.Sprite.Bounds))
            .DefaultIfEmpty()
            .Max();

        static float Radius(Rect box) => Vector2.Max(Vector2.Abs(box.Min), Vector2.Abs(box.Max)).Length();
    }
}
