namespace Kestrelvane.Duskwarden.UI;

/// <summary>Has the figure on this node make an entrance each time it is shown, before it settles into its start animation.</summary>
public sealed class FigureEntrance : Component, IContentCheck
{
    public string Animation = "";

    public void Check(CheckReport report) => Require<SkeletonAnimation>().Rig.Expect(report).Animations(Animation);

    protected override void OnActivate()
    {
        var figure = Require<SkeletonAnimation>();
        figure.State.SetAnimation(0, Animation, loop: false).MixDuration = 0;
        figure.State.AddAnimation(0, figure.StartAnimation!, loop: true, delay: 0);
    }
}
