namespace Kestrelvane.Duskwarden.Core;

// Victory, and paying for it.
public sealed partial class Game
{
    private const float k_LineShowsWithin = 0.5f;

    private VictoryReward? m_Reward;

    public void SendVictoryAnalyticsEvent()
    {
        if (m_GameMode != null)
        {
            AnalyticsManager.MissionVictory(MissionInfo, GameTime, HeroManager.HeroIds);
        }
    }

    private static DialogueTrigger? VictoryDialogueOf(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => DialogueTrigger.WinKillAll,
        MissionPrimaryGoal.DiscoverAll => DialogueTrigger.WinDiscoverAll,
        MissionPrimaryGoal.DestroyTentacles => DialogueTrigger.WinTOA,
        MissionPrimaryGoal.SaveHostages => DialogueTrigger.WinMIA,
        MissionPrimaryGoal.KillBoss => DialogueTrigger.WinBoss,
        MissionPrimaryGoal.KillFinalBoss => null,
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    private Routine CommentOnVictory()
    {
        var dialogues = DialogueManager.Instance;
        dialogues.OnVictory(MissionInfo.MissionPrimaryGoal);
        yield return Wait.Frame;

        // The manager takes the line from its queue in its own turn of a frame, which may come after this one: the line is waited
        // for, or the victory would cut it off half said.
        var latest = Time.Now + k_LineShowsWithin;
        yield return Wait.While(() => dialogues.HasLinesWaiting && !dialogues.IsShowing && Time.Now < latest);
        yield return Wait.While(() => dialogues.IsShowing);
    }

    private void BeginVictory()
    {
        RevivalManager.ForceRevive();
        State = MissionState.Victory;
        MakeHeroesAndHostagesInvincible();
        HideControls();
        SpawnManager.Enabled = false;
    }

    private void SettleVictory()
    {
        UIManager.HidePauseMenu();
        CanPause = false;
        if (PayVictory() is { } reward)
        {
            Pause();
            VictoryUI.Show(reward.Medals, reward.LeftStars, reward.RightStars, PrestigeManager.Instance, reward.Stats);
        }
    }

    /// <summary>Pays a won mission once, also to a player who leaves before its closing scene is over.</summary>
    private VictoryReward? PayVictory()
    {
        if (State != MissionState.Victory || IsMultiplayer || m_Reward != null)
        {
            return m_Reward;
        }

        var (left, right) = (HeroManager.LeftHeroId, HeroManager.RightHeroId);
        var stats = GameStatsManager.HandleVictory(left, right);
        var medals = PrestigeManager.Instance.HandleVictory(
            MissionInfo, stats, GameStatsManager.KillsByEnemyId, left, right, out var leftStars, out var rightStars);
        m_Reward = new VictoryReward(medals, leftStars, rightStars, stats);
        SocialServices.AddScoreToLeaderboard(CrossPlatformSocialID.leaderboard_high_score, stats.GameStats.MissionScore);
        SocialServices.AddScoreToLeaderboard(CrossPlatformSocialID.leaderboard_high_total_score, stats.GameStats.TotalScore);

        // The final boss announces its own end.
        if (!IsFinalBossLevel)
        {
            SendVictoryAnalyticsEvent();
            if (VictoryDialogueOf(MissionInfo.MissionPrimaryGoal) is { } dialogue)
            {
                MainMenuDialogueManager.TriggerEvent(dialogue, DialogueTriggerMode.MultipleTimes);
            }
        }

        return m_Reward;
    }
}
