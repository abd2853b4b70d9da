namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>One wave of a level that is fought in waves.</summary>
public sealed class EnemyWaveConfig
{
    /// <summary>Only spawn points with this tag serve the wave.</summary>
    public string Tag = "";
    public int MaxCountAtOnce = 6;
    public int DelayBeforeNextWave = 3;
    public SpawnConfig[] Enemies = [];

    /// <summary>Switched on when the wave's last enemy is dead.</summary>
    public Node? EndOfWaveSwitchable;
}
