/*
 * Maps each kind of progress to a record name and passes it to the shared LoadState and SaveState.
 * Single records have fixed names, and the others a prefix with the number of their hero,
 * location, enemy or buff. Since callers work on their own copy, one held while another is saved
 * would undo that change when it is saved in turn. Parse must know each name used here, or
 * CheckRecords refuses a set that contains it.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The player's progress, one small file per record. Nothing is cached: load, change and save at once.</summary>
public static partial class DataStorage
{
    /// <summary>
    /// Raising this rewrites each hero's file at its next load, but converts no fields.
    /// </summary>
    private const int k_HeroVersion = 1;
    private const string k_Prestige = "prestige";
    private const string k_Currency = "currency";

    /// <summary>The only load that writes: a hero's file comes into being when it is first asked for.</summary>
    public static HeroData LoadHeroState(HeroId heroId)
    {
        var hero = LoadState<HeroData>(HeroName(heroId));
        // Must come before the save below, which takes the file name from the id.
        hero.Id = heroId;
        if (hero.Version != k_HeroVersion)
        {
            hero.Version = k_HeroVersion;
            SaveHeroState(hero);
        }

        return hero;
    }

    public static void SaveHeroState(HeroData hero) => SaveState(hero, HeroName(hero.Id));

    public static OperationData LoadOperationState(MissionLocation location)
    {
        return LoadState<OperationData>(OperationName(location)) with { Id = (int)location };
    }

    public static void SaveOperationState(OperationData operation) => SaveState(operation, OperationName(operation.Location));

    public static MissionData LoadCurrentMission(MissionLocation location)
    {
        // The requested location replaces the stored one, so SaveCurrentMission writes back to the
        // same record: location 2 is read from mission_2 and returns there.
        return LoadState<MissionData>(MissionName(location)) with { Location = location };
    }

    public static void SaveCurrentMission(MissionData missionData) => SaveState(missionData, MissionName(missionData.Location));

    /// <summary>
    /// The unknown kind has no record: loading gives an empty one without a read, and saving does
    /// nothing. Parse refuses its name, so a stored one would make the whole set fail CheckRecords.
    /// </summary>
    public static EnemyData LoadEnemyState(EnemyId id) =>
        id == EnemyId.Unknown ? default : LoadState<EnemyData>(EnemyName(id)) with { Id = id };

    public static void SaveEnemyState(EnemyData data)
    {
        if (data.Id != EnemyId.Unknown)
        {
            SaveState(data, EnemyName(data.Id));
        }
    }

    public static BuffData LoadBuffState(BuffId id) => LoadState<BuffData>(BuffName(id)) with { Id = id };

    public static void SaveBuffState(BuffData data) => SaveState(data, BuffName(data.Id));

    public static PrestigeData LoadPrestigeState() => LoadState<PrestigeData>(k_Prestige);

    /// <summary>
    /// Looks in a given set of texts, so that progress can be examined without being restored
    /// first.
    /// </summary>
    public static PrestigeData LoadPrestigeState(IReadOnlyDictionary<string, string> jsonFiles) =>
        LoadState<PrestigeData>(jsonFiles, k_Prestige);

    public static void SavePrestigeState(PrestigeData data) => SaveState(data, k_Prestige);

    public static PrestigeAxisData LoadPrestigeAxisState() => LoadState<PrestigeAxisData>("axis");

    public static void SavePrestigeAxisState(PrestigeAxisData data) => SaveState(data, "axis");

    public static CurrencyState LoadCurrencyState() => LoadState<CurrencyState>(k_Currency);

    public static CurrencyState LoadCurrencyState(IReadOnlyDictionary<string, string> jsonFiles) =>
        LoadState<CurrencyState>(jsonFiles, k_Currency);

    /// <summary>
    /// A CurrencyManager that has loaded its balances does not read them again, and its next Save,
    /// in OnDestroy at the latest, replaces whatever is written here meanwhile.
    /// </summary>
    public static void SaveCurrencyState(CurrencyState state) => SaveState(state, k_Currency);

    /// <summary>
    /// Only the returned copy is cleaned; the file stays as it is until SaveDialogueData is called.
    /// </summary>
    public static DialogueData LoadDialogueData() => LoadState<DialogueData>("dialogs").WithoutDamagedEntries();

    public static void SaveDialogueData(DialogueData data) => SaveState(data, "dialogs");

    public static InGameDialogueData LoadInGameDialogueData() => LoadState<InGameDialogueData>("gdialogues");

    public static void SaveInGameDialogueData(InGameDialogueData data) => SaveState(data, "gdialogues");

    public static GeneralData LoadGeneralData() => LoadState<GeneralData>("general");

    public static void SaveGeneralData(GeneralData data) => SaveState(data, "general");

    public static ShopData LoadShopData() => LoadState<ShopData>("shop");

    public static void SaveShopData(ShopData data) => SaveState(data, "shop");

    public static DailyOfferData LoadDailyOfferData() => LoadState<DailyOfferData>("daily");

    public static void SaveDailyOfferData(DailyOfferData data) => SaveState(data, "daily");

    public static WarningData LoadWarningData() => LoadState<WarningData>("warnings");

    public static void SaveWarningData(WarningData data) => SaveState(data, "warnings");

    public static NotificationData LoadNotificationData() => LoadState<NotificationData>("notification");

    public static void SaveNotificationData(NotificationData data) => SaveState(data, "notification");

    /// <summary>
    /// The number, not the enum member's name, ties a file to its hero, so members can be renamed
    /// but not renumbered. IsKeyed accepts only this exact form, such as hero_3 and not hero_03.
    /// </summary>
    private static string HeroName(HeroId id) => $"hero_{(int)id}";

    private static string OperationName(MissionLocation location) => $"operation_{(int)location}";

    /// <summary>
    /// Shares its numbers with OperationName, so only the prefix keeps the two records of a
    /// location apart.
    /// </summary>
    private static string MissionName(MissionLocation location) => $"mission_{(int)location}";

    private static string EnemyName(EnemyId id) => $"enemy_{(int)id}";

    private static string BuffName(BuffId id) => $"buff_{(int)id}";
}
