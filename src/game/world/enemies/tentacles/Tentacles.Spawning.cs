/*
 * Keeps up to MaxSpawnedEnemiesAtOnce called-up enemies alive around the monster. Each activation
 * restarts the SpawnEnemies loop, which runs until the monster bursts and adds to
 * m_SpawnedEnemies; OnSomeoneDied takes the dead out again and so makes room for the next.
 */
namespace Kestrelvane.Duskwarden.Enemies;

// The enemies that the monster calls up around itself.
public sealed partial class Tentacles
{
    private const float k_PermissionPollPeriod = 0.1f;

    /// <summary>Seconds between the enemies that it calls up.</summary>
    [Required]
    public float SpawnPeriod;
    public int MaxSpawnedEnemiesAtOnce = 2;

    private readonly List<Node> m_SpawnedEnemies = [];
    private IReadOnlyList<TentaclesEnemySpawnPoint>? m_SpawnPoints;

    public bool CanSpawnEnemies { get; set; }

    public IReadOnlyList<Node> SpawnedEnemies => m_SpawnedEnemies;

    public int SpawnedEnemiesCount => m_SpawnedEnemies.Count;

    protected override void OnActivate()
    {
        // Keeps a second activation from leaving two loops that fill the same list.
        StopSequences();
        StartSequence(SpawnEnemies());
    }

    private Routine SpawnEnemies()
    {
        // A room is furnished row by row, so the points may be younger than the monster.
        yield return Wait.Frame;
        m_SpawnPoints ??= GetInParent<LevelSection>() is { } room
            ? room.GetAllInChildren<TentaclesEnemySpawnPoint>(includeInactive: true)
            : Scenes.FindAll<TentaclesEnemySpawnPoint>(includeInactive: true);
        // The points stay off until TakeDamage switches them on; the loop draws from them either
        // way.
        SetSpawnPointsActive(false);
        while (m_SpawnPoints.Count > 0 && !Blown)
        {
            if (CanSpawnEnemies && SpawnedEnemiesCount < MaxSpawnedEnemiesAtOnce)
            {
                var point = m_SpawnPoints[Rng.Range(0, m_SpawnPoints.Count)];
                m_SpawnedEnemies.Add(point.EnemyRef.Instantiate(point.RandomPoint()));
            }

            // Without permission it looks again every 0.1 seconds, so a grant takes effect quickly
            // instead of after a whole SpawnPeriod.
            yield return Wait.Seconds(CanSpawnEnemies ? SpawnPeriod : k_PermissionPollPeriod);
        }
    }

    private void SetSpawnPointsActive(bool active)
    {
        foreach (var point in m_SpawnPoints ?? [])
        {
            point.Node.SetActive(active);
        }
    }

    /// <summary>
    /// Hears of other deaths too, for which Remove finds nothing.
    /// </summary>
    private void OnSomeoneDied(Health health) => m_SpawnedEnemies.Remove(health.Node);
}
