/*
 * Builds a rig's bones, slots and constraints from its document and the sprite sheet named there.
 * ReadBones has to run first, and once, because it fills m_Bones, where the other two methods look
 * up names; a bone's position in that list is its index everywhere else. Problems are thrown as
 * errors of the content value that caused them.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Reads a rig's build. The art is the rest pose: its groups give the joints, the slots and the drawing order.</summary>
internal sealed class RigReader
{
    private const string k_Root = "Root";
    /// <summary>
    /// Half a turn to either side of the forward direction covers the full circle.
    /// </summary>
    private const float k_NoLimit = 180;

    private readonly ContentValue m_Rig;
    private readonly SpriteSheet m_Art;
    private readonly List<BoneData> m_Bones = [];

    public RigReader(ContentValue rig)
    {
        m_Rig = rig;
        var art = rig.Require("Art");
        m_Art = SpriteSheet.Exists(art.AsId()) ? SpriteSheet.Load(art.AsId()) : throw art.Error($"there is no picture file {art.AsId()}.svg");
    }

    public BoneData[] ReadBones()
    {
        // The root takes index 0, and children are added below it depth first, so a parent's index
        // is lower than its child's. Rig.MeasureReach depends on that.
        m_Bones.Add(new BoneData(k_Root, -1, Vector2.Zero));
        AddChildren(0, Vector2.Zero);
        // What the walk from the root did not reach has a parent that does not exist, or sits in a
        // circle such as A under B and B under A.
        foreach (var (name, bone) in Section("Bones").Where(entry => !m_Bones.Exists(added => added.Name == entry.Key)))
        {
            throw bone.Error($"'{name}' does not hang from {k_Root}: its parent '{ParentOf(bone)}' is no bone");
        }

        return [.. m_Bones];
    }

    public SlotData[] ReadSlots()
    {
        OrderedDictionary<string, SlotData> slots = [];
        foreach (var sprite in m_Art.Sprites)
        {
            // Only the first dot splits: "Head.Blink" is attachment "Blink" of slot "Head", while
            // plain "Head" names both slot and attachment. Sprites whose first part is no bone are
            // skipped.
            var name = sprite.Name.Split('.', 2);
            var bone = m_Bones.FindIndex(candidate => candidate.Name == name[0]);
            if (bone < 0)
            {
                continue;
            }

            // The first sprite of a name fixes the slot's place in the drawing order. A blank one
            // still opens the slot, which "Attachments" can then fill.
            slots.TryAdd(name[0], new SlotData(name[0], bone));
            if (!sprite.IsBlank)
            {
                var slot = slots[name[0]];
                // The sprite without a dot is shown at first; the count before adding is the index
                // it is about to get. A slot with dotted sprites only starts out showing nothing.
                slot.Initial = name.Length == 1 ? slot.Attachments.Count : slot.Initial;
                slot.Attachments.Add(new Attachment(name[^1], sprite, []));
            }
        }

        // These three sections run in this order for a reason: "Shown" may name a picture that
        // "Attachments" has just added, and "Hidden" overrules both "Shown" and the art.
        foreach (var (name, attachments) in Section("Attachments"))
        {
            Find(name, attachments).Attachments.AddRange(attachments.Entries.Select(entry => ReadAttachment(entry.Key, entry.Value)));
        }

        foreach (var (name, shown) in Section("Shown"))
        {
            var slot = Find(name, shown);
            slot.Initial = slot.IndexOf(shown.Text) is >= 0 and var index ? index : throw shown.Error($"there is no attachment '{shown.Text}'");
        }

        foreach (var hidden in m_Rig["Hidden"]?.AsList() ?? [])
        {
            Find(hidden.Text, hidden).Initial = SlotData.Nothing;
        }

        return [.. slots.Values];

        SlotData Find(string name, ContentValue place) =>
            slots.GetValueOrDefault(name) ?? throw place.Error($"'{name}' is no slot: it needs a bone and a group of that name");
    }

    public IkData[] ReadConstraints() => [.. Section("Ik").Select(entry => ReadConstraint(entry.Key, entry.Value))];

    /// <summary>
    /// A bone is either just its parent's name or a map with "Parent" and an optional "At".
    /// </summary>
    private static string ParentOf(ContentValue bone) => bone.IsScalar ? bone.Text : bone.Only("Parent", "At").Require("Parent").Text;

    private static Vector2 ToUnits(Vector2 pixels) => pixels / Sprite.PixelsPerUnit;

    private IEnumerable<KeyValuePair<string, ContentValue>> Section(string name) => m_Rig[name]?.Entries ?? [];

    private void AddChildren(int parent, Vector2 parentJoint)
    {
        foreach (var (name, bone) in Section("Bones").Where(entry => ParentOf(entry.Value) == m_Bones[parent].Name))
        {
            // A bone of this name under the root would match as its own child and recurse without
            // end.
            if (name == k_Root)
            {
                throw bone.Error($"every rig has the bone {k_Root} already");
            }

            // Without "At" the joint comes from the art group of the bone's name, or else
            // coincides with the parent's. A single word names another group, which must exist.
            // Anything else is an offset in pixels from the parent's joint.
            var joint = (bone.IsMap ? bone["At"] : null) switch
            {
                null => JointInArt(name) ?? parentJoint,
                { IsScalar: true } part => JointInArt(part.Text) ?? throw part.Error($"the art has no group '{part.Text}'"),
                var offset => parentJoint + ToUnits(offset.AsVector()),
            };
            // Joints are passed down as absolute places but stored relative to the parent: a joint
            // at (1, 5) under one at (1, 2) is stored as (0, 3).
            m_Bones.Add(new BoneData(name, parent, joint - parentJoint));
            AddChildren(m_Bones.Count - 1, joint);
        }
    }

    /// <summary>
    /// Turns y around, which offsets written in the document do not go through. Null if the sheet
    /// has no such group.
    /// </summary>
    private Vector2? JointInArt(string group) => m_Art.Find(group)?.SheetPosition is { } at ? ToUnits(at.WithY(-at.Y)) : null;

    private int BoneNamed(string name, ContentValue place) =>
        m_Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw place.Error($"there is no bone '{name}'");

    private Attachment ReadAttachment(string name, ContentValue value)
    {
        if (value.IsScalar)
        {
            return new Attachment(name, Sprite.Read(value), []);
        }

        // Each key besides "Sprite" is a bone that the picture moves, with its offset in pixels.
        IEnumerable<(int, Vector2)> anchors = value.Entries
            .Where(entry => entry.Key != "Sprite")
            .Select(entry => (BoneNamed(entry.Key, entry.Value), ToUnits(entry.Value.AsVector())));
        return new Attachment(name, Sprite.Read(value.Require("Sprite")), [.. anchors]);
    }

    private IkData ReadConstraint(string name, ContentValue value)
    {
        var target = value.Only("Target", "Mix", "Aim", "Forward", "Limit", "Reach").Require("Target");
        var ik = new IkData(name, BoneNamed(target.Text, target), value["Mix"]?.AsFloat() ?? 1);
        if (value["Reach"] is { } reach)
        {
            var tip = BoneNamed(reach.Text, reach);
            // Tip, parent and grandparent must all lie below the root, index 0. In Root, Thigh,
            // Shin, Foot, the foot passes with 3, 2 and 1, but the shin fails as its grandparent
            // is 0. The checks go upwards so that the root's parent, -1, is never used as an
            // index.
            var isLimb = tip > 0 && m_Bones[tip].Parent > 0 && m_Bones[m_Bones[tip].Parent].Parent > 0;
            return isLimb ? ik with { Tip = tip } : throw reach.Error($"'{reach.Text}' needs two bones between it and {k_Root}");
        }

        var aim = value.Require("Aim");
        // A single name turns that bone by the whole missing angle, share 1; a map gives each bone
        // its own share.
        return ik with
        {
            Aimed = aim.IsScalar
                ? [(BoneNamed(aim.Text, aim), 1)]
                : [.. aim.Entries.Select(entry => (BoneNamed(entry.Key, entry.Value), entry.Value.AsFloat()))],
            Forward = value["Forward"]?.AsFloat() ?? 0,
            Limit = value["Limit"]?.AsFloat() ?? k_NoLimit,
        };
    }
}
