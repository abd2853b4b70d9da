namespace Kestrelvane.Duskwarden.Core;

/// <summary>Places the boss of a level.</summary>
public sealed class BossSpawnPoint : Component, IExecuteBeforeNavmeshBake
{
    /// <summary>The boss; without one, that of the sets of the level it stands in.</summary>
    public Template? BossRef;
    public BossSpawnMode SpawnMode;

    public enum BossSpawnMode
    {
        /// <summary>Once the level is ready.</summary>
        Normal,

        /// <summary>While the level is built, for a boss that never moves and that others must walk around.</summary>
        BeforeNavmeshBake,
    }

    public Node? Boss { get; private set; }

    public Template? BossOfLevel => BossRef ?? GetInParent<LevelGenerator>()?.Config.EnemyConfig.Boss;

    public void Spawn() =>
        MissionScene.Instance.SpawnManager.SpawnEnemy(
            BossOfLevel ?? throw new InvalidOperationException("The spawn point names no boss, and its level's sets have none."),
            Position,
            boss => Boss = boss,
            Node);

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
