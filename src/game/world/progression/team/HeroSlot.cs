namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A place in the team: blue is the left hero, green the right one.</summary>
public enum HeroSlot
{
    None = -1,
    Blue = 0,
    Green = 1,
}
