namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The consumable buffs. Records store these values.</summary>
public enum BuffId
{
    Shield = 0,
    NonFlammable = 1,
    DoubleCoins = 2,
    DoubleDamage = 3,
    SelfHealing = 4,
}
