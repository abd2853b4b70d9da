namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Sign-in, achievements and leaderboards. Callbacks are told whether the request succeeded.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }
    string UserName { get; }

    /// <summary>Tells the service which achievements there are.</summary>
    void Configure(IReadOnlyList<string> achievementIds);

    void SignIn(Action<bool> done);

    void SignOut();

    void ReportProgress(string achievementId, double percent, Action<bool>? done = null);

    void ReportScore(string leaderboardId, long score, Action<bool>? done = null);

    /// <summary>Lists every achievement, locked ones too; none when the request fails.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementState>> done);

    /// <summary>Lists the best scores, highest first.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<long>> done);
}
