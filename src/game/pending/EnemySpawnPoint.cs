/*
 * Supplies random positions around itself, with Radius as the limit it passes on.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class EnemySpawnPoint : Component
{
    public float Radius = 1;

    public Vector2 RandomPosition() => SpawnUtils.FindRandomPoint(Position, Radius);
}
