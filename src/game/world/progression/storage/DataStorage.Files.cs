namespace Kestrelvane.Duskwarden.PersistentStorage;

// The record files themselves, one at a time and as a set.
public static partial class DataStorage
{
    private const string k_Extension = ".json";
    private const string k_AllRecords = "*" + k_Extension;

    /// <summary>The disk refused a record. Its old file is intact, and play goes on.</summary>
    public static event Action? SaveFailed;

    private static FileStore Store => DataFolder.Records;

    /// <summary>The full path of a record file, with every record saved so far on the disk.</summary>
    public static string FilePath(string dataName)
    {
        WriteBehind.Flush();
        return Store.PathOf(dataName + k_Extension);
    }

    /// <summary>The full paths of all record files.</summary>
    public static string[] GetFiles() => [.. RecordNames().Select(FilePath)];

    /// <summary>
    /// A missing file reads as a new record. A damaged one falls back to its last good copy, and a record with a few bad values takes
    /// just those from it, or their defaults without one. Either way the damaged file is kept aside, and the player is told.
    /// </summary>
    public static T LoadState<T>(string name)
        where T : new()
    {
        var file = name + k_Extension;
        if (Store.TryGetPending(file, out var saved))
        {
            return RecordJson.Read<T>(saved);
        }

        List<BadField> badFields = [];
        if (!Store.TryRead(file, text => RecordJson.Read<T>(text, out badFields), out var record))
        {
            return new T();
        }

        return badFields.Count == 0 ? record : Mended(name, record, badFields);
    }

    /// <summary>Reads a record from a set of record texts by name, as a cloud save holds them.</summary>
    public static T LoadState<T>(IReadOnlyDictionary<string, string> jsonFiles, string name)
        where T : new()
    {
        return jsonFiles.TryGetValue(name, out var text) ? RecordJson.Read<T>(text) : new T();
    }

    public static void SaveState<T>(T state, string name)
        where T : new()
    {
        // The disk is not waited for, so that saving never holds up a frame.
        Store.WriteKeepingGoodCopyBehind(name + k_Extension, RecordJson.Write(state), IsSound<T>, Refused);
    }

    /// <summary>Erases all progress.</summary>
    public static void ResetAll()
    {
        var currencies = CurrencyManager.Instance;
        currencies.SpendCoins(currencies.CoinCount, animated: false);
        currencies.SpendGems(currencies.GemCount, animated: false);
        Store.List(k_AllRecords).ForEach(Store.Delete);
        Store.List(k_AllRecords + ".good").ForEach(Store.Delete);
    }

    private static T Mended<T>(string name, T record, List<BadField> badFields)
        where T : new()
    {
        var file = name + k_Extension;
        bool hasCopy = Store.TryReadGoodCopy(file, RecordJson.Read<T>, out var copy, out var saved);
        foreach (var field in badFields)
        {
            var taken = hasCopy ? "the value of the last good copy" : "its default";
            Log.Warning($"{Store.PathOf(file)}: {field.Path}: {field.Fault}, so it takes {taken}");
        }

        var mended = hasCopy ? RecordJson.Mend(record, copy, badFields) : record;
        Store.SetAside(file);
        try
        {
            // Its key may still be missing, which its load fills in, so it cannot pass for a good copy yet.
            Store.WriteText(file, RecordJson.Write(mended));
        }
        catch (IOException exception)
        {
            Log.Error(exception.Message);
        }

        DamageLog.Add(new Damage(file, hasCopy ? saved : null));
        return mended;
    }

    private static void Refused(IOException exception)
    {
        Log.Error(exception.Message);
        SaveFailed?.Invoke();
    }

    private static bool IsSound<T>(string text)
        where T : new()
    {
        RecordJson.Read<T>(text);
        return true;
    }

    private static IEnumerable<string> RecordNames() => Store.List(k_AllRecords).Select(file => file[..^k_Extension.Length]);
}
