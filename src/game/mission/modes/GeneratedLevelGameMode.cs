/*
 * Measures how far the goal of a generated level has come and plays out its ending. Run_Coroutine
 * collects the level's tasks, sections, monsters and hostages and stores the goal; Progress then
 * counts over those lists afresh at each read. The two boss goals hand the measuring to a
 * BossFight, which Run_Coroutine creates and waits for. ProcessWin_Coroutine starts the killing of
 * leftover enemies beside itself, holds for a pause or a boss reward chosen by the goal, and ends
 * once the coins are collected.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The mode of every generated level: measures the mission's goal, and stages its end.</summary>
public sealed class GeneratedLevelGameMode : GameMode
{
    /// <summary>
    /// Stays below 1 so that the mission is not won while enemies are still alive in a fully
    /// explored level.
    /// </summary>
    private const float k_ProgressWithStragglers = 0.95f;
    private const float k_ClearedPause = 2;
    private const float k_RescuedPause = 3;
    private const float k_TentaclesPause = 5;
    private const float k_TentaclesViewSize = 8;

    private IReadOnlyList<LevelSectionTask> m_Tasks = [];
    private IReadOnlyList<LevelSection> m_Sections = [];
    private IReadOnlyList<Tentacles> m_Monsters = [];
    private int m_HostageCount;
    private MissionPrimaryGoal m_Goal;
    private BossFight? m_BossFight;
    /// <summary>
    /// Written by reads of Progress, and used only by the discovery and tentacle goals.
    /// </summary>
    private float m_BestProgress;

    /// <summary>
    /// A hostage counts twice, once when found and once when saved: with 4 hostages, 3 found and 1
    /// saved, the share is 4 of 8. The last arm needs m_BossFight, so Run_Coroutine must have
    /// created it before a boss goal is measured.
    /// </summary>
    public override float Progress => m_Goal switch
    {
        MissionPrimaryGoal.KillAll => Share(m_Tasks.Count(task => task.IsComplete), m_Tasks.Count),
        MissionPrimaryGoal.DiscoverAll => NeverDecreasing(DiscoveryProgress()),
        MissionPrimaryGoal.DestroyTentacles => NeverDecreasing(Share(m_Monsters.Count(monster => !monster.IsAlive), m_Monsters.Count)),
        MissionPrimaryGoal.SaveHostages => Share(Hostage.FoundCount + Hostage.SavedCount, 2 * m_HostageCount),
        _ => m_BossFight!.ReadProgress(),
    };

    public override Routine Run_Coroutine()
    {
        var level = LevelGenerator.Main!;
        m_Tasks = level.GetAllInChildren<LevelSectionTask>();
        m_Sections = level.GetAllInChildren<LevelSection>();
        m_Monsters = level.GetAllInChildren<Tentacles>();
        m_HostageCount = level.GetAllInChildren<Hostage>().Count;
        // These counters are static and would otherwise carry over from the previous level into
        // this one's progress.
        Hostage.SavedCount = Hostage.FoundCount = 0;

        var mission = Game.Instance.MissionInfo;
        m_Goal = mission.MissionPrimaryGoal;
        if (m_Goal == MissionPrimaryGoal.KillFinalBoss && FinalBoss.Exists)
        {
            // Must come before the BossFight is built, because the fight receives this same
            // mission object.
            mission.MissionLocation = PortalManager.StageToLocation(FinalBoss.Instance.Stage);
        }

        if (m_Goal is MissionPrimaryGoal.KillBoss or MissionPrimaryGoal.KillFinalBoss)
        {
            m_BossFight = new BossFight(mission);
            yield return Wait.For(m_BossFight.Run());
        }
    }

    public override Routine ProcessWin_Coroutine()
    {
        // Started and not waited for: the sweep loops without end, so waiting here would keep the
        // victory from finishing.
        StartSequence(VictorySweep.KillEnemies_Coroutine());
        switch (m_Goal)
        {
            case MissionPrimaryGoal.KillAll or MissionPrimaryGoal.DiscoverAll:
                yield return Wait.Seconds(k_ClearedPause);
                break;
            case MissionPrimaryGoal.DestroyTentacles:
                // The forced view lasts through the pause, until Suck_Coroutine releases the
                // camera.
                Game.Instance.TopDownCamera.ForceTarget(Tentacles.LastTOADeathPosition, k_TentaclesViewSize);
                yield return Wait.Seconds(k_TentaclesPause);
                break;
            case MissionPrimaryGoal.SaveHostages:
                yield return Wait.Seconds(k_RescuedPause);
                break;
            case MissionPrimaryGoal.KillBoss:
                yield return Wait.For(BossReward.Present(m_BossFight!));
                break;
        }

        yield return Wait.For(VictorySweep.Suck_Coroutine());
        yield return Wait.Frame;
    }

    private float NeverDecreasing(float progress) => m_BestProgress = MathF.Max(m_BestProgress, progress);

    private float DiscoveryProgress()
    {
        var progress = Share(m_Sections.Count(section => section.Visited && section.IsComplete), m_Sections.Count);
        // With 10 of 10 sections done and 2 enemies left this gives 0.95, and it gives 1 once the
        // enemy count is zero.
        return progress >= 1 && Game.Instance.EnemyManager.EnemyCount > 0 ? k_ProgressWithStragglers : progress;
    }
}
