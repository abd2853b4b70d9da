namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The research configurations of all enemy kinds.</summary>
public sealed class ResearchConfigContainer : Asset
{
    public ResearchConfig[] AllConfigs = [];

    public ResearchConfig? FindConfig(EnemyId enemyId) => Array.Find(AllConfigs, config => config.Enemy == enemyId);
}
