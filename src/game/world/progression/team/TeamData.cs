namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The chosen pair, and all six heroes in the order in which they are presented.</summary>
public sealed record TeamData(HeroData BlueHero, HeroData GreenHero, List<HeroData> AllHeroes);
