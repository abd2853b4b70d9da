/*
 * Reports a kill progress of zero, and StopWaves changes nothing.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class EnemyWaveManager : Component
{
    public float KillProgress => 0;

    public void StopWaves() { }
}
