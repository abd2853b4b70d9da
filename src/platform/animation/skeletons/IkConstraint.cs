namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A constraint of a live skeleton: move its <see cref="Target"/> and the bones follow.</summary>
public sealed class IkConstraint
{
    private readonly Skeleton m_Skeleton;

    internal IkConstraint(Skeleton skeleton, IkData data, Bone target)
    {
        m_Skeleton = skeleton;
        Name = data.Name;
        Target = target;
        Mix = data.Mix;
    }

    public string Name { get; }

    public Bone Target { get; }

    /// <summary>From 0 (the animations alone) to 1. An animation's own mix keys multiply it.</summary>
    public float Mix
    {
        get;
        set
        {
            field = value;
            m_Skeleton.Invalidate();
        }
    }
}
