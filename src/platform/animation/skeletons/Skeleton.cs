/*
 * Holds what belongs to one instance of a shared rig and turns it into a pose on demand. Changes
 * to slots, pins and constraints only forget the posed version; the next read of CurrentPose finds
 * that it differs from the animation state's and rebuilds. Bones, slots and constraints are found
 * by name through the rig, whose indices the arrays here share.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One character's bones, slots and constraints. It is posed only when it is drawn or a bone is read.</summary>
public sealed class Skeleton
{
    private readonly Pose m_Pose;
    private readonly Bone?[] m_Bones;
    private readonly Slot[] m_Slots;
    private readonly IkConstraint[] m_Constraints;
    private int? m_PosedVersion;

    internal Skeleton(Rig rig, Node node)
    {
        Rig = rig;
        Node = node;
        State = new AnimationState(rig);
        m_Pose = new Pose(rig);
        m_Bones = new Bone?[rig.Bones.Length];
        m_Slots = [.. rig.Slots.Select(slot => new Slot(this, slot))];
        // m_Bones must exist by now, as BoneAt stores each target there.
        m_Constraints = [.. rig.Constraints.Select(ik => new IkConstraint(this, ik, BoneAt(ik.Target)))];
    }

    public Rig Rig { get; }

    /// <summary>Multiplies every part, as the renderer's own colour does.</summary>
    public Color Color { get; set; } = Color.White;

    internal Node Node { get; }

    internal AnimationState State { get; }

    internal Pose CurrentPose
    {
        get
        {
            if (m_PosedVersion != State.Version)
            {
                m_PosedVersion = State.Version;
                BuildPose();
            }

            return m_Pose;
        }
    }

    public Bone? FindBone(string name) => Rig.BoneIndices.TryGetValue(name, out var index) ? BoneAt(index) : null;

    public Slot? FindSlot(string name) => Rig.SlotIndices.TryGetValue(name, out var index) ? m_Slots[index] : null;

    public IkConstraint? FindIk(string name) => Rig.ConstraintIndices.TryGetValue(name, out var index) ? m_Constraints[index] : null;

    /// <summary>Shows a picture in a slot, or nothing for null.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        (FindSlot(slot) ?? throw new ArgumentException($"Rig '{Rig.Id}' has no slot '{slot}'.")).Attachment = attachment;
    }

    /// <summary>Forgets all that was played or set, as for the next user of a pooled skeleton.</summary>
    public void Reset()
    {
        State.ClearTracks();
        Color = Color.White;
        Array.Clear(m_Pose.Pins);
        for (var i = 0; i < m_Slots.Length; i++)
        {
            // Written past the Attachment setter, which would invalidate; the call at the end
            // covers slots and pins alike.
            m_Slots[i].Chosen = Rig.Slots[i].Initial;
        }

        for (var i = 0; i < m_Constraints.Length; i++)
        {
            m_Constraints[i].Mix = Rig.Constraints[i].Mix;
        }

        Invalidate();
    }

    internal void Invalidate() => m_PosedVersion = null;

    internal void Pin(int bone, Vector2 position)
    {
        m_Pose.Pins[bone] = position;
        Invalidate();
    }

    /// <summary>
    /// Made once per index, so repeated lookups return the same Bone.
    /// </summary>
    private Bone BoneAt(int index) => m_Bones[index] ??= new Bone(this, index, Rig.Bones[index].Name);

    private void BuildPose()
    {
        // The pose is reused, so rest values must overwrite the last result before the animations
        // are applied. Build then needs the final channels, and the constraints bend the matrices
        // it leaves.
        Rig.RestPose.CopyTo(m_Pose.Channels, 0);
        for (var i = 0; i < m_Slots.Length; i++)
        {
            m_Pose.Shown[i] = m_Slots[i].Chosen;
        }

        State.Apply(m_Pose.Channels, m_Pose.Shown);
        m_Pose.Build();
        for (var i = 0; i < m_Constraints.Length; i++)
        {
            // A set mix of 0.5 and a channel of 0.5 give 0.25; a product of 0 or less skips the
            // solve. Later constraints start from what earlier ones bent.
            var mix = m_Constraints[i].Mix * m_Pose.Channels[Rig.MixChannelOf(i)];
            if (mix > 0)
            {
                IkSolver.Solve(m_Pose, Rig.Constraints[i], mix);
            }
        }
    }
}
