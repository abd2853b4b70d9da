namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Throws a grenade at the hero's target whenever the grenade key is pressed.</summary>
public sealed class HeroGrenadeThrowing : HeroComponent
{
    public Template<Grenade> Prefab = null!;

    protected override void OnFrame()
    {
        if (Input.GetActionDown("Grenades") && Health.IsAlive && !MissionScene.Instance.PlayHeld && Aiming.TargetPosition is { } target)
        {
            Grenade.Throw(Prefab, Position + Vector2.UnitY, target);
        }
    }
}
