namespace Kestrelvane.Duskwarden.Services;

/// <summary>The best scores of one leaderboard, one label for each place.</summary>
public sealed class ScoreBoard : Component
{
    public CrossPlatformSocialID Leaderboard;
    public Label[] Places = null!;

    protected override void OnCreate() => OnlineServices.Games.LoadScores(SocialServices.IdToString(Leaderboard), scores =>
    {
        for (var place = 0; this.IsAlive() && place < Math.Min(Places.Length, scores.Count); place++)
        {
            Places[place].Text = NumberStyle.Current.Whole(scores[place]);
        }
    });
}
