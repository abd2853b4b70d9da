namespace Kestrelvane.Duskwarden.Core;

/// <summary>Poses the skeletons at and below its node before anything reads their bones.</summary>
public sealed class SkeletonAnimInit : Component
{
    private IReadOnlyList<SkeletonAnimation> m_Animations = [];

    protected override void OnCreate() => m_Animations = GetAllInChildren<SkeletonAnimation>();

    protected override void OnFirstFrame()
    {
        foreach (var animation in m_Animations)
        {
            animation.Advance(0);
        }
    }
}
