namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Base of the behaviours that steer an enemy's walk.</summary>
public abstract class EnemyComponent : CharacterComponent
{
    private EnemyMovement? m_EnemyMovement;

    public EnemyMovement Movement => Sibling(ref m_EnemyMovement);
}
