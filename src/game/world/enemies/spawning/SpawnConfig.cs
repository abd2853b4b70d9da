namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>So many enemies of one kind in a wave.</summary>
public sealed class SpawnConfig
{
    public Template<EnemyWaveInfo> EnemyRef = null!;
    public int Count = 1;
}
