using System.Text.Json;

namespace Kestrelvane.Duskwarden.PersistentStorage;

// Taking all records out as texts, and putting such a set back.
public static partial class DataStorage
{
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
