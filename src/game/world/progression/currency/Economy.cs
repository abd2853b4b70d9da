namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What things cost and pay, and the medals at which the campaign opens up. Tuned in <c>config/economy</c>.</summary>
public sealed class Economy : Tuning
{
    private const string k_Id = "config/economy";

    private static Economy? s_Current;

    /// <summary>Medals that giving up a mission costs.</summary>
    public int SurrenderPrice;

    /// <summary>Medals from which the map offers medium and long missions.</summary>
    public int MedalsForLongerMissions;

    /// <summary>Medals that open the first portal.</summary>
    public int FirstPortalMedals;

    /// <summary>The two prices of the last chance after a defeat.</summary>
    public int RevivalCoins;
    public int RevivalGems;

    /// <summary>Gems that triple the medals of a victory.</summary>
    public int TripleMedalsGems;
    public int FullResearchGems;
    public int WeaponUnlockGems;

    /// <summary>The quartermaster's shares: their first price, the floor, and the medals a day that raise it.</summary>
    public int FirstSharePrice;
    public int LowestSharePrice;
    public int MedalsThatRaisePrice;

    /// <summary>Gems of the daily offers: a weapon, and a weapon with coins bundled.</summary>
    public int WeaponOfferGems;
    public int WeaponPlusCoinsOfferGems;
    public int BundledCoins;

    /// <summary>Coins of the daily gift and of a rewarded video.</summary>
    public int DailyCoins;
    public int VideoCoins;

    /// <summary>Below this many coins the colonel hints at ways to earn them.</summary>
    public int LowCoins;

    /// <summary>What a rewarded video and a gem multiply the medals of a victory by.</summary>
    public int VideoMedalFactor;
    public int GemMedalFactor;

    /// <summary>Victories before the shop makes daily offers, and before the game asks once for a rating.</summary>
    public int VictoriesForOffers;
    public int VictoriesBeforeRating;

    /// <summary>Days of missed daily offers that are made up for; after a longer absence the next comes a day later.</summary>
    public int LongestOfferCatchUpDays;

    /// <summary>Minutes that the research of an enemy takes for each level it reaches, and that a rewarded video saves.</summary>
    public int ResearchMinutesPerLevel;
    public int ResearchMinutesPerVideo;

    /// <summary>The mission score of each room taken.</summary>
    public int ScorePerRoom;

    /// <summary>Victories that earn the warlord achievement.</summary>
    public int WarlordVictories;

    /// <summary>Hero points that a hero takes from one victory at most, with the bonus of the better of the two.</summary>
    public int MostHeroPointsPerVictory;

    /// <summary>Hero points of each level beyond the table.</summary>
    public int HeroPointsPerLateLevel;

    /// <summary>Victories before the map offers missions to save hostages, and to destroy tentacle monsters.</summary>
    public int VictoriesForHostages;
    public int VictoriesForTentacles;

    /// <summary>Victories during which the menu shows the beginners' hints and hides the shop's warning.</summary>
    public int BeginnerVictories;
    /// <summary>Medals and hero points of a victory: over a boss, and in a short, medium and long mission.</summary>
    public int BossMedals;
    public int BossHeroPoints;
    public int ShortMissionMedals;
    public int ShortMissionHeroPoints;
    public int MediumMissionMedals;
    public int MediumMissionHeroPoints;
    public int LongMissionMedals;
    public int LongMissionHeroPoints;

    /// <summary>The hero points at which each hero level begins, from level 0.</summary>
    public int[] HeroLevelStarts = [];

    public static Economy Current => Keep(k_Id, ref s_Current);
}
