using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Reads the record files behind the game's back.</summary>
public sealed partial class RecordAudit
{
    private static readonly string[] s_KindsOfGoods = ["hero", "buff", "enemy", "axis", "mission"];

    // What the game found at its start is not its doing, so that counts as checked.
    private HashSet<KeyValuePair<string, string>>? m_Checked;

    /// <summary>A text that changes whenever the player gains or gives up something that has a price. Fails on an unsound record.</summary>
    public string ListGoods()
    {
        Dictionary<string, string> records = DataStorage.ReadAll();
        m_Checked ??= [.. records];
        foreach ((string name, string text) in records.Where(m_Checked.Add))
        {
            Check(name, text);
        }

        IEnumerable<string> goods = records
            .Where(record => s_KindsOfGoods.Any(kind => record.Key.StartsWith(kind, StringComparison.Ordinal)))
            .Select(record => record.Value);
        return $"{string.Concat(goods)} {DataStorage.LoadShopData().LastDailyTicks}";
    }

    private static void Check(string name, string text)
    {
        if (NegativeAmount().IsMatch(text))
        {
            throw new DriverException($"The record {name} counts below zero: {text}");
        }

        try
        {
            DataStorage.CheckRecords(new Dictionary<string, string> { [name] = text });
        }
        catch (IOException exception)
        {
            throw new DriverException(exception.Message);
        }
    }

    [GeneratedRegex("""(Count|Counter|CountBf|Level|Coins|gems|Price)":-""")]
    private static partial Regex NegativeAmount();
}
