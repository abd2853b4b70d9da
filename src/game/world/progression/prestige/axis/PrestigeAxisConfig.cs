/*
 * Lists the rewards with the medals that earn them, finds the one that unlocks a hero or location,
 * and reports content that breaks the ladder's rules. The searches filter by the reward's type and
 * take the first match in array order. IsClaimable joins the medal count and the stored claim with
 * the reward's own conditions.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The campaign's ladder of rewards.</summary>
public sealed class PrestigeAxisConfig : Asset, IContentCheck
{
    public AchievementConfig[] Achievements = [];

    public UnlockHeroAchievement? FindHeroReward(HeroId hero) => Rewards<UnlockHeroAchievement>().FirstOrDefault(reward => reward.Hero == hero);

    /// <summary>Null for a location that the campaign does not offer.</summary>
    public UnlockLocationAchievement? FindLocationReward(MissionLocation location) =>
        Rewards<UnlockLocationAchievement>().FirstOrDefault(reward => reward.Location == location);

    public void Check(CheckReport report)
    {
        report.Require(Achievements.Length > 0, "The axis needs at least one reward.");
        // A threshold of 0 would be reached without a single medal.
        report.Require(Achievements.All(entry => entry.MedalCount > 0), "Thresholds must be above 0.");
        report.Require(
            Achievements.DistinctBy(entry => entry.MedalCount).Count() == Achievements.Length,
            "Thresholds must differ, because a claim is stored by its threshold.");
        // A box that lists no buffs passes, since All is true for an empty sequence.
        report.Require(
            Rewards<BoxAchievement>().SelectMany(box => box.BuffCounts).All(buffs => buffs.Count > 0),
            "A box must hold at least one of each buff it lists.");
    }

    private IEnumerable<T> Rewards<T>() => Achievements.Select(entry => entry.Achievement).OfType<T>();

    /// <summary>A reward and the medals that earn it.</summary>
    public sealed class AchievementConfig
    {
        public PrestigeAchievement Achievement = null!;
        public int MedalCount;

        /// <summary>
        /// Reaching the threshold exactly is enough: 50 medals earn a reward at 50, 49 do not.
        /// </summary>
        public bool IsClaimable(int medalCount, bool isClaimed) =>
            medalCount >= MedalCount && !isClaimed && Achievement.CanEverBeClaimed() && !Achievement.ClaimingBlocked;
    }
}
