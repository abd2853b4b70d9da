namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Keeps its node on a bone: a light on a muzzle, smoke on a chimney.</summary>
public sealed class BoneFollower : Component, IContentCheck
{
    /// <summary>Left out, it is the nearest skeleton above this node.</summary>
    public SkeletonAnimation? Skeleton;
    public string BoneName = "";
    public bool FollowRotation;

    private Bone? m_Bone;

    private SkeletonAnimation? Source => Skeleton ?? GetInParent<SkeletonAnimation>();

    public void Check(CheckReport report) => Source?.Rig.Expect(report).Bones(BoneName);

    protected override void OnAfterFrame()
    {
        m_Bone ??= Source?.Skeleton.FindBone(BoneName);
        if (m_Bone == null)
        {
            return;
        }

        Node.Position = m_Bone.WorldPosition;
        if (FollowRotation)
        {
            Vector2 direction = m_Bone.WorldDirection;
            Node.Rotation = (Node.WorldScale.X < 0 ? -direction : direction).Angle;
        }
    }
}
