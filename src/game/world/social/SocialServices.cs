namespace Kestrelvane.Duskwarden.Services;

/// <summary>Sign-in, achievements and best scores. Nothing is reported while the intro plays.</summary>
public static class SocialServices
{
    private const string k_AutomaticSignInKey = "GPGSLog";

    private static readonly HashSet<string> s_UnlockedAchievementIds = [];
    private static readonly HashSet<CrossPlatformSocialID> s_Reporting = [];
    private static readonly OrderedSet<CrossPlatformSocialID> s_UnlockQueue = [];
    private static bool s_AchievementsLoaded;
    private static IGamesService? s_Configured;

    public static bool IsSigningIn { get; private set; }
    public static bool IsSignedIn => OnlineServices.Games.IsSignedIn;
    public static string UserName => OnlineServices.Games.UserName;

    /// <summary>Whether the game signs in by itself.</summary>
    public static bool Enabled
    {
        get => Preferences.GetInt(k_AutomaticSignInKey, 1) == 1;
        set => Preferences.SetInt(k_AutomaticSignInKey, value ? 1 : 0);
    }

    public static IEnumerable<CrossPlatformSocialID> Achievements => Enum.GetValues<CrossPlatformSocialID>()
        .Except([CrossPlatformSocialID.leaderboard_high_score, CrossPlatformSocialID.leaderboard_high_total_score]);

    public static string IdToString(CrossPlatformSocialID socialId) => socialId.ToString();

    /// <summary>
    /// Tells the service which achievements there are, once for each service. Whichever scene the game starts in, this comes
    /// before the first sign-in or list: a service told of none lists none, which reads as a failed request.
    /// </summary>
    public static IGamesService ConfiguredService()
    {
        var service = OnlineServices.Games;
        if (s_Configured != service)
        {
            service.Configure([.. Achievements.Select(IdToString)]);
            s_Configured = service;
        }

        return service;
    }

    public static void SignIn()
    {
        if (!Enabled || IsSignedIn)
        {
            return;
        }

        // Off until it has worked, so that a sign-in that fails or crashes is not tried at every start.
        Enabled = false;
        Preferences.Save();
        IsSigningIn = true;
        ConfiguredService().SignIn(succeeded =>
        {
            IsSigningIn = false;
            if (succeeded)
            {
                Enabled = true;
                Preferences.Save();
                LoadAchievements();
            }
        });
    }

    public static void SignOut()
    {
        OnlineServices.Games.SignOut();
        s_AchievementsLoaded = false;
    }

    public static void LoadAchievements()
    {
        s_AchievementsLoaded = false;
        ConfiguredService().LoadAchievements(achievements =>
        {
            s_UnlockedAchievementIds.Clear();
            s_UnlockedAchievementIds.UnionWith(achievements.Where(state => state.IsCompleted).Select(state => state.Id));
            s_AchievementsLoaded = achievements.Count > 0;
            if (s_AchievementsLoaded)
            {
                Array.ForEach([.. s_UnlockQueue], Report);
            }
            else if (IsSignedIn)
            {
                Log.Error("failed to load achievements");
            }
        });
    }

    /// <summary>Null until the player's achievements have been loaded.</summary>
    public static bool? IsAchievementUnlocked(CrossPlatformSocialID socialId) =>
        s_AchievementsLoaded ? s_UnlockedAchievementIds.Contains(IdToString(socialId)) : null;

    /// <summary>The unlock stays pending until a report of it has succeeded.</summary>
    public static void UnlockAchievement(CrossPlatformSocialID socialId)
    {
        if (!LevelManager.Request.IsIntro)
        {
            s_UnlockQueue.Add(socialId);
            Report(socialId);
        }
    }

    /// <param name="progress">Percent.</param>
    public static void IncrementAchievement(CrossPlatformSocialID socialId, double progress)
    {
        if (!LevelManager.Request.IsIntro)
        {
            OnlineServices.Games.ReportProgress(IdToString(socialId), progress);
        }
    }

    public static void AddScoreToLeaderboard(CrossPlatformSocialID leaderboardId, int score)
    {
        if (!LevelManager.Request.IsIntro)
        {
            OnlineServices.Games.ReportScore(IdToString(leaderboardId), score);
        }
    }

    private static void Report(CrossPlatformSocialID socialId)
    {
        bool? isUnlocked = IsAchievementUnlocked(socialId);
        if (isUnlocked == true)
        {
            s_UnlockQueue.Remove(socialId);
        }
        else if (isUnlocked == false && IsSignedIn && s_Reporting.Add(socialId))
        {
            Send(socialId);
        }
    }

    private static void Send(CrossPlatformSocialID socialId) =>
        OnlineServices.Games.ReportProgress(IdToString(socialId), AchievementState.Complete, succeeded =>
        {
            s_Reporting.Remove(socialId);
            if (succeeded)
            {
                s_UnlockQueue.Remove(socialId);
                s_UnlockedAchievementIds.Add(IdToString(socialId));
            }
        });
}
