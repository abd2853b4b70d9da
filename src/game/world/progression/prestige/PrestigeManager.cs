/*
 * Keeps the medal count in the prestige record and a cached copy of it, and pays out a won
 * mission. HandleVictory counts the victory, pays trophies, works out the reward, marks the
 * location as won, pays both heroes, and saves the prestige record last. Enemies, missions,
 * operations and heroes have records of their own, which the helpers load and save one at a time.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Owns the medal count, the campaign's measure of progress, and pays the rewards of a won mission.</summary>
public sealed class PrestigeManager : Singleton<PrestigeManager>
{

    public PrestigeAxisConfig AxisConfig = null!;

    /// <summary>
    /// Null means not read yet or set dirty; the next read of MedalCount then loads the record.
    /// </summary>
    private int? m_MedalCount;

    public event Action? MedalCountChanged;

    /// <summary>Kept from the first read. Whoever changes the record behind its back calls <see cref="SetDirty"/>.</summary>
    public int MedalCount => m_MedalCount ??= LoadMedalCount();

    public static int LoadMedalCount() => DataStorage.LoadPrestigeState().MedalCount;

    /// <summary>
    /// Drops the copy without raising MedalCountChanged, so listeners hear nothing of it.
    /// </summary>
    public void SetDirty() => m_MedalCount = null;

    /// <summary>Adds medals that belong to no location, such as the bonus of a doubled reward.</summary>
    public void AddMedals(int medalCount) => SaveWithMedals(DataStorage.LoadPrestigeState(), medalCount);

    /// <summary>Pays trophies, hero points and medals, and returns the medals. The star counts are each hero's points.</summary>
    public int HandleVictory(
        MissionInfo missionInfo,
        FinalStats stats,
        IReadOnlyDictionary<EnemyId, int> killCounts,
        HeroId leftHero,
        HeroId rightHero,
        out int leftStarCount,
        out int rightStarCount)
    {
        // The victory count raised below reaches storage only when SaveWithMedals saves this
        // record at the end, so no path may return before that.
        var prestige = DataStorage.LoadPrestigeState();
        prestige.VictoryCount = Counter.Add(prestige.VictoryCount, 1);
        if (prestige.VictoryCount >= Economy.Current.WarlordVictories)
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_warlord);
        }

        PayTrophies(killCounts);
        var (medals, points) = GetReward(missionInfo.MissionPrimaryGoal, missionInfo.MissionDuration);
        leftStarCount = WithBetterHeroBonus(points, stats.LeftHeroStats, stats.RightHeroStats);
        rightStarCount = WithBetterHeroBonus(points, stats.RightHeroStats, stats.LeftHeroStats);

        SaveLocationAsWon(missionInfo.MissionLocation, medals);
        // Empties the list of heroes who rose earlier, so that after the two payments it holds
        // just those who gained a level by this victory. It has to come before PayHero.
        HeroLevelManager.PopLeveledUpHeroes();
        PayHero(leftHero, leftStarCount);
        PayHero(rightHero, rightStarCount);
        SaveWithMedals(prestige, medals);
        return medals;
    }

    /// <summary>What a victory pays, before any bonus.</summary>
    public static (int Medals, int HeroPoints) GetReward(MissionPrimaryGoal goal, MissionDuration duration)
    {
        var economy = Economy.Current;
        // The goal is matched first, so a boss fight pays the same whatever its duration.
        return (goal, duration) switch
        {
            (MissionPrimaryGoal.KillBoss, _) => (economy.BossMedals, economy.BossHeroPoints),
            (_, MissionDuration.Short) => (economy.ShortMissionMedals, economy.ShortMissionHeroPoints),
            (_, MissionDuration.Medium) => (economy.MediumMissionMedals, economy.MediumMissionHeroPoints),
            (_, MissionDuration.Long) => (economy.LongMissionMedals, economy.LongMissionHeroPoints),
            _ => throw new ArgumentOutOfRangeException(nameof(duration), duration, null),
        };
    }

    private static int WithBetterHeroBonus(int points, HeroGameStats own, HeroGameStats other)
    {
        // The bonus needs a strictly higher score, so a tie gives it to neither hero. The cap
        // applies after the bonus: 3 points become 4 under a cap of 4, but stay 3 under a cap of
        // 3.
        return Math.Min(Economy.Current.MostHeroPointsPerVictory, own.Score > other.Score ? points + 1 : points);
    }

    private static void PayTrophies(IReadOnlyDictionary<EnemyId, int> killCounts)
    {
        foreach (var (kind, count) in killCounts)
        {
            var enemy = DataStorage.LoadEnemyState(kind);
            enemy.TrophyCount = Counter.Add(enemy.TrophyCount, count);
            enemy.KillCount = Counter.Add(enemy.KillCount, count);
            DataStorage.SaveEnemyState(enemy);
        }
    }

    private static void SaveLocationAsWon(MissionLocation location, int medals)
    {
        var mission = DataStorage.LoadCurrentMission(location);
        DataStorage.SaveCurrentMission(mission with { Status = MissionStatus.Victory, AddedMedalCount = medals });

        var operation = DataStorage.LoadOperationState(location);
        operation.MedalCount = Counter.Add(operation.MedalCount, medals);
        // Medals build the counter up until a victory with a boss fight pending, which sets it to
        // 0 and leaves its own medals out.
        operation.BossCounter = operation.IsBossFightPending ? 0 : Counter.Add(operation.BossCounter, medals);
        DataStorage.SaveOperationState(operation);
    }

    private static void PayHero(HeroId id, int points)
    {
        // Loaded and saved within one call, because AddPointsToHero changes just the hero it is
        // given.
        var hero = DataStorage.LoadHeroState(id);
        HeroLevelManager.AddPointsToHero(ref hero, points);
        DataStorage.SaveHeroState(hero);
    }

    private void SaveWithMedals(PrestigeData prestige, int medals)
    {
        prestige.MedalCount = Counter.Add(prestige.MedalCount, medals);
        DataStorage.SavePrestigeState(prestige);
        // Set before the event, so a listener that reads MedalCount gets the new value.
        m_MedalCount = prestige.MedalCount;
        MedalCountChanged?.Invoke();
    }
}
