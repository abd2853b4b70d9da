namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The enemy sets of an operation, which grow with the medals won there.</summary>
public sealed class OperationEnemyConfig : Asset, IContentCheck
{
    public EnemiesByLevel[] EnemyConfigs = [];

    /// <summary>The last set that the medals qualify for, or an empty one.</summary>
    public EnemiesByLevel ForMedals(int medalCount) => EnemyConfigs.LastOrDefault(set => set.OperationMedalCount <= medalCount) ?? new();

    public void Check(CheckReport report)
    {
        var thresholds = EnemyConfigs.Select(set => set.OperationMedalCount).ToList();
        if (thresholds is not [0, ..] || !thresholds.SequenceEqual(thresholds.Distinct().Order()))
        {
            report.Error("the sets' OperationMedalCount must ascend from 0");
        }
    }
}
