using System.Diagnostics.CodeAnalysis;

namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Tells heroes' and hostages' feet from every other collider, and walks over all heroes.</summary>
public static class HeroUtils
{
    private static readonly HeroId[] s_HeroIds = Enum.GetValues<HeroId>();

    public static void ForeachHero(Action<HeroId> action) => Array.ForEach(s_HeroIds, action);

    /// <summary>Stops after the first hero for which <paramref name="action"/> returns false.</summary>
    public static void ForeachHero(Func<HeroId, bool> action) => _ = s_HeroIds.All(action);

    public static bool IsHeroOrHostageMovementCollider(Collider collider, [NotNullWhen(true)] out Health? health)
    {
        health = Health.FindInParent(collider);
        // A hacked turret fights on the heroes' side but must not pass for one: rooms count heroes by these feet.
        return collider.Node.Tag == Tags.MovementCollider && health is { Team: Team.HeroesAndHostages } && health.Get<Turrtlet>() is null;
    }

    public static bool IsHeroMovementCollider(Collider collider, [NotNullWhen(true)] out Health? health) =>
        IsHeroOrHostageMovementCollider(collider, out health) && !health.IsHostage;

    public static bool IsHeroMovementCollider(Collider collider) => IsHeroMovementCollider(collider, out _);

    public static bool IsHostageMovementCollider(Collider collider, [NotNullWhen(true)] out Health? health) =>
        IsHeroOrHostageMovementCollider(collider, out health) && health.IsHostage;
}
