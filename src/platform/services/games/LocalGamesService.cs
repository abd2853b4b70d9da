/*
 * Serves sign-in, achievements and scores from one Profile that SignIn reads from profile.json.
 * While m_Profile is null the player counts as signed out: reports yield false and lists come back
 * empty. Reports go through Change, which alters the profile and writes it at once, while results
 * reach callbacks through Engine.Post.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One profile, kept on disk. Progress only ever rises.</summary>
internal sealed class LocalGamesService(FileStore store) : IGamesService
{
    private const int k_ScoresKept = 5;

    private readonly JsonFile<Profile> m_File = new(store, "profile.json");
    private IReadOnlyList<string> m_AchievementIds = [];
    private Profile? m_Profile;

    public bool IsSignedIn => m_Profile is not null;
    public string UserName => Environment.UserName;

    public void Configure(IReadOnlyList<string> achievementIds) => m_AchievementIds = achievementIds;

    public void SignIn(Action<bool> done)
    {
        m_File.PrepareAhead();
        Engine.Post(() =>
        {
            // IsSignedIn can turn true only here, when the posted action runs, not when SignIn
            // returns.
            m_Profile = m_File.Read();
            done(true);
        });
    }

    public void SignOut() => m_Profile = null;

    /// <summary>
    /// A stored 50 stays 50 when 30 is reported, and a reported 120 becomes 100.
    /// </summary>
    public void ReportProgress(string achievementId, double percent, Action<bool>? done = null) => Change(done, profile =>
        profile.Achievements[achievementId] = Math.Clamp(percent, profile.PercentOf(achievementId), AchievementState.Complete));

    /// <summary>
    /// With 90, 70, 50, 40 and 20 kept, a 60 pushes out the 20; equal scores each take a place.
    /// </summary>
    public void ReportScore(string leaderboardId, long score, Action<bool>? done = null) => Change(done, profile =>
        profile.Scores[leaderboardId] = [.. profile.ScoresOf(leaderboardId).Append(score).OrderDescending().Take(k_ScoresKept)]);

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>> done) => Engine.Post(() =>
        done(m_Profile is { } profile ? [.. m_AchievementIds.Select(id => new AchievementState(id, profile.PercentOf(id)))] : []));

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<long>> done) =>
        Engine.Post(() => done(m_Profile?.ScoresOf(leaderboardId) ?? []));

    private void Change(Action<bool>? done, Action<Profile> change)
    {
        var saved = false;
        if (m_Profile is not null)
        {
            change(m_Profile);
            // A failed write leaves the change in memory, so a later successful write in the same
            // sign-in saves it too.
            saved = m_File.TryWrite(m_Profile);
        }

        Engine.Post(() => done?.Invoke(saved));
    }

    private sealed class Profile
    {
        public Dictionary<string, double> Achievements { get; init; } = [];
        public Dictionary<string, long[]?> Scores { get; init; } = [];

        /// <summary>
        /// The cap also keeps the lower bound given to Math.Clamp from exceeding the upper, which
        /// would throw.
        /// </summary>
        public double PercentOf(string id) => Math.Min(Achievements.GetValueOrDefault(id), AchievementState.Complete);

        public long[] ScoresOf(string id) => Scores.GetValueOrDefault(id) ?? [];
    }
}
