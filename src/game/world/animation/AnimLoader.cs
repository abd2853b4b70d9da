/*
 * Takes a skeleton from the mission's AnimationManager on creation, moves it along after each
 * frame and gives it back on destruction. The copy stays a separate node, so its position has to
 * be copied and its lifetime checked. AnimReference selects the pool for both borrowing and
 * returning, so it must not change in between.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Borrows a ready-made skeleton for as long as its node lives, and keeps it on the node's position.</summary>
[RunOrder(-100)]
public sealed class AnimLoader : Component
{
    public Template AnimReference = null!;
    public bool AutoAttachSortingController = true;

    private Node? m_Copy;

    public SkeletonAnimation? Animation { get; private set; }

    protected override void OnCreate()
    {
        m_Copy = MissionScene.Instance.AnimationManager.GetItem(AnimReference);
        if (m_Copy == null)
        {
            // Animation stays null when the manager has no pool for the template, so users of the
            // property must expect that.
            return;
        }

        // Placed before it is activated, so the copy does not appear where it was last left.
        m_Copy.Position = Position;
        m_Copy.SetActive(true);
        Animation = m_Copy.Require<SkeletonAnimation>();
        Animation.ClearStateOnDeactivate = true;
        if (AutoAttachSortingController)
        {
            GetInParent<SortingOrderController>()?.SetTargetRenderer(Animation);
        }
    }

    protected override void OnAfterFrame()
    {
        if (m_Copy.IsAlive())
        {
            m_Copy.Position = Position;
        }
    }

    protected override void OnDestroy()
    {
        // When a scene is torn down, the copy or the manager may be gone before this component,
        // and then there is nothing to return.
        if (m_Copy.IsAlive() && MissionScene.Exists && MissionScene.Instance.AnimationManager.IsAlive())
        {
            MissionScene.Instance.AnimationManager.ReturnItem(AnimReference, m_Copy);
        }
    }
}
