namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The research configurations of all enemy kinds, each of which lies in its kind's folder.</summary>
public sealed class ResearchConfigContainer : Asset
{
    public IReadOnlyList<ResearchConfig> AllConfigs => field ??=
    [
        .. EnemyCatalogue.Instance.Kinds.Where(kind => kind.Research != null).Select(kind => kind.Research!.For(kind.EnemyId)),
    ];

    public ResearchConfig? FindConfig(EnemyId enemyId) => AllConfigs.FirstOrDefault(config => config.Enemy == enemyId);
}
