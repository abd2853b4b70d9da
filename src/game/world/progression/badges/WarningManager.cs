namespace Kestrelvane.Duskwarden.Progression;

/// <summary>
/// Remembers the situations the player has seen. When a situation changes so does its string, and its badge comes back.
/// </summary>
public static class WarningManager
{
    public const string LevelingPrefix = "HL";
    public const string EnemyPrefix = "E";
    public const string SecondaryWeaponPrefix = "W";
    public const string Gameplay = "G";
    public const string Shop = "S";

    private static WarningData? s_Data;

    public static event Action<string>? Change;

    public static WarningData Data => s_Data ??= DataStorage.LoadWarningData();

    /// <summary>Forgets the kept record, after the record files were replaced.</summary>
    public static void Invalidate() => s_Data = null;

    public static bool WasStateSeen(string state) => Data.SeenStates.Contains(state);

    /// <summary>The hero's second weapon has not been looked at since it last became news.</summary>
    public static bool HasWeaponNews(HeroId hero) => !WasStateSeen(SecondaryWeaponStateToString(hero));

    public static void MarkStateSeen(string state)
    {
        if (!WasStateSeen(state))
        {
            Data.SeenStates.Add(state);
            Commit(state);
        }
    }

    public static void ClearSeenState(string state)
    {
        Data.SeenStates.Remove(state);
        Commit(state);
    }

    /// <summary>Marks a state seen in place of all that share its part up to the first dot.</summary>
    public static void ReplaceStateSeen(string state)
    {
        var prefix = state[..(state.IndexOf('.') + 1)];
        Data.SeenStates.RemoveAll(seen => seen.StartsWith(prefix, StringComparison.Ordinal));
        Data.SeenStates.Add(state);
        Commit(state);
    }

    public static string ShopStateToString(ShopData shopData) => $"{Shop}.{shopData.LastDailyTicks}";

    public static string LevelingStateToString(HeroData data) => $"{LevelingPrefix}{(int)data.Id}.{data.StarCountBf}";

    public static string SecondaryWeaponStateToString(HeroId heroId) => $"{SecondaryWeaponPrefix}.{(int)heroId}";

    public static string EnemyStateToString(EnemyData enemy) =>
        $"{EnemyPrefix}{(int)enemy.Id}.{enemy.ResearchLevel}.{(int)enemy.GetState()}";

    private static void Commit(string state)
    {
        DataStorage.SaveWarningData(Data);
        Change?.Invoke(state);
    }
}
