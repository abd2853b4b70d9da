namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A lid that takes both heroes to shift. Their work keeps when they step away, and the room waits for it.</summary>
public sealed class Sarkophag : TeamEffortTrigger, IRoomProgressItem, IContentCheck
{
    private const string k_Open = "Open";
    private const float k_LootRadius = 3;

    public float TimeToOpen = 5;
    public LootConfig[] LootItems = [];

    /// <summary>Who was lying inside, if anyone.</summary>
    public Template? EnemyToSpawn;
    public bool IsKing;

    public bool IsFinished { get; private set; }

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Open);

    protected override void OnHeroesChanged()
    {
        if (!IsFinished && HeroCount == 1)
        {
            Remark(IsKing ? InGameDialogueTrigger.KingSarkophag : InGameDialogueTrigger.Sarkophag);
        }
    }

    protected override void OnFrame()
    {
        if (Progress >= 1)
        {
            Open();
        }
        else if (IsTeamHere)
        {
            Advance(TimeToOpen, MissionScene.Instance.SharedPrefabs.UnlockingProgressPrefab);
        }
        else
        {
            DestroyUI();
        }
    }

    private static void PrepareEnemy(Node enemy) => enemy.Get<SpawnOnDeath>()?.Enabled = false;

    private void Open()
    {
        IsFinished = true;
        Enabled = false;
        DestroyUI();
        GetInChildren<SkeletonAnimation>()!.State.SetAnimation(0, k_Open, false);
        GetInChildren<ParticleEmitter>()?.Play();
        Get<AudioSource>()?.Play();
        foreach (var loot in LootItems)
        {
            LootUtils.SpawnLoot(loot, Position, k_LootRadius);
        }

        if (EnemyToSpawn is not null)
        {
            MissionScene.Instance.SpawnManager.SpawnEnemy(EnemyToSpawn, Position, PrepareEnemy);
        }
    }
}
