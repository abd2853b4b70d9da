namespace Kestrelvane.Duskwarden.Services;

/// <summary>
/// The picture and words of each achievement, in the order they are listed. Those for research follow, named after their
/// enemy.
/// </summary>
public sealed class AchievementCatalog : Asset, IContentCheck
{
    public Dictionary<CrossPlatformSocialID, Look> Entries = null!;
    public Sprite ResearchIcon = null!;
    public string ResearchText = null!;

    public List<(CrossPlatformSocialID Id, Sprite Icon, string Title, string Text)> Describe()
    {
        List<(CrossPlatformSocialID, Sprite, string, string)> all =
            [.. Entries.Select(entry => (entry.Key, entry.Value.Icon, I.T(entry.Value.TitleKey), I.T(entry.Value.TextKey)))];
        EnemyUtils.ForeachEnemy(enemy =>
            all.Add((EnemyUtils.GetAchievement(enemy), ResearchIcon, EnemyUtils.GetName(enemy), I.T(ResearchText))));
        return all;
    }

    public void Check(CheckReport report)
    {
        HashSet<CrossPlatformSocialID> missing = [.. SocialServices.Achievements.Except(Entries.Keys)];
        EnemyUtils.ForeachEnemy(enemy => missing.Remove(EnemyUtils.GetAchievement(enemy)));
        report.Require(missing.Count == 0, $"no entry for {string.Join(", ", missing)}");
        foreach (string key in Entries.Values.SelectMany(look => new[] { look.TitleKey, look.TextKey }).Append(ResearchText))
        {
            report.RequireText(key);
        }
    }

    /// <summary>An icon, and the stem of two text keys.</summary>
    public sealed class Look
    {
        public Sprite Icon = null!;
        public string Text = null!;

        public string TitleKey => $"{Text}_name";
        public string TextKey => $"{Text}_info";
    }
}
