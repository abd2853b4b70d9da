/*
 * Checks one enemy kind's content and writes each finding to the report instead of throwing, so
 * one run can list several problems. Unique id and texts are tested first and for every kind. The
 * location then decides how far the check goes: without an asset or before it is built, Check
 * stops there. For a built one it goes on to the required assets, the spawned enemy's components
 * and the loot numbers, the last two compared with the documents they were loaded from.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>
/// What a kind's folder must hold: texts in every language always, and once its location is built, the enemy, its portrait,
/// figure and research, and a place in the location's sets or, for a boss, its legend.
/// </summary>
public static class EnemyKindRules
{
    public static void Check(EnemyKind kind, CheckReport report)
    {
        // The catalogue's Kinds keeps duplicates, but its lookup by id takes only the first, so a
        // twin would otherwise go unnoticed.
        var twins = EnemyCatalogue.Instance.Kinds.Where(other => other.EnemyId == kind.EnemyId && other != kind).Select(other => other.Id);
        report.Require(!twins.Any(), $"{string.Join(", ", twins)} has the same EnemyId");
        report.RequireEverywhere(nameof(EnemyKind.Texts), kind.NameKey);
        report.RequireEverywhere(nameof(EnemyKind.Texts), kind.InfoKey);
        if (LocationCatalogue.Instance.Find(kind.Location) is not { } location)
        {
            report.Error(nameof(EnemyKind.Location), $"{kind.Location} has no location asset");
            return;
        }

        if (!LocationRules.IsBuilt(location))
        {
            return;
        }

        Require(report, kind.Enemy, nameof(EnemyKind.Enemy), "the enemy that spawns");
        Require(report, kind.Portrait, nameof(EnemyKind.Portrait), "a portrait");
        Require(report, kind.Figure, nameof(EnemyKind.Figure), "a figure for the lab's tube");
        // The pattern needs at least one level, so both a missing research and an empty Levels
        // array are reported.
        if (kind.Research is not { Levels: [_, ..] })
        {
            report.Error(nameof(EnemyKind.Research), $"{kind.EnemyId} needs research levels");
        }

        if (kind.Enemy is { } enemy)
        {
            CheckEnemy(kind, enemy, report);
            // Only names the sets in the message; the test itself is whether SpawnedKinds holds
            // the id.
            var sets = string.Join(", ", LocationRules.EnemySets(location).Select(config => config.Id));
            report.Require(LocationRules.SpawnedKinds(location).Contains(kind.EnemyId), $"{kind.EnemyId} has no place in the sets {sets}, nor as their Boss");
        }

        CheckLoot(kind, report);
    }

    private static void Require(CheckReport report, object? value, string field, string what)
    {
        if (value is null)
        {
            report.Error($"'{field}' is required once its location is built: {what}");
        }
    }

    private static void CheckEnemy(EnemyKind kind, Template enemy, CheckReport report)
    {
        var written = Content.Document(enemy.Id);
        var holder = enemy.Prototype.Get<EnemyIdHolder>();
        // A missing holder fails as well, since null equals no id.
        report.Require(holder?.Enemy == kind.EnemyId, $"{enemy.Id} must carry EnemyIdHolder {{ Enemy: {kind.EnemyId} }}");
        foreach (var component in enemy.Prototype.Components)
        {
            // The component's type name is the key of its section in the document, which pairs
            // loaded values with written ones.
            var name = component.GetType().Name;
            NumberRules.Check(report, component, written[name], $"{enemy.Id}: {name}", nameof(EnemyKind.Enemy));
        }
    }

    private static void CheckLoot(EnemyKind kind, CheckReport report)
    {
        // Nothing to report here, as Check has already named the missing research.
        if (kind.Research is not { } research)
        {
            return;
        }

        var levels = Content.Document(research.Id)["Levels"]?.Items;
        for (var level = 0; level < research.Levels.Length; level++)
        {
            var loot = research.Levels[level].LootProbabilities;
            for (var entry = 0; entry < loot.Length; entry++)
            {
                // Pairs entries by position, and a gap in the document gives null instead of an
                // exception. The message counts levels from 0 but loot from 1, so the first entry
                // reads "level 0 loot 1".
                var written = levels?.ElementAtOrDefault(level)?["LootProbabilities"]?.Items.ElementAtOrDefault(entry);
                NumberRules.Check(report, loot[entry], written, $"{research.Id}: level {level} loot {entry + 1}", nameof(EnemyKind.Research));
            }
        }
    }
}
