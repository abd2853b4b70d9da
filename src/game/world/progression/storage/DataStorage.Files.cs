using System.Text.Json;

namespace Kestrelvane.Duskwarden.PersistentStorage;

// The record files themselves, one at a time and as a set.
public static partial class DataStorage
{
    private const string k_Extension = ".json";
    private const string k_AllRecords = "*" + k_Extension;

    /// <summary>The disk refused a record. Its old file is intact, and play goes on.</summary>
    public static event Action? SaveFailed;

    private static FileStore Store => DataFolder.Records;

    public static string FilePath(string dataName) => Store.PathOf(dataName + k_Extension);

    /// <summary>The full paths of all record files.</summary>
    public static string[] GetFiles() => [.. RecordNames().Select(FilePath)];

    /// <summary>A missing file reads as a new record, and so does a damaged one, which is kept aside.</summary>
    public static T LoadState<T>(string name)
        where T : new()
    {
        var file = name + k_Extension;
        if (!Store.Exists(file))
        {
            return new T();
        }

        try
        {
            return RecordJson.Read<T>(Store.ReadText(file));
        }
        catch (JsonException exception)
        {
            Log.Error($"The record {file} is damaged and is set aside: {exception.Message}");
            Store.SetAside(file);
            return new T();
        }
    }

    /// <summary>Reads a record from a set of record texts by name, as a cloud save holds them.</summary>
    public static T LoadState<T>(IReadOnlyDictionary<string, string> jsonFiles, string name)
        where T : new()
    {
        return jsonFiles.TryGetValue(name, out var text) ? RecordJson.Read<T>(text) : new T();
    }

    public static void SaveState<T>(T state, string name)
    {
        try
        {
            Store.WriteText(name + k_Extension, RecordJson.Write(state));
        }
        catch (IOException exception)
        {
            // Letting it through would end whichever sequence was saving, and strand the player on the loading screen.
            Log.Error(exception.Message);
            SaveFailed?.Invoke();
        }
    }

    /// <summary>Erases all progress.</summary>
    public static void ResetAll()
    {
        var currencies = CurrencyManager.Instance;
        currencies.SpendCoins(currencies.CoinCount, animated: false);
        currencies.SpendGems(currencies.GemCount, animated: false);
        Store.List(k_AllRecords).ForEach(Store.Delete);
    }

    private static IEnumerable<string> RecordNames() => Store.List(k_AllRecords).Select(file => file[..^k_Extension.Length]);
}
