/*
 * Recounts visited checkpoints and blown monsters once a second, and publishes their share as
 * Progress.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Visit every checkpoint and blow up every tentacle monster.</summary>
public sealed class CheckpointGameMode : GameMode
{
    private const float k_CheckPeriod = 1;

    private float m_Progress;

    public override float Progress => m_Progress;

    public override Routine Run_Coroutine()
    {
        var checkpoints = Scenes.FindAll<Checkpoint>();
        var monsters = Scenes.FindAll<Tentacles>();
        // Never ends by itself, so whoever runs it must watch Progress.
        while (true)
        {
            var done = checkpoints.Count(checkpoint => checkpoint.Visited) + monsters.Count(monster => monster.Blown);
            // With 3 checkpoints and 2 monsters, 3 done gives 0.6.
            m_Progress = Share(done, checkpoints.Count + monsters.Count);
            yield return Wait.Seconds(k_CheckPeriod);
        }
    }
}
