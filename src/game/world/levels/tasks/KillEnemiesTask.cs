/*
 * Runs a room's fight from the first hero's entry until the doors open. That entry sets a start
 * time, after which OnFrame works in checks: UpdateRunningState may spawn one enemy and sets the
 * wait until the next check, CheckFinishCondition decides whether the room is done, and OfferHint
 * may have the heroes speak. Spawning is asynchronous: a request counts as pending until
 * OnSpawnComplete receives the enemy, and the room can't finish before that. RoomObjectives tells
 * what else holds the room shut.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Spawns a room's enemies a few at a time, and is done when they are dead and the room's objectives are met.</summary>
public sealed class KillEnemiesTask : LevelSectionTask
{
    private const float k_IdleInterval = 1f;
    private const float k_LargeRoomSide = 17.92f;

    public int TargetEnemyCount = 8;
    public int MaxSpawnedInRoomAtOnce = 6;

    private readonly List<Health> m_EnemiesSpawnedInRoom = [];
    private readonly List<Template> m_PossibleEnemiesToSpawn = [];
    private readonly List<EnemySpawnPoint> m_SpawnPoints = [];
    private RoomObjectives m_Objectives = null!;
    private EnemiesByLevel m_EnemySet = null!;
    private LevelSectionGround m_Ground = null!;
    private bool m_Started;
    private bool m_HintUsed;
    private float m_HeroesInsideTime;
    private float m_NextUpdateTime;
    private int m_SpawnedCount;
    private int m_PendingSpawnCount;
    private int m_HeroCount;

    /// <summary>
    /// Turns false early once the last spawn point is gone: with 5 of 8 enemies spawned and no
    /// point left, the other 3 are no longer waited for.
    /// </summary>
    private bool HasEnemiesToCome => m_SpawnedCount < TargetEnemyCount && m_SpawnPoints.Count > 0;

    /// <summary>Fills the list with the kinds of enemy that have not reached their own limit.</summary>
    public static void GetPossibleEnemiesToSpawn(List<Template> list, EnemyConfig[] enemyConfigs, SpawnManager spawnManager)
    {
        list.Clear();
        foreach (var config in enemyConfigs)
        {
            if (spawnManager.CountSpawnedAliveEnemies(config.EnemyRef) < config.MaxCountAtOnce)
            {
                list.Add(config.EnemyRef);
            }
        }
    }

    public override void OnHeroEntered(Health hero)
    {
        m_HeroCount++;
        // Only the first entry sets the delay; leaving and coming back doesn't restart it. Until
        // it has passed no finish check runs either, so a room with nothing to fight stays shut
        // that long too.
        if (!m_Started)
        {
            m_Started = true;
            m_NextUpdateTime = Time.Now + Rng.Range(CombatBalance.Current.MinRoomStartDelay, CombatBalance.Current.MaxRoomStartDelay);
        }
    }

    public override void OnHeroLeft() => m_HeroCount--;

    protected override void OnFirstFrame()
    {
        m_Objectives = new RoomObjectives(Node);
        m_SpawnPoints.AddRange(GetAllInChildren<EnemySpawnPoint>());
        m_Ground = Require<LevelSection>().Ground;
        m_EnemySet = GetInParent<LevelGenerator>()!.GetEnemyConfigs();
    }

    protected override void OnFrame()
    {
        if (!m_Started || IsComplete)
        {
            return;
        }

        if (m_HeroCount > 0)
        {
            // Adds up over separate visits and runs at the same speed however many heroes are
            // inside. The hint delays are measured against it.
            m_HeroesInsideTime += Time.Delta;
        }

        if (Time.Now >= m_NextUpdateTime)
        {
            // Spawning comes first, so that a request made in this check is already pending when
            // the finish is judged. The finish check also runs with no hero inside, so a room can
            // be completed from outside.
            m_NextUpdateTime = Time.Now + UpdateRunningState();
            CheckFinishCondition();
            OfferHint();
        }
    }

    /// <summary>Spawns one enemy if it may, and returns the seconds until the next check.</summary>
    private float UpdateRunningState()
    {
        m_SpawnPoints.RemoveAll(static point => !point.IsAlive());
        // A standing idol or nest keeps enemies coming past TargetEnemyCount: with a target of 8,
        // a ninth is still wanted.
        var wanted = HasEnemiesToCome || m_Objectives.HasDestroyableSpawnPoint;
        // The room's list is pruned only in CheckFinishCondition, so this sees it as the previous
        // check left it, plus the enemies that have arrived since.
        var crowded = MissionScene.Instance.EnemyManager.EnemyCount >= m_EnemySet.MaxTotalCountAtOnce
            || m_EnemiesSpawnedInRoom.Count >= MaxSpawnedInRoomAtOnce;
        if (m_Ground.HeroesInsideCount == 0 || !wanted || crowded)
        {
            return k_IdleInterval;
        }

        var spawnManager = MissionScene.Instance.SpawnManager;
        GetPossibleEnemiesToSpawn(m_PossibleEnemiesToSpawn, m_EnemySet.EnemyConfigs, spawnManager);
        if (m_PossibleEnemiesToSpawn.Count == 0)
        {
            return k_IdleInterval;
        }

        // Counted at the request, not on arrival, so that enemies still on their way use up the
        // target and keep the room from finishing.
        m_SpawnedCount++;
        m_PendingSpawnCount++;
        var enemy = m_PossibleEnemiesToSpawn[Rng.Range(0, m_PossibleEnemiesToSpawn.Count)];
        var point = m_SpawnPoints[Rng.Range(0, m_SpawnPoints.Count)];
        spawnManager.SpawnEnemy(enemy, point.RandomPosition(), OnSpawnComplete);
        return Rng.Range(0f, CombatBalance.Current.MaxRoomSpawnInterval);
    }

    private void OnSpawnComplete(Node enemy)
    {
        m_PendingSpawnCount--;
        var health = enemy.Require<Health>();
        m_EnemiesSpawnedInRoom.Add(health);
        // An enemy that arrives after spawning was switched off is killed at once, but stays in
        // the counts, so the room's tally still works out.
        if (!MissionScene.Instance.SpawnManager.Enabled)
        {
            health.TakeDamage(DamageUtils.Lethal, null);
        }
    }

    private void CheckFinishCondition()
    {
        // An enemy that has left the Npc team no longer holds the room shut. A dead one may stay
        // listed, which is why the living are counted separately below.
        m_EnemiesSpawnedInRoom.RemoveAll(static enemy => !enemy.IsAlive() || enemy.Team != Team.Npc);
        var alive = m_EnemiesSpawnedInRoom.Count(static enemy => !enemy.IsDead);
        if (alive > CombatBalance.Current.RoomCrowdSize)
        {
            DialogueManager.Instance.OnTooManyEnemies();
        }

        if (m_PendingSpawnCount > 0 || HasEnemiesToCome || !m_Objectives.AreDone)
        {
            return;
        }

        if (alive == 0)
        {
            m_EnemiesSpawnedInRoom.Clear();
            if (m_Ground.Width >= k_LargeRoomSide && m_Ground.Height >= k_LargeRoomSide)
            {
                DialogueManager.Instance.DoorsOpenedInLargeRoom();
            }

            // Sets IsComplete, which ends the checks in OnFrame and makes the OfferHint call that
            // follows return at once.
            Finish();
        }
        else if (m_Objectives.HintType != TaskHintType.Normal)
        {
            DialogueManager.Instance.EnemiesLeftInRoom();
        }
    }

    private void OfferHint()
    {
        if (m_HintUsed || m_HeroCount == 0 || IsComplete)
        {
            return;
        }

        // The normal hint is due only while enemies are still to come; the others only while their
        // objective still stands.
        var due = m_Objectives.HintType switch
        {
            TaskHintType.Normal => m_HeroesInsideTime > CombatBalance.Current.RoomHintSeconds && HasEnemiesToCome,
            TaskHintType.Tentacles => m_HeroesInsideTime > CombatBalance.Current.ObjectiveHintSeconds && m_Objectives.HasLivingTentacles,
            // An idol can only be beaten by a charge, which nothing else in the game teaches: the heroes explain it on first sight.
            TaskHintType.Idols => m_Objectives.HasDestroyableSpawnPoint
                && (m_HeroesInsideTime > CombatBalance.Current.ObjectiveHintSeconds || (Camera.Main is { } camera && m_Objectives.IsIdolInSight(camera))),
            _ => m_HeroesInsideTime > CombatBalance.Current.ObjectiveHintSeconds && m_Objectives.HasDestroyableSpawnPoint,
        };

        // Used up only if the dialogue manager returns true; otherwise the next check tries again.
        m_HintUsed = due && DialogueManager.Instance.OnTaskHintNeeded(m_Objectives.HintType);
    }
}
