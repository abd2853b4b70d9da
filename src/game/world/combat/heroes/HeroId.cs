namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>The six heroes. Records store these values.</summary>
public enum HeroId
{
    Rambo02 = 1,
    Scully01 = 2,
    Tang06 = 3,
    Robota05 = 4,
    Replay04 = 5,
    Detton03 = 6,
}
