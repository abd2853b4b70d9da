namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The working numbers of one skeleton: what the animations key, and the bone matrices that follow from it.</summary>
internal sealed class Pose(Rig rig)
{
    private readonly Matrix3x2[] m_Locals = new Matrix3x2[rig.Bones.Length];

    public float[] Channels { get; } = new float[rig.RestPose.Length];

    /// <summary>Per slot, the index of the attachment it shows.</summary>
    public int[] Shown { get; } = new int[rig.Slots.Length];

    /// <summary>Per bone, the place in the skeleton at which code holds it.</summary>
    public Vector2?[] Pins { get; } = new Vector2?[rig.Bones.Length];

    /// <summary>Per bone, from its own space to the skeleton's.</summary>
    public Matrix3x2[] Matrices { get; } = new Matrix3x2[rig.Bones.Length];

    public Color[] Tints { get; } = new Color[rig.Bones.Length];

    public int ParentOf(int bone) => rig.Bones[bone].Parent;

    public Matrix3x2 LocalOf(int bone) => m_Locals[bone];

    /// <summary>Turns the keyed channels into matrices and tints.</summary>
    public void Build()
    {
        for (var bone = 0; bone < m_Locals.Length; bone++)
        {
            ReadOnlySpan<float> own = Channels.AsSpan(Rig.ChannelOf(bone, 0), (int)BoneChannel.Count);
            var local = Matrix3x2.CreateScale(own[(int)BoneChannel.ScaleX], own[(int)BoneChannel.ScaleY]);
            local *= Matrix3x2.CreateRotation(own[(int)BoneChannel.Rotation] * Maths.Deg2Rad);
            local.Translation = rig.Bones[bone].Offset + new Vector2(own[(int)BoneChannel.X], own[(int)BoneChannel.Y]);
            m_Locals[bone] = local;

            Color tint = new(own[(int)BoneChannel.Red], own[(int)BoneChannel.Green], own[(int)BoneChannel.Blue], own[(int)BoneChannel.Alpha]);
            Tints[bone] = bone == 0 ? tint : tint * Tints[ParentOf(bone)];
        }

        MoveAnchoredBones();
        Propagate(0);
    }

    /// <summary>Turns a bone about its joint, on top of what the animations key.</summary>
    public void Turn(int bone, float degrees)
    {
        var joint = m_Locals[bone].Translation;
        m_Locals[bone] *= Matrix3x2.CreateRotation(degrees * Maths.Deg2Rad);
        m_Locals[bone].Translation = joint;
        Propagate(bone);
    }

    private void MoveAnchoredBones()
    {
        for (var slot = 0; slot < Shown.Length; slot++)
        {
            if (Shown[slot] != SlotData.Nothing)
            {
                foreach (var (bone, offset) in rig.Slots[slot].Attachments[Shown[slot]].Anchors)
                {
                    m_Locals[bone].Translation += offset - rig.Bones[bone].Offset;
                }
            }
        }
    }

    // Bones are stored depth-first, so a bone's descendants follow it directly.
    private void Propagate(int first)
    {
        for (var bone = first; bone < m_Locals.Length && (bone == first || ParentOf(bone) >= first); bone++)
        {
            Matrices[bone] = bone == 0 ? m_Locals[bone] : m_Locals[bone] * Matrices[ParentOf(bone)];
            if (Pins[bone] is { } pin)
            {
                Matrices[bone].Translation = pin;
            }
        }
    }
}
