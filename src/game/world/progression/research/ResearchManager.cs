/*
 * Takes an enemy kind's record through a research: each step loads it, changes its level or end
 * time and hands it to Store, which saves it, renews the cached copy, schedules the notification
 * and tells listeners. EndResearch then adds the level and frees the lab. OnCreate rebuilds the
 * cached copy from the records and picks main menu hints.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The lab, which studies one enemy kind at a time by the calendar. The records hold its state, so it outlasts restarts.</summary>
public sealed partial class ResearchManager : Singleton<ResearchManager>
{
    public ResearchConfigContainer ResearchConfigContainer = null!;

    private ResearchStatsManager? m_StatsManager;
    /// <summary>
    /// Store and OnCreate set this copy, so an enemy record saved directly through DataStorage
    /// leaves it out of date.
    /// </summary>
    private EnemyData? m_CurrentResearchedEnemy;

    /// <summary>A research has reached its end during this stay at headquarters.</summary>
    public event Action? ResearchResultsReady;

    public event Action? StateChanged;

    public static long CurrentTimeTicks => GameClock.Now.Ticks;

    public EnemyId? CurrentResearchedEnemyId => m_CurrentResearchedEnemy?.Id;

    /// <summary>Zero while the lab is free.</summary>
    public long ResearchEndTime => m_CurrentResearchedEnemy?.ResearchEndTime ?? 0;

    /// <summary>
    /// The cast makes an empty search give null; without it FirstOrDefault would give a blank
    /// record.
    /// </summary>
    public static EnemyData? GetCurrentlyResearchedEnemy() =>
        Enum.GetValues<EnemyId>().Select(DataStorage.LoadEnemyState).Where(enemy => enemy.IsBeingResearched).Cast<EnemyData?>().FirstOrDefault();

    public static TimeSpan GetTimeToResearchEnd(EnemyData enemy) => new(Math.Max(0, enemy.ResearchEndTime - CurrentTimeTicks));

    public static bool IsFlagSet(EnemyResearchFlags flags, EnemyResearchFlags flag) => (flags & flag) != 0;

    /// <summary>
    /// Levels count from zero, so four configured levels give 3; no config gives 0.
    /// </summary>
    public int GetMaxResearchLevel(EnemyId enemyId) => Math.Max(0, (ResearchConfigContainer.FindConfig(enemyId)?.Levels.Length ?? 0) - 1);

    public float GetCoinsPerTrophy(EnemyId enemyId) => ResearchConfigContainer.FindConfig(enemyId)?.CoinsPerTrophy ?? 0;

    public EnemyResearchStats? FindStats(EnemyId id) => (m_StatsManager ??= new ResearchStatsManager()).FindStats(id);

    public void StartResearch(EnemyId enemyId, int researchDurationInMinutes)
    {
        var enemy = DataStorage.LoadEnemyState(enemyId);
        // EndResearch adds one, so a kind already at the highest level, say 3, steps back to 2 and
        // ends at 3 again.
        enemy.ResearchLevel = Math.Max(0, Math.Min(enemy.ResearchLevel, GetMaxResearchLevel(enemyId) - 1));
        enemy.ResearchEndTime = CurrentTimeTicks + researchDurationInMinutes * TimeSpan.TicksPerMinute;
        AnalyticsManager.ResearchStart(enemyId);
        ChangeAnim(enemyId);
        Store(enemy);
    }

    public void AccelerateResearch(EnemyId enemyId, int reduceByMinutes)
    {
        if (DataStorage.LoadEnemyState(enemyId) is { IsBeingResearched: true } enemy)
        {
            AnalyticsManager.ResearchAccelerate(enemyId);
            Store(enemy with { ResearchEndTime = enemy.ResearchEndTime - reduceByMinutes * TimeSpan.TicksPerMinute });
        }
    }

    /// <summary>Ends the wait, with results that bring the kind to its highest level.</summary>
    public void AccelerateFully(EnemyId enemyId)
    {
        if (DataStorage.LoadEnemyState(enemyId) is { IsBeingResearched: true } enemy)
        {
            AnalyticsManager.FullResearch();
            // One below the highest, since EndResearch adds the last level. The end is now, as
            // zero would mean a free lab with nothing to collect.
            Store(enemy with { ResearchLevel = GetMaxResearchLevel(enemyId) - 1, ResearchEndTime = CurrentTimeTicks });
        }
    }

    /// <summary>Collects the results, whether or not they are due.</summary>
    public void EndResearch(EnemyId enemyId)
    {
        if (DataStorage.LoadEnemyState(enemyId) is { IsBeingResearched: true } enemy)
        {
            enemy.ResearchLevel++;
            enemy.ResearchEndTime = 0;
            // Must follow the increment, as UnlockSocial does nothing at level 0.
            UnlockSocial(enemy);
            ChangeAnim(null);
            Store(enemy);
        }
    }

    protected override void OnCreate()
    {
        m_CurrentResearchedEnemy = GetCurrentlyResearchedEnemy();
        List<EnemyData> enemies = [];
        EnemyUtils.ForeachEnemy(id => enemies.Add(DataStorage.LoadEnemyState(id)));
        enemies.ForEach(UnlockSocial);
        OfferHints(enemies);
    }

    private static void UnlockSocial(EnemyData data)
    {
        if (data.ResearchLevel != 0)
        {
            SocialServices.UnlockAchievement(EnemyUtils.GetAchievement(data.Id));
        }
    }

    /// <summary>
    /// The record and cached copy change before the event, so a listener reads the new state from
    /// either.
    /// </summary>
    private void Store(EnemyData enemy)
    {
        DataStorage.SaveEnemyState(enemy);
        m_CurrentResearchedEnemy = enemy.IsBeingResearched ? enemy : null;
        if (enemy.IsBeingResearched)
        {
            NotificationManager.ScheduleNotification(new DateTime(enemy.ResearchEndTime));
        }

        RefreshDisplay();
        StateChanged?.Invoke();
    }

    private void OfferHints(List<EnemyData> enemies)
    {
        var byState = enemies.ToLookup(enemy => enemy.GetState());
        if (byState.Contains(EnemyData.State.Researching))
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.HintSpeedUpResearch);
            return;
        }

        // With no kind in this state the group is empty: Any is false and All is true, so it
        // brings no hint.
        var studied = byState[EnemyData.State.ShowResearchLevel];
        if (studied.Any(IsFullyResearched))
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.HintTrophies);
        }

        // Waiting results outrank the call for more research. The trophy hint can join either:
        // kinds at levels 3 and 1 of 3 give HintTrophies and HintResearchNeeded.
        if (byState.Contains(EnemyData.State.ResearchResultsAvailable))
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.HintResearchResults);
        }
        else if (byState.Contains(EnemyData.State.NeedsResearch) || !studied.All(IsFullyResearched))
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.HintResearchNeeded);
        }
    }

    /// <summary>
    /// A highest level of 0, as without a config, counts as reached from the start.
    /// </summary>
    private bool IsFullyResearched(EnemyData enemy) => enemy.ResearchLevel >= GetMaxResearchLevel(enemy.Id);
}
