namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Hides what is still underground of an enemy that climbs out of the earth.</summary>
public sealed class ZombieMaskController : CharacterComponent, IReadyListener, IContentCheck
{
    private const string k_Hole = "From Ground";

    public void OnReady() => SetEmerging(false);

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Slots(k_Hole);

    protected override void OnFirstFrame() => SetEmerging(true);

    private void SetEmerging(bool emerging)
    {
        SkeletonAnimation.Skeleton.SetAttachment(k_Hole, emerging ? k_Hole : null);
        SkeletonAnimation.MaskInteraction = emerging ? MaskInteraction.VisibleOutside : MaskInteraction.None;
    }
}
