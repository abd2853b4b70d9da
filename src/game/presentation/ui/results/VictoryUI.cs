/*
 * Shows the medals won and offers to multiply them, for a video or for gems. m_Stage decides which
 * clicks count: an offer can be taken only while Offering, and the statistics open from Offering
 * or BonusTaken, not while a bonus is under way. Both ways of paying meet in Multiply, which adds
 * the extra medals and starts the final animation. OnFrame moves the medal offset towards its
 * target all the while, and OpenStats hands over to the report.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The medals of a won mission, and the one chance to multiply them. The game is paused, so it runs in real time.</summary>
public sealed class VictoryUI : Component, IContentCheck
{
    private const float k_MedalsPerSecond = 5;
    private const string k_EndTrigger = "End";
    private const string k_EndClip = "VictoryBadge_End";
    private const string k_FinalState = "VictoryBadge_Show 2";

    public Label MedalCountText = null!;
    public Label AdBonusText = null!;
    public Label StocksBonusText = null!;
    public Button AdButton = null!;
    public Button StocksButton = null!;
    public Animator Animator = null!;
    public MedalsView MedalsView = null!;
    public Button[] StatsButtons = [];

    private FinalStats m_FinalStats = null!;
    private PrestigeManager m_Manager = null!;
    private int m_MedalCount;
    private int m_LeftStarCount;
    private int m_RightStarCount;
    private int m_TargetOffset;
    private float m_MedalCountOffset;
    private Stage m_Stage;

    private enum Stage
    {
        Offering,
        TakingBonus,
        BonusTaken,
        ShowingStats,
    }

    /// <summary>The medals are in the player's total already.</summary>
    public void Show(int medalCount, int leftStarCount, int rightStarCount, PrestigeManager manager, FinalStats stats)
    {
        (m_MedalCount, m_Manager, m_FinalStats) = (medalCount, manager, stats);
        (m_LeftStarCount, m_RightStarCount) = (leftStarCount, rightStarCount);
        Node.SetActive(true);
        // Start and target are equal, so OnFrame moves nothing until a bonus sets the target to
        // zero.
        m_MedalCountOffset = MedalsView.Offset = m_TargetOffset = -medalCount;
        MedalCountText.SetNumber(medalCount);
        // The offers name the total after multiplying, not the medals that would be added.
        AdBonusText.SetNumber(Economy.Current.VideoMedalFactor * medalCount);
        StocksBonusText.SetNumber(Economy.Current.GemMedalFactor * medalCount);
        Trade.ShowPrice(StocksButton.GetInChildren<Label>(includeInactive: true)!, Economy.Current.TripleMedalsGems, CurrencyId.Gems, StocksButton);
    }

    public void BonusByAd()
    {
        if (m_Stage == Stage.Offering)
        {
            // Set before the call, so that OnVideoEnded has the last word on the stage. With no
            // video ready the stage stays Offering, and the other buttons keep working.
            m_Stage = AdsManager.IsAdReady ? Stage.TakingBonus : Stage.Offering;
            AdsManager.PlayRewardedVideo(OnVideoEnded);
        }
    }

    public void BonusByStocks()
    {
        if (m_Stage != Stage.Offering)
        {
            return;
        }

        if (Trade.CheckFunds(Economy.Current.TripleMedalsGems, CurrencyId.Gems))
        {
            // Set before the badge animation starts, so a second click during the wait can neither
            // pay again nor open the statistics.
            m_Stage = Stage.TakingBonus;
            StartSequence(PayGem());
        }
        else
        {
            // The button alone goes, as on the last chance: the offer stays in view beside the message that explains it.
            StocksButton.Interactable = false;
            StocksButton.Node.SetActive(false);
        }
    }

    public void ShowStats()
    {
        if (m_Stage is Stage.Offering or Stage.BonusTaken)
        {
            m_Stage = Stage.ShowingStats;
            StartSequence(OpenStats());
        }
    }

    public void Check(CheckReport report) => Animator.Expect(report, k_EndClip, k_FinalState);

    protected override void OnCreate()
    {
        AdButton.AddClickListener(BonusByAd);
        StocksButton.AddClickListener(BonusByStocks);
        Array.ForEach(StatsButtons, button => button.AddClickListener(ShowStats));
    }

    protected override void OnFrame()
    {
        m_MedalCountOffset = Maths.MoveTowards(m_MedalCountOffset, m_TargetOffset, k_MedalsPerSecond * Time.RealDelta);
        // The cast cuts towards zero, so -3.2 is passed on as -3, and the view changes by whole
        // medals.
        MedalsView.Offset = (int)m_MedalCountOffset;
    }

    private void OnVideoEnded(ShowResult result)
    {
        // A video that was not finished leaves the offers open for another try. After a finished
        // one, Multiply moves the stage on.
        m_Stage = Stage.Offering;
        if (result == ShowResult.Finished)
        {
            AnalyticsManager.DoubleMedals();
            Multiply(Economy.Current.VideoMedalFactor);
        }
    }

    private Routine PayGem()
    {
        yield return Wait.RealSeconds(PlayBadgeEndAnim());
        // The price is taken only after the badge animation, the funds having been checked in
        // BonusByStocks.
        CurrencyManager.Instance.SpendGems(Economy.Current.TripleMedalsGems, animated: true);
        AnalyticsManager.TripleMedals();
        Multiply(Economy.Current.GemMedalFactor);
    }

    private void Multiply(int factor)
    {
        m_Stage = Stage.BonusTaken;
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_smart_dude);
        // The medals won are in the total already, so only the surplus is added. For 4 medals and
        // a factor of 3 that is 8, and the label then reads 12.
        AddBonus((factor - 1) * m_MedalCount);
        ShowFinalScreen();
    }

    private void AddBonus(int bonusMedals)
    {
        MedalCountText.SetNumber(m_MedalCount + bonusMedals);
        m_Manager.AddMedals(bonusMedals);
        // Restarts the offset at the size of the bonus. From -8 it reaches zero in 1.6 seconds at
        // five medals per second.
        m_MedalCountOffset = MedalsView.Offset = -bonusMedals;
    }

    private void ShowFinalScreen()
    {
        m_TargetOffset = 0;
        Animator.Play(k_FinalState);
    }

    private Routine OpenStats()
    {
        yield return Wait.RealSeconds(PlayBadgeEndAnim());
        // The report may still be inactive, and a plain search would then miss it.
        Scenes.Find<MissionStatsUI>(includeInactive: true)!.Show(m_FinalStats, m_LeftStarCount, m_RightStarCount);

        // The report covers the whole window.
        Node.SetActive(false);
    }

    /// <summary>
    /// Returns the length of the clip it triggers, so the caller can wait until the badge has gone.
    /// </summary>
    private float PlayBadgeEndAnim()
    {
        Animator.SetTrigger(k_EndTrigger);
        return Animator.Length(k_EndClip);
    }
}
