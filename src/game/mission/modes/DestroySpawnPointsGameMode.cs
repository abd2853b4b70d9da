namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Destroy the idols that keep the waves coming, then what is left of the waves. Each idol is one share, the waves another.
/// </summary>
public sealed class DestroySpawnPointsGameMode : GameMode
{
    private const float k_CheckPeriod = 1;

    private int m_IdolCount;
    private int m_DestroyedCount;

    public override float Progress => (m_DestroyedCount + Game.Instance.EnemyWaveManager.KillProgress) / (m_IdolCount + 1);

    public override Routine Run_Coroutine()
    {
        var idols = Scenes.FindAll<DestroyClosestSpawnPointOnDeath>();
        m_IdolCount = idols.Count;
        while (true)
        {
            yield return Wait.Seconds(k_CheckPeriod);
            idols.RemoveNulls();
            m_DestroyedCount = m_IdolCount - idols.Count;
            if (idols.Count == 0)
            {
                Game.Instance.EnemyWaveManager.StopWaves();
            }
        }
    }
}
