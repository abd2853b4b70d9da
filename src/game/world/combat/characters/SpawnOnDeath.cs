/*
 * Asks the mission's spawn manager for SpawnCount enemies on the spot where the character died; a
 * disabled component or a count below one spawns none.
 */
namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Lets enemies loose where the character dies.</summary>
public sealed class SpawnOnDeath : CharacterComponent, IDeathListener
{
    public Template EnemyRef = null!;
    public int SpawnCount = 1;

    public void OnDeath()
    {
        if (!Enabled)
        {
            return;
        }

        for (var i = 0; i < SpawnCount; i++)
        {
            MissionScene.Instance.SpawnManager.SpawnEnemy(EnemyRef, Position);
        }
    }
}
