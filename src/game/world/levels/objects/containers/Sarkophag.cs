namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A lid that takes both heroes to shift. Their work keeps when they step away, and the room waits for it.</summary>
public sealed class Sarkophag : TeamEffortTrigger, IRoomProgressItem, IContentCheck
{
    private const string k_Open = "Open";

    public float TimeToOpen = 5;
    public LootConfig[] LootItems = [];

    /// <summary>Someone lies inside: the one that the sets of its level entomb.</summary>
    public bool Occupied;
    public bool IsKing;

    public bool IsFinished { get; private set; }

    /// <summary>Who comes out when it opens: once it stands in a level, the one that the level's sets entomb if it is occupied.</summary>
    public Template? Occupant { get; set; }

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Open);

    protected override void OnFirstFrame()
    {
        if (Occupied)
        {
            Occupant ??= GetInParent<LevelGenerator>()?.Config.EnemyConfig.Entombed;
        }
    }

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
            LootUtils.SpawnLoot(loot, Position, CombatBalance.Current.SarcophagusLootRadius);
        }

        if (Occupant is not null)
        {
            MissionScene.Instance.SpawnManager.SpawnEnemy(Occupant, Position, PrepareEnemy);
        }
    }
}
