namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The things in a room that hold it shut besides its spawned enemies.</summary>
public sealed class RoomObjectives
{
    // Inside the view by this much, so that an idol half cut off by the edge does not count as seen.
    private const float k_SightMargin = 0.1f;

    private readonly EnemySpawnPoint[] m_DestroyableSpawnPoints;
    private readonly TntTarget[] m_Idols;
    private readonly Tentacles[] m_Tentacles;
    private readonly IRoomProgressItem[] m_ProgressItems;

    public RoomObjectives(Node room)
    {
        var idols = room.GetAllInChildren<TntTarget>();
        var nests = room.GetAllInChildren<CrystalMonsterNest>();
        m_Idols = [.. idols];
        var owners = idols.Concat<Component>(nests);
        m_DestroyableSpawnPoints = [.. owners.Select(owner => owner.GetInChildren<EnemySpawnPoint>()).OfType<EnemySpawnPoint>()];
        m_Tentacles = [.. room.GetAllInChildren<Tentacles>()];
        m_ProgressItems = [.. room.GetAllInChildren<IRoomProgressItem>()];
        HintType = m_Tentacles.Length > 0 ? TaskHintType.Tentacles
            : nests.Any() ? TaskHintType.Pentagram
            : idols.Any() ? TaskHintType.Idols
            : TaskHintType.Normal;
    }

    public TaskHintType HintType { get; }

    /// <summary>An idol or a nest still stands, and enemies keep coming while it does.</summary>
    public bool HasDestroyableSpawnPoint => Array.Exists(m_DestroyableSpawnPoints, static point => point.IsAlive());

    /// <summary>An idol that still wants its charge is on the screen.</summary>
    public bool IsIdolInSight(Camera camera)
    {
        foreach (var idol in m_Idols)
        {
            if (idol.IsAlive() && idol.Node.IsActive && idol.GetInChildren<EnemySpawnPoint>().IsAlive()
                && camera.WorldToViewport(idol.Position) is { X: > k_SightMargin and < 1 - k_SightMargin, Y: > k_SightMargin and < 1 - k_SightMargin })
            {
                return true;
            }
        }

        return false;
    }

    public bool HasLivingTentacles => Array.Exists(m_Tentacles, static monster => monster.IsAlive() && monster.IsAlive);

    public bool AreDone =>
        !HasDestroyableSpawnPoint && !HasLivingTentacles && Array.TrueForAll(m_ProgressItems, static item => item.IsFinished);
}
