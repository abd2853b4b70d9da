namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Throws a grenade at the hero's target whenever the grenade key is pressed.</summary>
public sealed class HeroGrenadeThrowing : HeroComponent
{
    public Template<Grenade> Prefab = null!;

    protected override void OnFrame()
    {
        if (!Input.GetActionDown("Grenades") || !Health.IsAlive || MissionScene.Instance.PlayHeld)
        {
            return;
        }

        if (Aiming.TargetPosition is { } target)
        {
            Grenade.Throw(Prefab, Position + Vector2.UnitY, target);
            return;
        }

        // A press that throws nothing from either hero is not met with silence: the first of them says why.
        var heroes = MissionScene.Instance.HeroManager;
        if (DialogueManager.Exists && heroes.AliveHeroes is [var first, ..] && first == Node && heroes.AliveHeroes.All(hero => hero.Get<Aiming>()?.TargetPosition is null))
        {
            DialogueManager.Instance.OnNothingToThrowAt(heroes.GetHeroSide(Node));
        }
    }
}
