/*
 * Gives each kind of record a typed load and save over LoadState and SaveState, which turn it from
 * and to JSON. Kinds with one record use a constant as its name; the others add the number of
 * their key. A save makes the text at once but does not wait for the disk, and a load looks first
 * at texts still pending. Each save replaces the whole record, so of two copies changed apart the
 * last one saved wins.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The player's progress, one small file per record. Nothing is cached: load, change and save at once.</summary>
public static partial class DataStorage
{
    /// <summary>
    /// Raising it makes LoadHeroState rewrite each hero's file on its next load; the version step
    /// itself converts nothing else in the record.
    /// </summary>
    private const int k_HeroVersion = 1;
    /// <summary>
    /// These names are also the file names and the cases of Parse, so a changed one leaves existing
    /// files unread.
    /// </summary>
    private const string k_Prestige = "prestige";
    private const string k_Currency = "currency";
    private const string k_Axis = "axis";
    private const string k_Dialogues = "dialogs";
    private const string k_InGameDialogues = "gdialogues";
    private const string k_General = "general";
    private const string k_Shop = "shop";
    private const string k_DailyOffer = "daily";
    private const string k_Warnings = "warnings";
    private const string k_Notification = "notification";
    /// <summary>
    /// Parse takes the part before the first underscore, so hero_3 is read as a hero; none of these
    /// names may hold an underscore.
    /// </summary>
    private const string k_Hero = "hero";
    private const string k_Operation = "operation";
    private const string k_Mission = "mission";
    private const string k_Enemy = "enemy";
    private const string k_Buff = "buff";

    /// <summary>The only load that writes: a hero's file comes into being when it is first asked for.</summary>
    public static HeroData LoadHeroState(HeroId heroId)
    {
        var hero = LoadState<HeroData>(HeroName(heroId)).WithoutDamagedEntries();
        // Must come before the save below, which takes the file name from Id.
        hero.Id = heroId;
        if (hero.Version != k_HeroVersion)
        {
            hero.Version = k_HeroVersion;
            SaveHeroState(hero);
        }

        return hero;
    }

    /// <summary>A hero without a file has never been asked for, so it has never joined the team.</summary>
    public static bool HasHeroState(HeroId heroId) => Store.Exists(HeroName(heroId) + k_Extension);

    public static void SaveHeroState(HeroData hero) => SaveState(hero, HeroName(hero.Id));

    public static OperationData LoadOperationState(MissionLocation location)
    {
        // The key comes from the argument, so a new record, which has no file to take one from,
        // still gets the right one.
        return LoadState<OperationData>(OperationName(location)) with { Id = (int)location };
    }

    public static void SaveOperationState(OperationData operation) => SaveState(operation, OperationName(operation.Location));

    public static MissionData LoadCurrentMission(MissionLocation location)
    {
        return LoadState<MissionData>(MissionName(location)) with { Location = location };
    }

    public static void SaveCurrentMission(MissionData missionData) => SaveState(missionData, MissionName(missionData.Location));

    /// <summary>
    /// Unknown has no file: it loads as a blank record and its saves are dropped, so a loop over
    /// all enum values needs no check.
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
    /// Reads from a set of texts, not the disk. A missing name gives a new record, but a bad value
    /// throws JsonException, where the disk load would mend it.
    /// </summary>
    public static PrestigeData LoadPrestigeState(IReadOnlyDictionary<string, string> jsonFiles) =>
        LoadState<PrestigeData>(jsonFiles, k_Prestige);

    public static void SavePrestigeState(PrestigeData data) => SaveState(data, k_Prestige);

    public static PrestigeAxisData LoadPrestigeAxisState() => LoadState<PrestigeAxisData>(k_Axis);

    public static void SavePrestigeAxisState(PrestigeAxisData data) => SaveState(data, k_Axis);

    public static CurrencyState LoadCurrencyState() => LoadState<CurrencyState>(k_Currency);

    public static CurrencyState LoadCurrencyState(IReadOnlyDictionary<string, string> jsonFiles) =>
        LoadState<CurrencyState>(jsonFiles, k_Currency);

    public static void SaveCurrencyState(CurrencyState state) => SaveState(state, k_Currency);

    /// <summary>
    /// The cleaned record is not written back here; the file changes with the next save.
    /// </summary>
    public static DialogueData LoadDialogueData() => LoadState<DialogueData>(k_Dialogues).WithoutDamagedEntries();

    public static void SaveDialogueData(DialogueData data) => SaveState(data, k_Dialogues);

    public static InGameDialogueData LoadInGameDialogueData() => LoadState<InGameDialogueData>(k_InGameDialogues);

    public static void SaveInGameDialogueData(InGameDialogueData data) => SaveState(data, k_InGameDialogues);

    public static GeneralData LoadGeneralData() => LoadState<GeneralData>(k_General);

    public static void SaveGeneralData(GeneralData data) => SaveState(data, k_General);

    public static ShopData LoadShopData() => LoadState<ShopData>(k_Shop);

    public static void SaveShopData(ShopData data) => SaveState(data, k_Shop);

    public static DailyOfferData LoadDailyOfferData() => LoadState<DailyOfferData>(k_DailyOffer);

    public static void SaveDailyOfferData(DailyOfferData data) => SaveState(data, k_DailyOffer);

    public static WarningData LoadWarningData() => LoadState<WarningData>(k_Warnings).WithoutDamagedEntries();

    public static void SaveWarningData(WarningData data) => SaveState(data, k_Warnings);

    public static NotificationData LoadNotificationData() => LoadState<NotificationData>(k_Notification);

    public static void SaveNotificationData(NotificationData data) => SaveState(data, k_Notification);

    /// <summary>
    /// The number and not the enum name goes into the file name, so members may be renamed, but a
    /// renumbered one would pick up another's file or none.
    /// </summary>
    private static string HeroName(HeroId id) => $"{k_Hero}_{(int)id}";

    private static string OperationName(MissionLocation location) => $"{k_Operation}_{(int)location}";

    private static string MissionName(MissionLocation location) => $"{k_Mission}_{(int)location}";

    private static string EnemyName(EnemyId id) => $"{k_Enemy}_{(int)id}";

    private static string BuffName(BuffId id) => $"{k_Buff}_{(int)id}";
}
