namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What each level of research into an enemy kind is worth.</summary>
public sealed class ResearchConfig : Asset
{
    public EnemyId Enemy;
    public float CoinsPerTrophy = 1;

    /// <summary>Indexed by research level. Level 0 is the kind's ordinary loot.</summary>
    public ResearchLevelConfig[] Levels = [];

    /// <summary>Takes the id of the kind in whose folder it lies.</summary>
    public ResearchConfig For(EnemyId id)
    {
        Enemy = id;
        return this;
    }

    /// <summary>The loot of a kind and the chance of a critical hit against it, at one level.</summary>
    public sealed class ResearchLevelConfig
    {
        /// <summary>A boss's reward box, which takes the place of the loot table.</summary>
        public BoxLootConfig? BoxLoot;
        public LootConfig[] LootProbabilities = [];
        public float CriticalDamageProbability;
    }
}
