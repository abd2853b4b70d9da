/*
 * Gives out coins for a daily ration and for a watched video. m_LastDailyTicks mirrors the stored
 * time of the last claim: Refresh loads it, and OnDailyClicked sets both. Shop.OnFrame drives
 * RunDailyCountdown, which calls Refresh at zero to bring the button back.
 */
namespace Kestrelvane.Duskwarden.Progression;

// The daily ration, and coins for a video.
public sealed partial class Shop
{
    public Button AdsButton = null!;
    public Button DailyButton = null!;
    public Node NextRewardIn = null!;
    public Label NextRewardTimerText = null!;

    /// <summary>The picture of the ration, there only while it can be taken.</summary>
    public Node DailyGoods = null!;

    private long m_LastDailyTicks;
    private float m_NextTimerUpdateTime;

    public long TicksToNextDaily => GetTicksToNextDaily(m_LastDailyTicks);

    /// <summary>
    /// A claim made 20 hours ago leaves 4 hours; one made 30 hours ago would give -6, which is
    /// raised to 0, meaning the ration is due.
    /// </summary>
    public static long GetTicksToNextDaily(long lastDailyTicks) => Math.Max(0, lastDailyTicks + TimeSpan.TicksPerDay - GameClock.Now.Ticks);

    private void SetDailyButtonEnabled(bool isEnabled)
    {
        DailyButton.Node.SetActive(isEnabled);
        DailyGoods.SetActive(isEnabled);
        NextRewardIn.SetActive(!isEnabled);
        // Makes the countdown due at once, so its label does not show an old time until the next
        // period.
        m_NextTimerUpdateTime = Time.Now;
    }

    private void RunDailyCountdown()
    {
        if (NextRewardIn.IsActive && Time.Now >= m_NextTimerUpdateTime)
        {
            m_NextTimerUpdateTime = Time.Now + Countdown.Period;
            NextRewardTimerText.Text = Countdown.Format(TicksToNextDaily);
            if (TicksToNextDaily == 0)
            {
                Refresh();
            }
        }
    }

    private void OnDailyClicked()
    {
        var shop = DataStorage.LoadShopData();
        // The field must change along with the record, as the countdown reads only the field.
        shop.LastDailyTicks = m_LastDailyTicks = GameClock.Now.Ticks;
        DataStorage.SaveShopData(shop);
        PayCoins(Economy.Current.DailyCoins, DailyButton);
        SetDailyButtonEnabled(false);
    }

    private void ShowAd() => AdsManager.PlayRewardedVideo(OnAdResult);

    private void OnAdResult(ShowResult result)
    {
        // The video can outlast this shop, so the shop must still be alive to pay, and a video
        // that was not finished earns nothing.
        if (result == ShowResult.Finished && this.IsAlive())
        {
            PayCoins(Economy.Current.VideoCoins, AdsButton);
        }
    }
}
