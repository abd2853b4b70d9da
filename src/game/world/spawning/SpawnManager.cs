namespace Kestrelvane.Duskwarden.Core;

/// <summary>Creates the enemies of a mission and counts how many of each template are still alive.</summary>
/// <remarks>Switching <see cref="Component.Enabled"/> off, as a victory does, drops all further requests.</remarks>
public sealed class SpawnManager : Component
{
    private readonly Dictionary<string, List<Node>> m_SpawnedByTemplate = [];

    /// <summary>Creations that have begun and whose callback has not returned yet.</summary>
    public int PendingCount { get; private set; }

    public void SpawnEnemy(Template enemyRef, Vector2 position, Action<Node>? callback = null, Node? parent = null)
    {
        if (!Enabled)
        {
            return;
        }

        if (!m_SpawnedByTemplate.TryGetValue(enemyRef.Id, out var spawned))
        {
            m_SpawnedByTemplate[enemyRef.Id] = spawned = [];
        }

        PendingCount++;
        try
        {
            var enemy = enemyRef.Instantiate(position, parent);
            spawned.Add(enemy);
            callback?.Invoke(enemy);
        }
        finally
        {
            PendingCount--;
        }
    }

    public int CountSpawnedAliveEnemies(Template enemyRef)
    {
        if (!m_SpawnedByTemplate.TryGetValue(enemyRef.Id, out var spawned))
        {
            return 0;
        }

        spawned.RemoveNulls();
        var count = 0;
        foreach (var enemy in spawned)
        {
            if (enemy.Get<Health>() is { IsDead: false, Team: Team.Npc })
            {
                count++;
            }
        }

        return count;
    }
}
