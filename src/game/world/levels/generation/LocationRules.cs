namespace Kestrelvane.Duskwarden.Levels;

/// <summary>
/// What a location's folder must hold: its texts and its place on the map always, and once it has levels, its missions and music.
/// </summary>
public static class LocationRules
{
    private static readonly string[] s_Speakers = ["MISH1_", "MISH2_"];

    /// <summary>A location is built once its folder holds a level, and then it has to be complete.</summary>
    public static bool IsBuilt(LocationInfo location) => Levels(location).Any();

    /// <summary>The enemy sets of its levels, each of which grows with the medals.</summary>
    public static IEnumerable<OperationEnemyConfig> EnemySets(LocationInfo location) => Levels(location).Select(level => level.EnemyConfig).Distinct();

    /// <summary>The kinds that its levels bring: those of the sets, their boss and the entombed, and the bosses that its legends name.</summary>
    public static HashSet<EnemyId> SpawnedKinds(LocationInfo location)
    {
        var fromSets = from config in EnemySets(location)
                       from set in config.EnemyConfigs
                       from entry in set.EnemyConfigs
                       select entry.EnemyRef;
        var named = from config in EnemySets(location)
                    from enemy in new[] { config.Boss, config.Entombed }
                    where enemy != null
                    select enemy;
        var bosses = from level in Levels(location)
                     from symbol in level.Legend.Symbols.Values
                     from placed in symbol.Objects
                     let spawn = placed.Prototype.GetInChildren<BossSpawnPoint>(includeInactive: true)
                     where spawn?.BossRef != null
                     select spawn.BossRef;
        return [.. fromSets.Concat(named).Concat(bosses).Select(enemy => enemy.Prototype.Get<EnemyIdHolder>()).OfType<EnemyIdHolder>().Select(holder => holder.Enemy)];
    }

    public static void Check(LocationInfo location, CheckReport report)
    {
        report.RequireEverywhere(nameof(LocationInfo.LocationName), location.LocationName);
        report.RequireEverywhere(nameof(LocationInfo.OperationName), location.OperationName);
        if (location.StartLine is { } start)
        {
            Array.ForEach(s_Speakers, speaker => report.RequireEverywhere(nameof(LocationInfo.StartLine), speaker + start));
        }

        foreach (var line in location.PropLines.Values)
        {
            Array.ForEach(s_Speakers, speaker => report.RequireEverywhere(nameof(LocationInfo.PropLines), speaker + line));
        }

        report.Require(location.MapPlace != null, "'MapPlace' is required: where its marker stands on the world map");
        report.Require(location.Code != "" && location.AnalyticsCode != "", "'Code' and 'AnalyticsCode' are required");
        var others = LocationCatalogue.Instance.All.Where(other => other != location);
        report.Require(others.All(other => other.Location != location.Location), $"{location.Location} has a second location asset");
        if (IsBuilt(location))
        {
            report.Require(location.Music != null, "'Music' is required once the location has levels");
            report.Require(
                Content.LoadAll<MissionConfig>("Missions").Any(mission => mission.Location == location.Location),
                $"{location.Location} has levels but no missions in Missions/");
        }
    }

    private static IEnumerable<LevelGeneratorConfig> Levels(LocationInfo location) =>
        Content.LoadAll<LevelGeneratorConfig>(location.Folder)
            .Where(level => level.Operation == location.Location);
}
