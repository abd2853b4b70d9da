/*
 * Turns saved games into a preview, a description of changes or a restored state, with
 * GameStateSerializer reading the blob and DataStorage holding the records. ExtractMetadata comes
 * first and gives null for an unreadable game; DescribeChange does not catch that error, so it is
 * only for games that passed. TryLoadGame then does the restoring. The ids of the last loaded,
 * uploaded, failed and declined games are kept in the preferences, one per key, so a newer id
 * replaces the older.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Restores saved games, and remembers the ones this device has dealt with so that they are not offered again.</summary>
public static class SavedGameManager
{
    private const string k_LastLoadedGameKey = "lstLddGm";
    private const string k_LastUploadedGameKey = "lstSvdGm";
    private const string k_LastFailedGameKey = "lstFldGm";
    private const string k_LastIgnoredGameKey = "lstIgn";

    /// <summary>
    /// The declined game is left out on purpose of both uses: it does not count as processed, and
    /// DebugClearData does not forget it.
    /// </summary>
    private static readonly string[] s_ProcessedKeys = [k_LastLoadedGameKey, k_LastUploadedGameKey, k_LastFailedGameKey];

    /// <summary>The state that the player declined; empty for none.</summary>
    public static string StateLeftForLaterId
    {
        get => Preferences.GetString(k_LastIgnoredGameKey, "");
        set => Remember(k_LastIgnoredGameKey, value);
    }

    /// <summary>
    /// A key never written reads as empty and is dropped, so the list holds at most three ids.
    /// </summary>
    public static List<string> GetAlreadyProcessedIds() => [.. s_ProcessedKeys.Select(key => Preferences.GetString(key, "")).Where(id => id != "")];

    public static bool WasSavedGameAlreadyApplied(string id) => GetAlreadyProcessedIds().Contains(id);

    public static void OnGameUploaded(string id)
    {
        // An upload also withdraws the earlier refusal, so no state counts as declined any more.
        StateLeftForLaterId = "";
        Remember(k_LastUploadedGameKey, id);
    }

    /// <summary>Null for a game that could not be restored.</summary>
    public static SavedGameMetadata? ExtractMetadata(SavedGame game)
    {
        try
        {
            var records = GameStateSerializer.Deserialize(game.Data);
            var currency = DataStorage.LoadCurrencyState(records);
            return new SavedGameMetadata(currency.Coins, currency.Stockgems, DataStorage.LoadPrestigeState(records).MedalCount);
        }
        catch (IOException exception)
        {
            Log.Warning($"The backup cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>What restoring a saved game that <see cref="ExtractMetadata"/> could read would change here, in the player's words.</summary>
    public static string DescribeChange(SavedGame game)
    {
        var restored = GameStateSerializer.Deserialize(game.Data);
        var present = DataStorage.ReadAll();
        // The running manager's counts come first, and the stored ones serve only when there is no
        // manager.
        var coins = CurrencyManager.Exists ? CurrencyManager.Instance.CoinCount : DataStorage.LoadCurrencyState().Coins;
        var gems = CurrencyManager.Exists ? CurrencyManager.Instance.GemCount : DataStorage.LoadCurrencyState().Stockgems;
        var style = NumberStyle.Current;
        // The last three numbers count records that differ, are added and are deleted. If the
        // backup holds A, B and C, and the device holds A, another text for B, and D, they are 1,
        // 1 and 1.
        return string.Format(
            I.T("CLD_cloudLoadChange"),
            style.Whole(PrestigeManager.LoadMedalCount()),
            style.Whole(coins),
            style.Whole(gems),
            style.Whole(restored.Count(record => present.TryGetValue(record.Key, out var text) && text != record.Value)),
            style.Whole(restored.Keys.Count(name => !present.ContainsKey(name))),
            style.Whole(present.Keys.Count(name => !restored.ContainsKey(name))));
    }

    /// <summary>Replaces every record or none.</summary>
    public static bool TryLoadGame(SavedGame? savedGame)
    {
        if (savedGame == null)
        {
            return false;
        }

        try
        {
            // The blob is read and checked completely before RestoreState starts, so a damaged one
            // or one of another version throws while the present records are still untouched.
            DataStorage.RestoreState(GameStateSerializer.Deserialize(savedGame.Data));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The backup was not restored: {exception.Message}");
            // A failed game counts as processed too, which keeps the same backup from being
            // offered over and over.
            Remember(k_LastFailedGameKey, savedGame.Id);
            return false;
        }

        Remember(k_LastLoadedGameKey, savedGame.Id);
        return true;
    }

    public static void DebugClearData() => Array.ForEach(s_ProcessedKeys, Preferences.Delete);

    private static void Remember(string key, string id)
    {
        // Saved at once, so that the id is not left to a later save that a crash could prevent.
        Preferences.SetString(key, id);
        Preferences.Save();
    }
}
