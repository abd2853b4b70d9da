namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Heals a wounded hero. A healthy one leaves it lying.</summary>
public sealed class HealthPack : PickupItem
{
    public int MinValue = 20;
    public int MaxValue = 30;

    protected override bool CanBePickedUp(Node hero) => hero.Require<Health>() is { IsDead: false, RelativeValue: < 1 };

    protected override void OnPickedUp(Node hero) => hero.Require<Health>().Increase(Rng.Range(MinValue, MaxValue + 1));
}
