namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The research configurations of all enemy kinds, each of which lies with the rest of its enemy.</summary>
public sealed class ResearchConfigContainer : Asset
{
    public string Folder = "enemies";

    public IReadOnlyList<ResearchConfig> AllConfigs => field ??= Content.LoadAll<ResearchConfig>(Folder);

    public ResearchConfig? FindConfig(EnemyId enemyId) => AllConfigs.FirstOrDefault(config => config.Enemy == enemyId);
}
