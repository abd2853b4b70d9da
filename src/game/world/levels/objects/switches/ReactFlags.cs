namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The characters that can press a switch.</summary>
[Flags]
public enum ReactFlags
{
    LeftHero = 1,
    RightHero = 2,
    Enemies = 4,
    Hostages = 8,
    Everyone = LeftHero | RightHero | Enemies | Hostages,
}
