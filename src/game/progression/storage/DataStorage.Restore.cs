using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.PersistentStorage;

// Taking all records out as texts, and putting such a set back.
public static partial class DataStorage
{
    /// <summary>Several times as many as a finished campaign has.</summary>
    public const int MostRecords = 1000;

    /// <summary>In bytes of UTF-8; the longest lists of a finished campaign take a few thousand.</summary>
    public const int LongestRecord = 256 * 1024;

    private static readonly string[] s_Kinds =
    [
        k_Hero, k_Operation, k_Mission, k_Enemy, k_Buff, k_Prestige, k_Currency, k_Axis, k_Dialogues, k_InGameDialogues, k_General, k_Shop,
        k_DailyOffer, k_Warnings, k_Notification,
    ];

    public static Dictionary<string, string> ReadAll() =>
        RecordNames().ToDictionary(name => name, name => Store.ReadText(name + k_Extension));

    /// <exception cref="IOException">
    /// There are too many records, a name is not that of a record that the game writes, or a text is too long or not the record that its
    /// name promises, down to each value.
    /// </exception>
    public static void CheckRecords(IReadOnlyDictionary<string, string> contentsByFileName)
    {
        if (contentsByFileName.Count > MostRecords)
        {
            throw new IOException($"There are {contentsByFileName.Count} records, and there can be at most {MostRecords}.");
        }

        foreach (var (name, text) in contentsByFileName)
        {
            if (Encoding.UTF8.GetByteCount(text) > LongestRecord)
            {
                throw new IOException($"The record {name} is longer than {LongestRecord} bytes.");
            }

            try
            {
                _ = Parse(name, text) ?? throw new IOException($"'{name}' is not the name of a record.");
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
        foreach (var name in (string[])["hero_1", "operation_0", "mission_0", "enemy_1", "buff_1", .. s_Kinds.Where(kind => !kind.Contains('_'))])
        {
            if (Parse(name, "{}") is { } record)
            {
                Parse(name, RecordJson.Write(record));
            }
        }
    });

    /// <summary>Null for a name that the game never gives a record. Only the names exactly as written are taken, without a sign or zeros.</summary>
    private static object? Parse(string name, string text) => name switch
    {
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
        _ when IsKeyed<HeroId>(name, k_Hero) => RecordJson.Read<HeroData>(text),
        _ when IsKeyed<MissionLocation>(name, k_Operation) => RecordJson.Read<OperationData>(text),
        _ when IsKeyed<MissionLocation>(name, k_Mission) => RecordJson.Read<MissionData>(text),
        _ when IsKeyed<EnemyId>(name, k_Enemy) && name != EnemyName(EnemyId.Unknown) => RecordJson.Read<EnemyData>(text),
        _ when IsKeyed<BuffId>(name, k_Buff) => RecordJson.Read<BuffData>(text),
        _ => null,
    };

    private static bool IsKeyed<TKey>(string name, string prefix)
        where TKey : struct, Enum
    {
        return name.StartsWith(prefix + "_", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length + 1), System.Globalization.NumberStyles.None, CultureInfo.InvariantCulture, out var key)
            && name == $"{prefix}_{key}"
            && Enum.IsDefined(typeof(TKey), key);
    }
}
