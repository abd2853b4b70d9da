namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Which of the two sticks steers a hero.</summary>
public enum HeroSide
{
    Left,
    Right,
}
