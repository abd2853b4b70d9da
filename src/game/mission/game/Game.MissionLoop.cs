namespace Kestrelvane.Duskwarden.Core;

// The one sequence that carries a mission from its loading to its end.
public sealed partial class Game
{
    private const float k_CheckPeriod = 1;

    private IGameMode? m_GameMode;
    private bool m_DebugFinished;

    /// <summary>The level's game mode; null until the heroes are on their way down and the light is up.</summary>
    public IGameMode? Mode => m_GameMode;

    /// <summary>Wins the mission at the next check.</summary>
    public void DebugFinishMission() => m_DebugFinished = true;

    private static void CountGameStart()
    {
        WarningManager.MarkStateSeen(WarningManager.Gameplay);
        var prestige = DataStorage.LoadPrestigeState();
        prestige.GameCount = Math.Max(Counter.Add(prestige.GameCount, 1), prestige.VictoryCount);
        DataStorage.SavePrestigeState(prestige);
    }

    private Routine RunMission()
    {
        // A shared level is no part of the campaign, and leaves its records alone.
        if (!IsIntro && IsSinglePlayer)
        {
            CountGameStart();
        }

        yield return Wait.For(LoadLevel());
        if (IntroManager.Exists)
        {
            yield return Wait.For(IntroManager.Instance.BeforeLanding_Coroutine());
        }

        HeroManager.CanLand = true;
        yield return Wait.For(FadeLightIn());

        m_GameMode = (IGameMode?)Scenes.Find<GameMode>() ?? new DefaultGameMode();
        StartSequence(m_GameMode.Run_Coroutine());
        while (InProgress)
        {
            yield return Wait.RealSeconds(k_CheckPeriod);
            yield return Wait.For(CheckMission(m_GameMode));
        }

        EndMission();
    }

    private Routine LoadLevel()
    {
        var loadingScreen = LoadingScreen.Instance;
        loadingScreen.Show();
        loadingScreen.ForceProgress(1);

        // Every level scene brings the mission's information, so that tells whether one is loaded already.
        if (!MissionInfo.IsAlive())
        {
            yield return Wait.For(LevelManager.AddLevelScene());
        }

        yield return Wait.Until(() => MissionInfo.IsAlive());
        var generator = LevelGenerator.Main;
        yield return Wait.While(() => generator.IsAlive() && !generator.Finished);

        LevelReady = true;
        IsFinalBossLevel = FinalBoss.Exists;
        var missions = Scenes.Find<MissionManager>()!;
        yield return Wait.Until(() => missions.Ready);

        FindLevelLighting();
        AudioManager.Running = true;
        loadingScreen.Hide();
    }

    private Routine CheckMission(IGameMode mode)
    {
        var progress = mode.Progress;
        var finished = progress >= 1 || m_DebugFinished;
        if (finished)
        {
            // The bar reaches its flag as the heroes comment, whatever it last showed and however the mission was won.
            ProgressBar.UpdateProgress(1);
            yield return Wait.For(CommentOnVictory());
        }

        ProgressBar.UpdateProgress(progress);
        if (m_HeroesDiedUnreviveably || m_HostageDied)
        {
            yield return Wait.For(ShowDefeatScreen_Coroutine(mode));
        }

        if (finished && InProgress)
        {
            BeginVictory();
            yield return Wait.For(mode.ProcessWin_Coroutine());
        }
    }

    private void EndMission()
    {
        TimerRunning = false;
        MusicPlayer.OrNull()?.Stop();
        if (State == MissionState.Victory)
        {
            SettleVictory();
        }

        AudioManager.Play(State == MissionState.Victory ? VictoryJingle : LossJingle);
        if (State == MissionState.Victory && IsMultiplayer)
        {
            StartSequence(LeaveAfterJingle());
        }
    }

    /// <summary>A shared victory has no screen of its own, so headquarters follow once the jingle has played.</summary>
    private Routine LeaveAfterJingle()
    {
        yield return Wait.RealSeconds(VictoryJingle.Length);
        LevelManager.LoadMainMenu();
    }
}
