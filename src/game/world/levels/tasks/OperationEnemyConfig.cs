namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The enemy sets of an operation, which grow with the medals won there.</summary>
public sealed class OperationEnemyConfig : Asset, IContentCheck
{
    public EnemiesByLevel[] EnemyConfigs = [];

    /// <summary>The boss that a legend's spawn point places where it names none itself.</summary>
    public Template? Boss;

    /// <summary>Who lies in an occupied sarcophagus.</summary>
    public Template? Entombed;

    /// <summary>The last set that the medals qualify for, or an empty one.</summary>
    public EnemiesByLevel ForMedals(int medalCount) => EnemyConfigs.LastOrDefault(set => set.OperationMedalCount <= medalCount) ?? new();

    public void Check(CheckReport report)
    {
        var thresholds = EnemyConfigs.Select(set => set.OperationMedalCount).ToList();
        if (thresholds is not [0, ..] || !thresholds.SequenceEqual(thresholds.Distinct().Order()))
        {
            report.Error("the sets' OperationMedalCount must ascend from 0");
        }

        // A kind without a folder of its own would fight unseen by the lab, the report and the statistics.
        var written = Content.Document(Id)["EnemyConfigs"]?.Items;
        foreach (var (index, set) in EnemyConfigs.Index())
        {
            foreach (var (entry, enemy) in set.EnemyConfigs.Index())
            {
                var kind = enemy.EnemyRef.Prototype.Get<EnemyIdHolder>()?.Enemy ?? EnemyId.Unknown;
                if (EnemyCatalogue.Instance.Find(kind) == null && written?.ElementAtOrDefault(index)?["EnemyConfigs"]?.Items.ElementAtOrDefault(entry) is { } place)
                {
                    report.Error(place, $"{enemy.EnemyRef.Id} is of the kind {kind}, which has no kind.yaml below enemies/");
                }
            }
        }
    }
}
