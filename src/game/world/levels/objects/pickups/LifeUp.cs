namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One more revival for the team.</summary>
public sealed class LifeUp : PickupItem
{
    protected override bool CanBePickedUp(Node hero) => true;

    protected override void OnPickedUp(Node hero) => MissionScene.Instance.RevivalManager.LifeUp();
}
