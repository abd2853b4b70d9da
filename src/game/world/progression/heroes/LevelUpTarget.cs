namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What a leveling star can be spent on.</summary>
public enum LevelUpTarget
{
    Speed = 1,
    Hitpoints = 2,
    ActiveSkill = 3,
    PassiveSkill = 4,
    BuffSlot2 = 5,
    BuffSlot3 = 6,
}
