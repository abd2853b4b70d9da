/*
 * Gives components built on it access to their enemy's movement.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public abstract class EnemyComponent : CharacterComponent
{
    /// <summary>
    /// Looked up again at each read, not cached.
    /// </summary>
    public EnemyMovement Movement => Require<EnemyMovement>();
}
