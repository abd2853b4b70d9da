/*
 * Runs one sequence that waits for the scene, counts the enemies and then plays the waves in
 * order. RunWave spawns and waits, while the death and unregister events feed CountKill, whose
 * wave counter is what lets RunWave end. The two sides meet in m_CurrentWaveId, which is stamped
 * on an enemy as it spawns and compared when it is killed.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Sends a level's waves one after another, a few enemies at a time, and counts the kills.</summary>
public sealed class EnemyWaveManager : Component
{
    private const float k_PollPeriod = 1;

    public EnemyWaveConfig[] EnemyWaves = [];

    private readonly List<Node> m_EnemiesSpawnedInCurrentWave = [];
    private readonly List<EnemySpawnPoint> m_SpawnPoints = [];
    private EnemyManager? m_EnemyManager;
    private int m_CurrentWaveId = EnemyWaveInfo.NoWave;
    private int m_CurrentWaveKilledEnemyCount;
    private int m_KillCount;
    private int? m_TotalCount;
    private bool m_Stopped;

    public bool AllEnemiesKilled { get; private set; }

    /// <summary>The share of all enemies, placed ones included, that is dead; 0 until they have been counted.</summary>
    public float KillProgress => m_TotalCount switch
    {
        null => 0,
        0 => 1,
        int total => (float)m_KillCount / total,
    };

    /// <summary>Sends no more enemies, so that killing those that are left completes the progress.</summary>
    public void StopWaves()
    {
        m_Stopped = true;
        // With 12 kills and 3 enemies still living the total becomes 15, so progress jumps to 0.8
        // and reaches 1 with the last three.
        var living = MissionScene.Instance.EnemyManager.AllEnemies.Count(enemy => enemy.OrNull()?.Get<Health>() is { IsDead: false });
        m_TotalCount = m_KillCount + living;
    }

    protected override void OnFirstFrame() => StartSequence(RunWaves());

    protected override void OnDestroy()
    {
        // Null if the object goes before RunWaves got past its first wait. SomeoneDied is static
        // and would otherwise keep this manager alive and counting.
        m_EnemyManager?.EnemyUnregistered -= OnEnemyUnregistered;
        Health.SomeoneDied -= OnSomeoneDied;
    }

    private Routine RunWaves()
    {
        yield return Wait.Until(() => MissionScene.Instance.AnimationManager.IsInited);
        m_EnemyManager = MissionScene.Instance.EnemyManager;
        m_EnemyManager.EnemyUnregistered += OnEnemyUnregistered;
        m_SpawnPoints.AddRange(Scenes.FindAll<EnemySpawnPoint>());
        List<SpawnConfig> spawns = [.. EnemyWaves.SelectMany(wave => wave.Enemies)];
        spawns.ForEach(spawn => spawn.EnemyRef.Preload());
        yield return Wait.Frame;

        Health.SomeoneDied += OnSomeoneDied;
        // Keeps a total that StopWaves has already set. Otherwise 4 placed enemies and waves of 10
        // and 6 make 20.
        m_TotalCount ??= m_EnemyManager.AllEnemies.Count + spawns.Sum(spawn => spawn.Count);
        // TakeWhile is lazy, so m_Stopped is read again before each wave, after the delay of the
        // one before.
        foreach (var wave in EnemyWaves.TakeWhile(_ => !m_Stopped))
        {
            yield return Wait.For(RunWave(wave));
            wave.EndOfWaveSwitchable.OrNull()?.Get<ISwitchable>()?.SwitchOn();
            yield return Wait.Seconds(wave.DelayBeforeNextWave);
        }

        // Placed enemies belong to no wave and may outlive the last one.
        while (m_EnemyManager.EnemyCount > 0)
        {
            yield return Wait.Seconds(k_PollPeriod);
        }

        AllEnemiesKilled = true;
    }

    private Routine RunWave(EnemyWaveConfig wave)
    {
        m_CurrentWaveId++;
        m_CurrentWaveKilledEnemyCount = 0;
        var waiting = new Queue<Template<EnemyWaveInfo>>(
            wave.Enemies.SelectMany(spawn => Enumerable.Repeat(spawn.EnemyRef, spawn.Count)).Shuffled());
        var size = waiting.Count;
        // Lasts until the whole wave is killed, not merely spawned; the counter is raised by the
        // event handlers between the waits.
        while (m_CurrentWaveKilledEnemyCount < size)
        {
            m_EnemiesSpawnedInCurrentWave.RemoveNulls();
            var hasRoom = !m_Stopped && waiting.Count > 0 && m_EnemiesSpawnedInCurrentWave.Count < wave.MaxCountAtOnce;
            // Without an active point for the tag nothing is dequeued, and the next poll tries
            // again, so a point switched on later still serves the wave.
            if (hasRoom && GetRandomSpawnPoint(wave.Tag) is { } point)
            {
                var enemy = waiting.Dequeue().Instantiate(point.RandomPosition());
                enemy.WaveId = m_CurrentWaveId;
                m_EnemiesSpawnedInCurrentWave.Add(enemy.Node);
                yield return Wait.Seconds(CombatBalance.Current.WaveSpawnPeriod);
            }
            else
            {
                yield return Wait.Seconds(k_PollPeriod);
            }
        }
    }

    private EnemySpawnPoint? GetRandomSpawnPoint(string waveTag)
    {
        var points = m_SpawnPoints.FindAll(point => point.IsAlive() && point.IsActive && point.WaveTag == waveTag);
        return points.Count == 0 ? null : points[Rng.Range(0, points.Count)];
    }

    private void OnSomeoneDied(Health health)
    {
        // A turret hacked earlier has changed team and was counted on leaving the registry, so its
        // real death is not counted twice.
        if (health.Team == Team.Npc)
        {
            CountKill(health);
        }
    }

    /// <summary>An enemy that leaves the registry alive, as a hacked turret does, will never die as an enemy: it counts as killed.</summary>
    private void OnEnemyUnregistered(Node enemy)
    {
        m_EnemiesSpawnedInCurrentWave.Remove(enemy);
        if (enemy.Get<Health>() is { IsDead: false } health)
        {
            CountKill(health);
        }
    }

    private void CountKill(Health health)
    {
        m_KillCount++;
        // Placed enemies raise only the overall count. Before the first wave the id is NoWave and
        // may match theirs, but RunWave resets the wave counter when it starts.
        if (health.Get<EnemyWaveInfo>()?.WaveId == m_CurrentWaveId)
        {
            m_CurrentWaveKilledEnemyCount++;
        }
    }
}
