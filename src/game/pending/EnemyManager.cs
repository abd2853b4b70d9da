/*
 * Keeps the active enemies in one list, which supplies both the count and the candidates for the
 * closest-enemy search.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class EnemyManager : Component
{
    private readonly List<Node> m_Active = [];

    public int EnemyCount => m_Active.Count;

    public void RegisterUncountedEnemy(Node enemy) => AddToActiveEnemies(enemy);

    public void UnregisterUncountedEnemy(Node enemy) => m_Active.Remove(enemy);

    /// <summary>
    /// Removing first prevents duplicates: registering an enemy again moves it to the end and
    /// leaves EnemyCount as it was.
    /// </summary>
    public void AddToActiveEnemies(Node enemy) { m_Active.Remove(enemy); m_Active.Add(enemy); }

    public void UnregisterEnemy(Node enemy) => m_Active.Remove(enemy);

    public Node? FindClosestEnemy(Vector2 position, Func<Node, bool>? filter = null) => Utils.FindClosest(m_Active, position, filter);
}
