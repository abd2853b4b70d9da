namespace Kestrelvane.Duskwarden.UI;

/// <summary>Reports that the player abandons the mission. A command button on the same node does the leaving.</summary>
public sealed class RetreatButton : ButtonBase
{
    protected override void OnClick()
    {
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_coward);
        MissionScene.Instance.SendRetreatAnalyticsEvent();
    }
}
