namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>One entry of a loot table.</summary>
public struct LootConfig
{
    public LootId Loot;
    public int MinCount;

    /// <summary>Exclusive, unless it equals <see cref="MinCount"/>.</summary>
    public int MaxCount;
    public float Probability;
}
