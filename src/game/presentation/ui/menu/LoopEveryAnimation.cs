namespace Kestrelvane.Duskwarden.UI;

/// <summary>Runs all animations of a piece of scenery at once, so that its parts never fall into step.</summary>
public sealed class LoopEveryAnimation : Component
{
    protected override void OnActivate()
    {
        var scenery = Require<SkeletonAnimation>();
        foreach (var (track, animation) in scenery.Rig.Animations.Index())
        {
            scenery.State.SetAnimation(track, animation.Name, loop: true);
        }
    }
}
