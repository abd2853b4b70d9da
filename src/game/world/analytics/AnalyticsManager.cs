/*
 * Translates game events into named analytics messages. The public methods choose a kind, a name
 * and parameters; Visit, Custom and SendOutcome shape the common cases, and all messages leave
 * through Send. Mission messages share MissionToData, so their fields keep the same names across
 * outcomes. Locations and heroes are turned into report names here, with a logged fallback when
 * none is found.
 */
namespace Kestrelvane.Duskwarden.Services;

/// <summary>One operation for each thing that players do and that we want to count.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// Passes null for progress, which leaves the field out of the data instead of reporting a full
    /// share.
    /// </summary>
    public static void MissionVictory(MissionInfo? info, float gameTime, IEnumerable<HeroId> heroes) =>
        SendOutcome(AnalyticsKind.LevelComplete, info, gameTime, null, heroes);

    public static void MissionDefeat(MissionInfo? info, float gameTime, float progress, IEnumerable<HeroId> heroes) =>
        SendOutcome(AnalyticsKind.LevelFail, info, gameTime, progress, heroes);

    public static void MissionRetreat(MissionInfo? info, float gameTime, float progress, IEnumerable<HeroId> heroes) =>
        SendOutcome(AnalyticsKind.LevelQuit, info, gameTime, progress, heroes);

    /// <summary>
    /// Unlike the outcomes, this requires a mission and sends no heroes. The event name is fixed,
    /// so the location is not part of the message.
    /// </summary>
    public static void MissionRevival(MissionInfo info, float gameTime, float progress, Enum source)
    {
        var data = MissionToData(info, gameTime, progress, null);
        // The member's name is sent, so renaming a member of the source enum changes the reported
        // value.
        data["source"] = source.ToString();
        Send(AnalyticsKind.Custom, "mission_last_chance", data);
    }

    public static void IntroStart() => Send(AnalyticsKind.CutsceneStart, "intro");

    public static void IntroSkip() => Send(AnalyticsKind.CutsceneSkip, "intro");

    /// <summary>
    /// Heroes go through HeroToString and not plain interpolation, so a member named Abc07 would be
    /// reported as Abc.
    /// </summary>
    public static void ActiveSkillActivate(HeroId heroId) => Custom("active_skill", "hero", HeroToString(heroId));

    public static void BuffAssign(BuffId buffId) => Custom("buff_assign", "buff", buffId);

    public static void MissionSelectionScreenVisit() => Visit("WorldMap");

    public static void MainMenuVisit() => Visit("MainMenu");

    public static void ResearchVisit() => Visit("Research");

    public static void EnemyDetailVisit() => Visit("EnemyDetail");

    /// <summary>
    /// The enemy is reported by its enum name, as Custom formats the value as text.
    /// </summary>
    public static void ResearchStart(EnemyId enemyId) => Custom("research_start", "enemy", enemyId);

    public static void ResearchAccelerate(EnemyId enemyId) => Custom("research_accelerate", "enemy", enemyId);

    public static void FullResearch() => Send(AnalyticsKind.Custom, "full_research_for_gems");

    public static void StoreOpened() => Send(AnalyticsKind.StoreOpened, "premium");

    public static void WeaponInfoPrimaryVisit() => Visit("WeaponInfoPrimary");

    public static void WeaponInfoSecondaryVisit() => Visit("WeaponInfoSecondary");

    public static void HeroInfoVisit() => Visit("HeroInfo");

    public static void TeamVisit() => Visit("Team");

    public static void HeroUpgrade(LevelUpTarget target) => Custom("hero_upgrade", "property", target);

    public static void DoubleMedals() => Send(AnalyticsKind.Custom, "double_medals");

    public static void TripleMedals() => Send(AnalyticsKind.Custom, "triple_medals");

    public static void UnlockHero(HeroId hero) => Custom("unlock_hero", "hero", HeroToString(hero));

    public static void UnlockLocation(MissionLocation location) =>
        Custom("unlock_location", "location", MissionLocationToString(location));

    public static void DailyOfferBought() => Send(AnalyticsKind.Custom, "daily_offer_bought");

    /// <summary>
    /// Uses the code from the location's catalogue entry; a missing entry or a null code falls back
    /// to the enum name and logs an error.
    /// </summary>
    private static string MissionLocationToString(MissionLocation location) =>
        LocationCatalogue.Instance.Find(location)?.AnalyticsCode ?? Unmapped(location);

    /// <summary>The hero's identifier without its two-digit number.</summary>
    private static string HeroToString(HeroId hero) => Enum.GetName(hero)?[..^2] ?? Unmapped(hero);

    /// <summary>
    /// Sorted by ordinal value, so the same pair gives the same text whichever hero stands left or
    /// right, and in every system language.
    /// </summary>
    private static string HeroesToString(IEnumerable<HeroId> heroes) =>
        string.Join(" & ", heroes.Select(HeroToString).Order(StringComparer.Ordinal));

    /// <summary>
    /// Logs the gap but still returns a usable name, so the event is sent and not lost.
    /// </summary>
    private static string Unmapped(Enum value)
    {
        Log.Error($"Analytics has no name for {value.GetType().Name} {value}");
        return value.ToString();
    }

    /// <summary>
    /// Builds a new dictionary on each call, so callers may add their own fields, as MissionRevival
    /// does. Null progress or heroes leave out their key.
    /// </summary>
    private static Dictionary<string, object> MissionToData(
        MissionInfo info, float gameTime, float? progress, IEnumerable<HeroId>? heroes)
    {
        var data = new Dictionary<string, object>
        {
            ["difficulty"] = (int)info.MissionDuration,
            ["goal"] = info.MissionPrimaryGoal.ToString(),
            ["time"] = Maths.RoundToInt(gameTime),
        };
        if (progress is { } share)
        {
            // A share of 0.456 is sent as 46. The byte suits shares from 0 to 1, which give 0 to
            // 100.
            data["progress"] = (byte)Maths.RoundToInt(share * 100f);
        }

        if (heroes is not null)
        {
            data["heroes"] = HeroesToString(heroes);
        }

        return data;
    }

    /// <summary>
    /// Outcomes without a living mission info are dropped silently, which is why the public methods
    /// accept null.
    /// </summary>
    private static void SendOutcome(AnalyticsKind kind, MissionInfo? info, float gameTime, float? progress, IEnumerable<HeroId> heroes)
    {
        if (info.IsAlive())
        {
            Send(kind, MissionLocationToString(info.MissionLocation), MissionToData(info, gameTime, progress, heroes));
        }
    }

    private static void Visit(string screen) => Send(AnalyticsKind.ScreenVisit, screen);

    /// <summary>
    /// The value is formatted to text before sending, so enums and strings arrive in the same form.
    /// </summary>
    private static void Custom(string name, string parameter, object value) =>
        Send(AnalyticsKind.Custom, name, new() { [parameter] = $"{value}" });

    /// <summary>
    /// The only call to the analytics service, and so the place for anything that must apply to all
    /// events.
    /// </summary>
    private static void Send(AnalyticsKind kind, string name, Dictionary<string, object>? data = null) =>
        OnlineServices.Analytics.Send(kind, name, data);
}
