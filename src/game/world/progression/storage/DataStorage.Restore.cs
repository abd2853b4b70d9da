using System.Text.Json;

namespace Kestrelvane.Duskwarden.PersistentStorage;

// Taking all records out as texts, and putting such a set back.
public static partial class DataStorage
{
    private static readonly string[] s_Kinds =
    [
        k_Hero, k_Operation, k_Mission, k_Enemy, k_Buff, k_Prestige, k_Currency, k_Axis, k_Dialogues, k_InGameDialogues, k_General, k_Shop,
        k_DailyOffer, k_Warnings, k_Notification,
    ];

    public static Dictionary<string, string> ReadAll() =>
        RecordNames().ToDictionary(name => name, name => Store.ReadText(name + k_Extension));

    /// <exception cref="IOException">A name is not that of a plain file, or a text is not the record that its name promises.</exception>
    public static void CheckRecords(IReadOnlyDictionary<string, string> contentsByFileName)
    {
        foreach (var (name, text) in contentsByFileName)
        {
            if (!FileStore.IsPlainName(name) || !FileStore.IsPlainName(name + k_Extension))
            {
                throw new IOException("A record's name is not a plain file name.");
            }

            try
            {
                Parse(name, text);
            }
            catch (JsonException exception)
            {
                throw new IOException($"The record {name} cannot be read: {exception.Message}", exception);
            }
        }
    }

    /// <summary>Replaces the whole set of records. When that fails, the old set stays and the error goes to the caller.</summary>
    public static void RestoreState(IReadOnlyDictionary<string, string> contentsByFileName)
    {
        CheckRecords(contentsByFileName);
        Store.ReplaceAll(k_AllRecords, contentsByFileName.ToDictionary(record => record.Key + k_Extension, record => record.Value));
    }

    /// <summary>
    /// Works out ahead how every kind of record is read and written, which takes long enough the first time to hold up the screen that
    /// first loads one.
    /// </summary>
    public static void PrepareAhead() => Preloader.Aside(static () =>
    {
        foreach (var kind in s_Kinds)
        {
            Parse(kind, RecordJson.Write(Parse(kind, "{}")));
        }
    });

    private static object Parse(string name, string text) => name.Split('_')[0] switch
    {
        k_Hero => RecordJson.Read<HeroData>(text),
        k_Operation => RecordJson.Read<OperationData>(text),
        k_Mission => RecordJson.Read<MissionData>(text),
        k_Enemy => RecordJson.Read<EnemyData>(text),
        k_Buff => RecordJson.Read<BuffData>(text),
        k_Prestige => RecordJson.Read<PrestigeData>(text),
        k_Currency => RecordJson.Read<CurrencyState>(text),
        k_Axis => RecordJson.Read<PrestigeAxisData>(text),
        k_Dialogues => RecordJson.Read<DialogueData>(text),
        k_InGameDialogues => RecordJson.Read<InGameDialogueData>(text),
        k_General => RecordJson.Read<GeneralData>(text),
        k_Shop => RecordJson.Read<ShopData>(text),
        k_DailyOffer => RecordJson.Read<DailyOfferData>(text),
        k_Warnings => RecordJson.Read<WarningData>(text),
        k_Notification => RecordJson.Read<NotificationData>(text),
        _ => RecordJson.Read<Dictionary<string, JsonElement>>(text),
    };
}
