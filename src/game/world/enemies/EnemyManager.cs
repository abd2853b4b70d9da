namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The mission's enemies: which exist, how many hold up the level, and which may be targeted.</summary>
public sealed class EnemyManager : Component
{
    private readonly OrderedSet<Node> m_BornEnemies = [];
    private readonly OrderedSet<Node> m_AllEnemies = [];
    private readonly HashSet<Node> m_CountedEnemies = [];

    public event Action<Node>? EnemyUnregistered;

    /// <summary>The enemies that must die for the level to be clear, born or not.</summary>
    public int EnemyCount => m_CountedEnemies.Count;

    public IReadOnlyList<Node> AllEnemies => m_AllEnemies;

    /// <summary>The enemies that have been born and may be targeted.</summary>
    public IReadOnlyList<Node> ActiveEnemies => m_BornEnemies;

    public void RegisterEnemy(Node enemy)
    {
        m_AllEnemies.Add(enemy);
        m_CountedEnemies.Add(enemy);
    }

    /// <summary>Adds a target that does not hold up the level, such as a part of a boss.</summary>
    public void RegisterUncountedEnemy(Node enemy)
    {
        m_AllEnemies.Add(enemy);
        m_BornEnemies.Add(enemy);
    }

    public void UnregisterUncountedEnemy(Node enemy)
    {
        m_AllEnemies.Remove(enemy);
        m_BornEnemies.Remove(enemy);
    }

    public void AddToActiveEnemies(Node enemy) => m_BornEnemies.Add(enemy);

    public void RemoveFromActiveEnemies(Node enemy) => m_BornEnemies.Remove(enemy);

    public void UnregisterEnemy(Node enemy)
    {
        if (m_AllEnemies.Remove(enemy))
        {
            EnemyUnregistered?.Invoke(enemy);
        }

        m_CountedEnemies.Remove(enemy);
        m_BornEnemies.Remove(enemy);
    }

    public Node? FindClosestEnemy(Vector2 position, Func<Node, bool>? filter = null) => FindClosestEnemy(position, out _, filter);

    /// <summary>The nearest active enemy. A costly filter is asked only about one that is nearer than the best so far.</summary>
    public Node? FindClosestEnemy(Vector2 position, out float sqrDist, Func<Node, bool>? filter = null)
    {
        Node? closest = null;
        sqrDist = float.MaxValue;
        foreach (var enemy in m_BornEnemies)
        {
            var distance = enemy.IsAlive() ? Vector2.DistanceSquared(enemy.Position, position) : float.MaxValue;
            if (distance < sqrDist && (filter is null || filter(enemy)))
            {
                (closest, sqrDist) = (enemy, distance);
            }
        }

        return closest;
    }
}
