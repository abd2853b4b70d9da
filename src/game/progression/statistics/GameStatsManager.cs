/*
 * Gathers a mission's kills, damage, coins, skills and rooms in memory and writes to storage only
 * in HandleVictory, so a mission that ends without that call leaves no score behind. Kills and
 * damage arrive through the Health events, while coins, skills and rooms are reported through the
 * public methods. SideOf decides which hero, if any, gets the credit. Nothing resets the counters,
 * so each mission needs an instance of its own.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Counts what happens in a mission and turns it into scores at a victory.</summary>
public sealed class GameStatsManager : Component
{
    private const int k_ScorePerRoom = 10;

    /// <summary>
    /// Indexed by the number of a HeroSide, so this length holds only while the sides are numbered
    /// 0 and 1.
    /// </summary>
    private readonly HeroGameStats[] m_StatsBySide = new HeroGameStats[2];
    private readonly Dictionary<EnemyId, int> m_KillCountsById = [];
    private int m_DamageReceived;
    private int m_CoinsCollected;
    private int m_RoomsConquered;
    private bool m_CanReportFirstBlood;

    /// <summary>Kills of each kind, whoever or whatever made them.</summary>
    public IReadOnlyDictionary<EnemyId, int> KillsByEnemyId => m_KillCountsById;

    public static void UpdateRecords(in HeroGameStats currentStats, ref HeroGameStats records)
    {
        records.DmgGiven = Math.Max(records.DmgGiven, currentStats.DmgGiven);
        records.KilledEnemiesCount = Math.Max(records.KilledEnemiesCount, currentStats.KilledEnemiesCount);
        records.UsedSkillsCount = Math.Max(records.UsedSkillsCount, currentStats.UsedSkillsCount);
        // The total is a running sum, not a best mission: GetHeroStats has already added the old
        // total, so with 500 saved and a score of 120 this compares 500 with 620.
        records.TotalScore = Math.Max(records.TotalScore, currentStats.TotalScore);
    }

    /// <summary>
    /// Counts the kind only; OnSomeoneDied credits the hero separately.
    /// </summary>
    public void OnEnemyDied(EnemyId id)
    {
        if (m_CanReportFirstBlood)
        {
            m_CanReportFirstBlood = false;
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_first_blood);
        }

        m_KillCountsById[id] = m_KillCountsById.GetValueOrDefault(id) + 1;
    }

    public void OnCoinsPickedUp(int coinCount) => m_CoinsCollected += coinCount;

    public void OnSkillUsed(HeroSide heroSide) => m_StatsBySide[(int)heroSide].UsedSkillsCount++;

    public void OnRoomConquered() => m_RoomsConquered++;

    public HeroGameStats GetHeroStats(HeroSide side, int currentTotalScore)
    {
        var stats = m_StatsBySide[(int)side];
        // The sum goes into a copy, so asking again does not add the score twice.
        return stats with { TotalScore = currentTotalScore + stats.Score };
    }

    /// <summary>Saves the scores and the heroes' records. It must run before the prestige rewards are paid.</summary>
    public FinalStats HandleVictory(HeroId leftId, HeroId rightId)
    {
        // Call this once per mission: a second call would load the totals just saved and add the
        // same scores again.
        var left = DataStorage.LoadHeroState(leftId);
        var right = DataStorage.LoadHeroState(rightId);
        var prestige = DataStorage.LoadPrestigeState();
        // The records are copied before UpdateRecords raises them, so the result still holds the
        // old bests beside the new figures.
        var result = new FinalStats
        {
            LeftHeroRecords = left.Records,
            RightHeroRecords = right.Records,
            LeftHeroStats = GetHeroStats(HeroSide.Left, left.Records.TotalScore),
            RightHeroStats = GetHeroStats(HeroSide.Right, right.Records.TotalScore),
        };
        // KillCount covers the two heroes' kills only: if 12 enemies died and the heroes made 9 of
        // those kills, it is 9, while the counts by kind add up to 12.
        result.GameStats = new GameStats
        {
            RoomsX10 = k_ScorePerRoom * m_RoomsConquered,
            DmgReceived = m_DamageReceived,
            KillCount = result.LeftHeroStats.KilledEnemiesCount + result.RightHeroStats.KilledEnemiesCount,
            LeftHeroScore = result.LeftHeroStats.Score,
            RightHeroScore = result.RightHeroStats.Score,
            CoinsCollected = m_CoinsCollected,
            KillsByEnemyId = m_KillCountsById,
        };

        // Needs the finished GameStats, whose MissionScore it reads; the sum stops at
        // Counter.Most.
        prestige.TotalScore = Counter.Add(prestige.TotalScore, result.GameStats.MissionScore);
        result.GameStats.TotalScore = prestige.TotalScore;
        UpdateRecords(result.LeftHeroStats, ref left.Records);
        UpdateRecords(result.RightHeroStats, ref right.Records);
        DataStorage.SavePrestigeState(prestige);
        DataStorage.SaveHeroState(left);
        DataStorage.SaveHeroState(right);
        return result;
    }

    protected override void OnCreate() => m_CanReportFirstBlood = PrestigeManager.LoadMedalCount() == 0;

    protected override void OnFirstFrame()
    {
        Health.SomeoneDied += OnSomeoneDied;
        Health.DamageTakenByEnemy += OnEnemyDamaged;
        Health.DamageTakenByNonEnemy += OnNonEnemyDamaged;
    }

    protected override void OnDestroy()
    {
        // Without this, the events would keep calling a destroyed component.
        Health.SomeoneDied -= OnSomeoneDied;
        Health.DamageTakenByEnemy -= OnEnemyDamaged;
        Health.DamageTakenByNonEnemy -= OnNonEnemyDamaged;
    }

    /// <summary>
    /// Null when the node is not a hero, which callers take as credit for nobody.
    /// </summary>
    private static HeroSide? SideOf(Node? node)
    {
        var heroes = Game.Instance.HeroManager;
        return heroes.IsHero(node, out _) ? heroes.GetHeroSide(node) : null;
    }

    private void OnSomeoneDied(Health health)
    {
        if (health.EnemyId is not { } kind || kind == EnemyId.Unknown)
        {
            return;
        }

        OnEnemyDied(kind);
        if (SideOf(health.LastInstigator) is { } side)
        {
            m_StatsBySide[(int)side].KilledEnemiesCount++;
        }
    }

    private void OnEnemyDamaged(Health health)
    {
        if (SideOf(health.LastInstigator) is { } side)
        {
            m_StatsBySide[(int)side].DmgGiven += health.LastDamage;
        }
    }

    private void OnNonEnemyDamaged(Health health)
    {
        // Both heroes share one total, and damage to other non-enemies is left out.
        if (SideOf(health.Node) != null)
        {
            m_DamageReceived += health.LastDamage;
        }
    }
}
