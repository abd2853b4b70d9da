namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Takes the nearest enemy spawn point along when its object dies.</summary>
public sealed class DestroyClosestSpawnPointOnDeath : Component, IDeathListener
{
    public void OnDeath() => EnemySpawnPoint.FindClosest(Position)?.Destroy();
}
