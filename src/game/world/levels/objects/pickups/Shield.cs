namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Adds to a hero's shield, unless that is full.</summary>
public sealed class Shield : PickupItem
{
    protected override bool CanBePickedUp(Node hero) => hero.Require<Health>() is { IsDead: false, Shield01: < 1 };

    protected override void OnPickedUp(Node hero) => hero.Require<Health>().AddShield(CombatBalance.Current.ShieldPickupPoints);
}
