namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Opens when a hero comes near, drops its loot and is gone. While disabled it only counts the heroes.</summary>
public sealed class LootCrate : HeroTrigger, IContentCheck
{
    private const string k_Open = "Open";

    public LootDef[] LootItems = [];
    public float DropRadius = 2;
    public AudioClip? Sound;

    private bool m_Open;

    /// <summary>Starts the opening, unless it has begun.</summary>
    public void DropLoot()
    {
        if (!m_Open)
        {
            m_Open = true;
            StartSequence(Open());
        }
    }

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Open);

    protected override void OnFrame()
    {
        if (HeroCount > 0)
        {
            DropLoot();
        }
    }

    private Routine Open()
    {
        var endTime = Time.Now + GetInChildren<SkeletonAnimation>()!.State.SetAnimation(0, k_Open, false).Animation.Duration;
        AudioManager.Instance.Play(Sound);
        yield return Wait.Seconds(CombatBalance.Current.CrateLootDelay);

        // Loot lands only where it has a free line from here, so the crate stops being an obstacle.
        GetInChildren<NavObstacle>()?.Node.SetActive(false);
        foreach (var loot in LootItems)
        {
            MissionScene.Instance.ItemManager.DropItems(loot.Item, Rng.Range(loot.MinCount, loot.MaxCount + 1), Position, DropRadius);
        }

        yield return Wait.Until(() => Time.Now >= endTime);
        Node.Destroy();
    }
}
