namespace Kestrelvane.Duskwarden.Services;

/// <summary>Signs the player in when its scene starts, and offers the awards while they are signed in.</summary>
public sealed class GamesPlatformServices : Singleton<GamesPlatformServices>
{
    public Button LeaderboardButton = null!;
    public Template<AwardsScreen> Awards = null!;

    private const float k_RefreshPeriod = 1f;

    private AwardsScreen? m_OpenScreen;

    public bool IsShowing => m_OpenScreen.IsAlive();

    /// <summary>Opens the one overlay that holds both the achievements and the best scores.</summary>
    public void ShowLeaderboardsUI()
    {
        if (SocialServices.IsSignedIn && !IsShowing)
        {
            m_OpenScreen = Awards.Instantiate();
        }
    }

    protected override void OnActivate() => LeaderboardButton.AddClickListener(ShowLeaderboardsUI);

    protected override void OnDeactivate() => LeaderboardButton.RemoveClickListener(ShowLeaderboardsUI);

    protected override void OnFirstFrame() => StartSequence(FollowSignIn());

    private Routine FollowSignIn()
    {
        SocialServices.SignIn();
        while (true)
        {
            LeaderboardButton.Node.SetActive(SocialServices.IsSignedIn);
            yield return SocialServices.IsSigningIn ? Wait.Frame : Wait.Seconds(k_RefreshPeriod);
        }
    }
}
