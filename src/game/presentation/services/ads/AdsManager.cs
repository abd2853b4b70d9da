namespace Kestrelvane.Duskwarden.Services;

/// <summary>Rewarded videos. A reward is due only for <see cref="ShowResult.Finished"/>.</summary>
public static class AdsManager
{
    private const string k_Placement = "rewardedVideo";

    public static bool IsAdReady => OnlineServices.Videos.IsReady(k_Placement);

    /// <summary>When no video is ready the player is told so, and the callback never comes.</summary>
    public static void PlayRewardedVideo(Action<ShowResult> callback)
    {
        if (IsAdReady)
        {
            OnlineServices.Videos.Show(k_Placement, callback);
        }
        else if (FloatingTextUI.Exists)
        {
            FloatingTextUI.Instance.Show(I.T("FRM_NoAd"), isError: true);
        }
    }
}
