namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Whose side something with hit points is on.</summary>
public enum Team
{
    HeroesAndHostages,
    Npc,
    Neutral,
}
