namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Finds the lab's figures for an enemy kind.</summary>
public sealed class ResearchStatsManager
{
    private readonly EnemyResearchStats[] m_Stats = [.. Content.LoadAll<EnemyResearchStats>("EnemyStats")];

    public EnemyResearchStats? FindStats(EnemyId id) => Array.Find(m_Stats, stats => stats.Enemy == id);
}
