namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Tells which wave brought an enemy.</summary>
public sealed class EnemyWaveInfo : Component
{
    public const int NoWave = -1;

    public int WaveId { get; set; } = NoWave;
}
