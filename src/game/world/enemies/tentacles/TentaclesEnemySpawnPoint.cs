namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Where a tentacle monster calls up enemies, and of what kind.</summary>
public sealed class TentaclesEnemySpawnPoint : Component
{
    public Template EnemyRef = null!;
    public float Radius = 1;

    public Vector2 RandomPoint() => SpawnUtils.FindRandomPoint(Position, Radius);
}
