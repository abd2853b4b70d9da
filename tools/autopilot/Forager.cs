namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Finds the loot and the rest that are worth a hero's detour, and gives up on what it cannot get. Coins and packs count once they
/// are in view; crates, plates and bushes stay where they were seen.
/// </summary>
public sealed class Forager(Sight sight)
{
    private const float k_CoinDistance = 9;
    private const float k_Detour = 26;
    private const float k_DetourInAFight = 7;
    private const float k_Patience = 14;
    private const float k_NeedsPack = 0.75f;
    private const float k_NeedsRest = 0.5f;
    private const float k_ClearOfEnemies = 3.5f;
    private const float k_BesideCrate = 1.1f;
    private const float k_OnTheSpot = 0.15f;

    /// <summary>Heroes who stray far apart are hurt for it.</summary>
    private const float k_Leash = 20;

    private static readonly Vector2 s_BehindBush = new(0, 0.25f);

    private readonly Dictionary<Component, float> m_TimeSpent = [];
    private readonly Dictionary<HeroSide, Component?> m_Claims = [];

    /// <param name="seconds">How long the errand will hold.</param>
    public Errand? Find(HeroPilot pilot, bool fighting, float seconds)
    {
        var hero = pilot.Hero.Position;
        m_Claims[pilot.Side] = null;
        var find = Scenes.FindAll<PickupItem>().Concat<Component>(Scenes.FindAll<LootCrate>())
            .Concat(fighting ? [] : Scenes.FindAll<Switch>().Concat<Component>(Scenes.FindAll<Bush>()))
            .Where(thing => Vector2.Distance(thing.Position, hero) < DetourFor(thing, pilot, fighting))
            .Where(thing => Vector2.Distance(thing.Position, pilot.Partner?.Position ?? hero) < k_Leash)
            .Where(thing => m_TimeSpent.GetValueOrDefault(thing) < k_Patience && !m_Claims.ContainsValue(thing) && IsWanted(thing, pilot))
            .Where(thing => thing is PickupItem ? sight.Sees(thing.Position) : thing.GetInParent<LevelSection>() is not { } room || sight.Knows(room))
            .OrderBy(thing => !(thing is HealthPack && pilot.Health.RelativeValue < k_NeedsRest)).ThenBy(thing => thing is Bush).ThenBy(thing => thing is not Coin).ThenBy(thing => Vector2.Distance(thing.Position, hero))
            .FirstOrDefault(thing => IsUnguarded(thing) && Route.Length(hero, thing.Position) < DetourFor(thing, pilot, fighting));
        if (find is null)
        {
            return null;
        }

        m_Claims[pilot.Side] = find;

        // Coins come back from their pool, and a hero in a bush is getting what it came for.
        m_TimeSpent[find] = m_TimeSpent.GetValueOrDefault(find) + (find is Coin || pilot.IsHidden ? 0 : seconds);
        var spot = find.Position + (find is Bush ? s_BehindBush : Vector2.Zero);
        var urgency = fighting && find is not HealthPack ? Errand.Cautious : Errand.Ordinary;
        return new Errand(find.GetType().Name, spot, find is LootCrate ? k_BesideCrate : k_OnTheSpot, urgency);
    }

    private static float DetourFor(Component thing, HeroPilot pilot, bool fighting) => thing switch
    {
        HealthPack when pilot.Health.RelativeValue < k_NeedsRest => k_Detour,
        _ when fighting => k_DetourInAFight,
        Coin => k_CoinDistance,
        _ => k_Detour,
    };

    private static bool IsWanted(Component thing, HeroPilot pilot) => thing switch
    {
        HealthPack => pilot.Health.RelativeValue < k_NeedsPack,
        Bush => pilot.Health.RelativeValue < (pilot.IsHidden ? 1 : k_NeedsRest),
        Switch plate => !plate.IsOn && plate.SwitchedBy == (pilot.Side == HeroSide.Left ? ReactFlags.LeftHero : ReactFlags.RightHero),
        _ => true,
    };

    private bool IsUnguarded(Component thing) => sight.FindEnemy(thing.Position, k_ClearOfEnemies) is null;
}
