namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A joint of a live skeleton. Reading it poses the skeleton if need be, so it is never stale.</summary>
public sealed class Bone
{
    private readonly Skeleton m_Skeleton;
    private readonly int m_Index;

    internal Bone(Skeleton skeleton, int index, string name)
    {
        m_Skeleton = skeleton;
        m_Index = index;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Its place relative to the skeleton's node. Writing holds it there, whatever the animations say.</summary>
    public Vector2 SkeletonPosition
    {
        get => m_Skeleton.CurrentPose.Matrices[m_Index].Translation;
        set => m_Skeleton.Pin(m_Index, value);
    }

    /// <summary>Its place in the scene. Writing is the way to move an IK target.</summary>
    public Vector2 WorldPosition
    {
        get => m_Skeleton.Node.TransformPoint(SkeletonPosition);
        set => SkeletonPosition = m_Skeleton.Node.InverseTransformPoint(value);
    }
}
