namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Marks its node as belonging to an enemy kind.</summary>
public sealed class EnemyIdHolder : Component
{
    public EnemyId Enemy;
}
