namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The things in a room that hold it shut besides its spawned enemies.</summary>
public sealed class RoomObjectives
{
    private readonly EnemySpawnPoint[] m_DestroyableSpawnPoints;
    private readonly Tentacles[] m_Tentacles;
    private readonly IRoomProgressItem[] m_ProgressItems;

    public RoomObjectives(Node room)
    {
        var idols = room.GetAllInChildren<TntTarget>();
        var nests = room.GetAllInChildren<CrystalMonsterNest>();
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

    public bool HasLivingTentacles => Array.Exists(m_Tentacles, static monster => monster.IsAlive() && monster.IsAlive);

    public bool AreDone =>
        !HasDestroyableSpawnPoint && !HasLivingTentacles && Array.TrueForAll(m_ProgressItems, static item => item.IsFinished);
}
