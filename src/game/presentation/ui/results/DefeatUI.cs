namespace Kestrelvane.Duskwarden.UI;

/// <summary>The last chance and the defeat. The screen closes only for a revival, which <see cref="Game"/> then carries out.</summary>
public sealed class DefeatUI : Component, IContentCheck
{
    private const string k_LastChanceState = "DefeatBadge_LastChance";
    private const string k_DefeatState = "DefeatBadge_Defeat";

    /// <summary>Its parent is the whole offer, which is made only when a video is ready.</summary>
    public Button AdsButton = null!;
    public Button CoinsButton = null!;
    public Button StocksButton = null!;
    public Button DefeatButton = null!;
    public Animator Animator = null!;

    private bool m_Defeat;
    private bool m_WatchingVideo;

    /// <summary>What paid for the last chance of a mission.</summary>
    public enum RevivalSource
    {
        Coins,
        Gems,
        Ad,
    }

    /// <summary>The player paid for a revival while the screen showed.</summary>
    public bool CanRevive { get; set; }

    public RevivalSource ReviveSource { get; set; }

    private bool IsUndecided => !m_Defeat && !CanRevive && !m_WatchingVideo;

    public void Show(bool lastChance)
    {
        CanRevive = false;
        Node.SetActive(true);
        if (lastChance)
        {
            Animator.Play(k_LastChanceState);
        }
        else
        {
            Defeat();
        }
    }

    public void Hide() => Node.SetActive(false);

    public void ReviveWithCoins()
    {
        if (CanPay(Economy.Current.RevivalCoins, CurrencyId.Coins, CoinsButton, I18Code.FRM_NoCoins))
        {
            CurrencyManager.Instance.SpendCoins(Economy.Current.RevivalCoins, animated: false);
            Revive(RevivalSource.Coins);
        }
    }

    public void ReviveWithStocks()
    {
        if (CanPay(Economy.Current.RevivalGems, CurrencyId.Gems, StocksButton, I18Code.FRM_NoGems))
        {
            CurrencyManager.Instance.SpendGems(Economy.Current.RevivalGems, animated: true);
            Revive(RevivalSource.Gems);
        }
    }

    public void ReviveWithAds()
    {
        if (IsUndecided)
        {
            m_WatchingVideo = AdsManager.IsAdReady;
            AdsManager.PlayRewardedVideo(OnVideoEnded);
        }
    }

    public void Defeat()
    {
        if (!IsUndecided)
        {
            return;
        }

        m_Defeat = true;
        var game = MissionScene.Instance;
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_looser);
        game.SendDefeatAnalyticsEvent();
        var dialogue = game.IsFinalBossLevel ? DialogueOf(FinalBoss.Instance.Stage) : DialogueOf(game.MissionInfo.MissionPrimaryGoal);
        if (dialogue is { } trigger)
        {
            MainMenuDialogueManager.TriggerEvent(trigger, DialogueTriggerMode.MultipleTimes);
        }

        // The mission is left from this screen, so its loop never gets as far as the jingle.
        game.MusicPlayer.OrNull()?.Stop();
        game.AudioManager.Play(game.LossJingle);
        Animator.Play(k_DefeatState);
    }

    /// <summary>
    /// The back key is pressed out of habit, to close whatever is open; here it would throw the mission away, so it asks first.
    /// The button itself, clicked, means what it says.
    /// </summary>
    private void GiveUp()
    {
        if (DefeatButton.IsHeldByKey && IsUndecided)
        {
            StartSequence(AskBeforeGivingUp());
        }
        else
        {
            Defeat();
        }
    }

    private Routine AskBeforeGivingUp()
    {
        // In this frame the back key is still going down, and would answer the question as soon as it is asked.
        yield return Wait.Frame;
        var question = ConfirmationDialog.Instance.Show(I.T("PAU_RetreatAsk"), okText: I.T(I18Code.WRD_AccDefeat), cancelText: I.T("PAU_Stay"));
        yield return Wait.For(question);
        if (question.Result == DialogResult.Ok)
        {
            Defeat();
        }
    }

    public void Check(CheckReport report) => Animator.Expect(report, k_LastChanceState, k_DefeatState);

    protected override void OnCreate()
    {
        AdsButton.AddClickListener(ReviveWithAds);
        CoinsButton.AddClickListener(ReviveWithCoins);
        StocksButton.AddClickListener(ReviveWithStocks);
        DefeatButton.AddClickListener(GiveUp);
    }

    protected override void OnActivate()
    {
        AdsButton.Node.Parent!.SetActive(AdsManager.IsAdReady);
        Trade.ShowPrice(CoinsButton.GetInChildren<Label>(includeInactive: true)!, Economy.Current.RevivalCoins, CurrencyId.Coins, CoinsButton);
        Trade.ShowPrice(StocksButton.GetInChildren<Label>(includeInactive: true)!, Economy.Current.RevivalGems, CurrencyId.Gems, StocksButton);
    }

    private static DialogueTrigger DialogueOf(FinalBossDevelopmentStage stage) => stage switch
    {
        FinalBossDevelopmentStage.Stage1 => DialogueTrigger.FailFinalBossStage1,
        FinalBossDevelopmentStage.Stage2 => DialogueTrigger.FailFinalBossStage2,
        FinalBossDevelopmentStage.Stage3 => DialogueTrigger.FailFinalBossStage3,
        _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, null),
    };

    private static DialogueTrigger? DialogueOf(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => DialogueTrigger.FailKillAll,
        MissionPrimaryGoal.DiscoverAll => DialogueTrigger.FailDiscoverAll,
        MissionPrimaryGoal.DestroyTentacles => DialogueTrigger.FailTOA,
        MissionPrimaryGoal.SaveHostages => DialogueTrigger.FailMIA,
        MissionPrimaryGoal.KillBoss => DialogueTrigger.FailBoss,
        MissionPrimaryGoal.KillFinalBoss => null,
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    // The button alone goes, and its refusal takes its place: if the other offers closed up, a double click would buy one of
    // them. The refusal stays hidden until then, or it would show through the button while the offers fade in.
    private bool CanPay(int price, CurrencyId currency, Button offer, I18Code refusal)
    {
        if (IsUndecided && !CurrencyManager.HasEnoughCurrency(price, currency))
        {
            offer.Node.SetActive(false);
            offer.Node.Parent!.Find("Refusal")!.SetActive(true);
            FloatingTextUI.Instance.Show(I.T(refusal), isError: true);
            return false;
        }

        return IsUndecided;
    }

    private void OnVideoEnded(ShowResult result)
    {
        m_WatchingVideo = false;
        if (result == ShowResult.Finished)
        {
            Revive(RevivalSource.Ad);
        }
    }

    private void Revive(RevivalSource source)
    {
        (CanRevive, ReviveSource) = (true, source);
        Hide();
    }
}
