namespace Kestrelvane.Duskwarden.Core;

/// <summary>Places the boss of a level.</summary>
public sealed class BossSpawnPoint : Component, IExecuteBeforeNavmeshBake
{
    public Template BossRef = null!;
    public BossSpawnMode SpawnMode;

    public enum BossSpawnMode
    {
        /// <summary>Once the level is ready.</summary>
        Normal,

        /// <summary>While the level is built, for a boss that never moves and that others must walk around.</summary>
        BeforeNavmeshBake,
    }

    public Node? Boss { get; private set; }

    public void Spawn() => MissionScene.Instance.SpawnManager.SpawnEnemy(BossRef, Position, boss => Boss = boss, Node);

    public Routine BeforeBake_Coroutine()
    {
        if (SpawnMode == BossSpawnMode.BeforeNavmeshBake)
        {
            Spawn();
        }

        yield return Wait.Frame;
    }

    protected override void OnFirstFrame()
    {
        if (SpawnMode == BossSpawnMode.Normal)
        {
            StartSequence(SpawnWhenReady());
        }
    }

    private Routine SpawnWhenReady()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady && MissionScene.Instance.AnimationManager.IsInited);
        Spawn();
    }
}
