namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>What an entry of a loot table drops.</summary>
public enum LootId
{
    Coin = 0,
    HealthPack = 1,
    LifeUp = 101,
    Shield = 102,
}
