namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Drops what the lab's research has made of this enemy kind's loot table. A boss's box takes the place of that.</summary>
public sealed class DropLootOnDeath : CharacterComponent, IDeathListener
{
    /// <summary>How far the items scatter.</summary>
    public float Radius = 3;

    public void OnDeath()
    {
        if (Enabled
            && MissionScene.Exists
            && Health.EnemyId is { } kind
            && MissionScene.Instance.ResearchLevelManager.FindCurrentLevelConfig(kind) is { BoxLoot: null } level)
        {
            foreach (var loot in level.LootProbabilities)
            {
                LootUtils.SpawnLoot(loot, Position, Radius);
            }
        }
    }
}
