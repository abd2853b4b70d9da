namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Keeps the research level of each enemy kind at hand, so that a hit or a kill reads no file.</summary>
public sealed class ResearchLevelManager : Singleton<ResearchLevelManager>
{
    public ResearchConfigContainer Container = null!;

    private readonly Dictionary<EnemyId, int> m_LevelsByEnemyId = [];
    private readonly Dictionary<EnemyId, ResearchConfig.ResearchLevelConfig?> m_LevelConfigsByEnemyId = [];

    public void Reload() => EnemyUtils.ForeachEnemy(ReloadEnemy);

    public void ReloadEnemy(EnemyId enemyId)
    {
        var level = Container.FindConfig(enemyId) == null ? 0 : DataStorage.LoadEnemyState(enemyId).ResearchLevel;
        m_LevelsByEnemyId[enemyId] = level;
        m_LevelConfigsByEnemyId[enemyId] = GetSpecificLevel(enemyId, level);
    }

    public int GetResearchLevel(EnemyId id) => m_LevelsByEnemyId[id];

    public ResearchConfig.ResearchLevelConfig? FindCurrentLevelConfig(EnemyId id) => m_LevelConfigsByEnemyId.GetValueOrDefault(id);

    /// <summary>Levels beyond the last configured one keep its settings.</summary>
    public ResearchConfig.ResearchLevelConfig? GetSpecificLevel(EnemyId enemyId, int researchLevel)
    {
        return Container.FindConfig(enemyId)?.Levels.GetElementClamped(researchLevel);
    }

    protected override void OnCreate() => Reload();
}
