namespace Kestrelvane.Duskwarden.Core;

/// <summary>Rolls for loot and drops it.</summary>
public static class LootUtils
{

    public static ItemId ToItemId(this LootId lootId) => lootId switch
    {
        LootId.Coin => ItemId.Coin,
        LootId.HealthPack => ItemId.HealthPack,
        LootId.LifeUp => ItemId.LifeUp,
        LootId.Shield => ItemId.Shield,
        _ => throw new ArgumentOutOfRangeException(nameof(lootId), lootId, null),
    };

    /// <summary>Rolls one entry of a loot table and tells whether it dropped.</summary>
    public static bool SpawnLoot(LootConfig lootConfig, Vector2 position, float radius)
    {
        var count = Rng.Range(lootConfig.MinCount, lootConfig.MaxCount);
        if (lootConfig.Probability < Rng.Value)
        {
            return false;
        }

        MissionScene.Instance.ItemManager.DropItems(lootConfig.Loot.ToItemId(), count, position, radius);
        return true;
    }

    /// <summary>Drops up to the given numbers of coins and health packs, as a broken container does.</summary>
    public static (int Coins, int HealthPacks) SpawnLoot(Vector2 position, int maxCoinCount, int maxHealthPackCount)
    {
        var coins = Rng.Range(0, maxCoinCount + 1);
        var healthPacks = Rng.Range(0, maxHealthPackCount + 1);
        MissionScene.Instance.ItemManager.DropItems(ItemId.Coin, coins, position, CombatBalance.Current.ContainerLootRadius);
        MissionScene.Instance.ItemManager.DropItems(ItemId.HealthPack, healthPacks, position, CombatBalance.Current.ContainerLootRadius);
        return (coins, healthPacks);
    }
}
