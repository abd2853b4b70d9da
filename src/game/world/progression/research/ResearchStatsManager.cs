namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Finds the lab's figures for an enemy kind, as its folder gives them.</summary>
public sealed class ResearchStatsManager
{
    private readonly EnemyResearchStats[] m_Stats =
    [
        .. EnemyCatalogue.Instance.Kinds.Where(kind => kind.Enemy != null).Select(kind => new EnemyResearchStats
        {
            Enemy = kind.EnemyId,
            HitPointsUnknown = kind.HitPointsUnknown,
            HitPoints = kind.HitPoints,
            Power = kind.Power,
            SpecialFlags = kind.SpecialFlags,
        }),
    ];

    public EnemyResearchStats? FindStats(EnemyId id) => Array.Find(m_Stats, stats => stats.Enemy == id);
}
