/*
 * Checks that enemies and locations are defined by content and not by code. Two tests change a
 * ContentCopy, start a GameDriver on it and run ContentChecker: one adds a working enemy and
 * follows it through the game, the other plants faults and looks for their reports. The remaining
 * tests compare the catalogue, mission names and hero lines with fixed expectations, and search
 * the C# sources for names that belong in content. Edit is the shared way to change a content
 * file.
 */
using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class RegistryTests
{
    private const EnemyId k_NewKind = EnemyId.TofK_Scarabeus_L1;
    private const string k_NewName = "Grave Digger";

    [Fact]
    public void AKindCopiedUnderANewIdJoinsTheLabThePhotosTheStatisticsAndTheResearch() => Scenario.Run(_ =>
    {
        using var content = new ContentCopy();
        string kind = Path.Combine(content.Path, "enemies", "scarabeus");
        // The id is reused, so its own kind has to go first; otherwise two kinds would claim it.
        Directory.Delete(kind, recursive: true);
        foreach (string file in Directory.EnumerateFiles(Path.Combine(content.Path, "enemies", "zombie")))
        {
            // The id and the text key both change, so the copy is a kind of its own with its own
            // texts. File names stay as they were, which is why the new enemy is referred to as
            // enemies/scarabeus/zombie.
            string text = File.ReadAllText(file).Replace("FoFo_Zombie_L1", $"{k_NewKind}").Replace("ENM_FoFo02L1", "ENM_Digger");
            Directory.CreateDirectory(kind);
            File.WriteAllText(Path.Combine(kind, Path.GetFileName(file)), text.Replace("achievement_zombie", "achievement_scarabeus"));
        }

        // Only the first set in the file gets the new enemy, because one place is enough to make
        // it part of the location.
        Edit(content, "locations/czechia/enemies.yaml", "        EnemyConfigs:\n", "        EnemyConfigs:\n          - { EnemyRef: enemies/scarabeus/zombie, MaxCountAtOnce: 2 }\n", once: true);
        foreach (string language in Directory.EnumerateFiles(Path.Combine(content.Path, "I18n")))
        {
            // The keys follow from the ENM_Digger prefix put in above. Appending relies on each
            // language file ending with a line break, or the first key would join the last line.
            File.AppendAllText(language, $"ENM_Digger_name={k_NewName}\nENM_Digger_info=Digs.\n");
        }

        // The checker gets a driver of its own, disposed before the one that plays the game is
        // created.
        using (new GameDriver(contentFolder: content.Path))
        {
            Assert.Empty(ContentChecker.Run().Errors);
        }

        using var game = new GameDriver(contentFolder: content.Path);
        TourRecords.Veteran();
        // Saved before the game boots, so that the lab starts with kills and trophies for the new
        // kind.
        DataStorage.SaveEnemyState(new EnemyData { Id = k_NewKind, KillCount = 3, TrophyCount = 3 });
        game.BootToMenu();
        game.Click("ResearchButton");
        LabTour.OpenFile(game, k_NewKind);

        var portrait = Content.Load<EnemyKind>("enemies/scarabeus/kind").Portrait;
        // Single also demands that no other photo is active at the same time.
        var shown = Scenes.Find<EnemyDetailUI>()!.Photos.Photos.Single(photo => photo.Node.ActiveSelf);
        Assert.Equal((k_NewKind, portrait), (shown.Enemy, shown.Get<Image>()!.Sprite));
        Assert.Equal(portrait, Content.Load<StatsEnemyPhotos>("ui/results/enemy-photos").Photos.Single(photo => photo.Id == k_NewKind).Reference);
        // The 50 hit points came over with the copied zombie files; the second-level zombie is a
        // separate kind and keeps its own 110.
        Assert.Equal(50, ResearchManager.Instance.FindStats(k_NewKind)!.HitPoints);
        Assert.Equal(110, ResearchManager.Instance.FindStats(EnemyId.FoFo_Zombie_L2)!.HitPoints);
        Assert.NotNull(ResearchLevelManager.Instance.GetSpecificLevel(k_NewKind, 99));
        Assert.Contains(k_NewKind, LocationRules.SpawnedKinds(LocationCatalogue.Of(MissionLocation.Czechia_FoFo)));

        var czechia = new List<EnemyId>();
        EnemyUtils.ForeachEnemy((id, location) => czechia.AddRange(location == MissionLocation.Czechia_FoFo ? [id] : []));
        // The new kind stands first in the edited set but comes last among the location's enemies.
        Assert.Equal(k_NewKind, czechia[^1]);
        Assert.Equal(k_NewName, EnemyUtils.GetName(k_NewKind));
    });

    [Fact]
    public void TheCatalogueHoldsEveryKindInTheOrderOfItsLocations() => Scenario.Run(_ =>
    {
        // The ids are not in numeric order: the list follows the locations, each with its own
        // block. The blocks hold 5 + 5 + 7 + 7 + 7 + 7 = 38 kinds.
        int[] order = [.. Span(15, 19), .. Span(20, 24), .. Span(25, 31), .. Span(8, 14), .. Span(1, 7), .. Span(32, 38)];
        List<EnemyId> kinds = [];
        EnemyUtils.ForeachEnemy(kinds.Add);

        Assert.Equal(order, kinds.Select(kind => (int)kind));
        // The bosses are the last id of each block above.
        Assert.Equal([7, 14, 19, 24, 31, 38], Enum.GetValues<EnemyId>().Where(EnemyUtils.IsBoss).Select(kind => (int)kind).Order());
        // As many different achievements as kinds means that no two kinds share one.
        Assert.Equal(38, kinds.Select(EnemyUtils.GetAchievement).Distinct().Count());
        Assert.Equal(CrossPlatformSocialID.achievement_hauptmann_fritz, EnemyUtils.GetAchievement(EnemyId.FoFo_Fritz_L1));
        Assert.Equal(I18n.Fields["ENM_Ar5101L1_info"], EnemyUtils.GetInfo(EnemyId.Ar51_Antruder_L1));
        Assert.Equal(I.T(I18Code.ENM_unknown), EnemyUtils.GetName(EnemyId.Unknown));

        // Both ends are included: Span(15, 19) gives the five ids 15 to 19.
        static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
    });

    /// <summary>
    /// The mission names mix upper and lower case on purpose, as fofo and HaWa must both be
    /// recognised. For andi the number at the end decides between three locations.
    /// </summary>
    [Fact]
    public void EveryLocationIsKnownByItsMissionsAndItsHeroesHaveALineForEveryProp() => Scenario.Run(game =>
    {
        (string Mission, MissionLocation Location)[] names =
        [
            ("fofo_short_killall", MissionLocation.Czechia_FoFo), ("HaWa_long_savemias", MissionLocation.England_HaWa),
            ("urma_medium_killboss", MissionLocation.Japan_UrMa), ("tofk_short_discoverall", MissionLocation.Egypt_TofK),
            ("cost_long_destroytoas", MissionLocation.Antarctica_CoSt), ("ar51_short_killall", MissionLocation.UnitedStates_Ar51),
            ("andi_short_killfinalboss_01", MissionLocation.Australia_AnDi_01), ("andi_short_killfinalboss_02", MissionLocation.Nepal_AnDi_02),
            ("andi_short_killfinalboss_03", MissionLocation.BermudaTriangle_AnDi_03),
        ];
        foreach (var (mission, location) in names)
        {
            RoomConfig.ParseName(mission, out var found, out _, out _);
            Assert.Equal(location, found);
        }

        Assert.Equal(9, Enum.GetValues<MissionLocation>().Select(MissionLocalizationHelper.GetShortLocationDescription).Distinct().Count());
        // Some locations have no opening line; OfType drops their nulls before the count.
        Assert.Equal(6, Enum.GetValues<MissionLocation>().Select(HeroLines.Start).OfType<string>().Distinct().Count());
        var triggers = Enum.GetValues<InGameDialogueTrigger>();
        // If two triggers shared a line, the distinct count would fall below the number of
        // triggers.
        Assert.Equal(triggers.Length, triggers.Select(HeroLines.About).Distinct().Count());
    });

    /// <summary>
    /// Searches the sources line by line, so that adding an enemy or a location stays a matter of
    /// content alone.
    /// </summary>
    [Fact]
    public void TheCodeNamesNoKindAndNoLocationCode()
    {
        // Climbs from the test binaries to the folder that holds the solution, so the tests have
        // to run from somewhere below it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Duskwarden.slnx")))
        {
            root = root.Parent!;
        }

        // Each folder with a kind.yaml gives a name, so a new kind is searched for without a
        // change here.
        var kinds = Directory.EnumerateFiles(Path.Combine(root.FullName, "content", "enemies"), "kind.yaml", SearchOption.AllDirectories)
            .Select(file => Path.GetFileName(Path.GetDirectoryName(file))!);
        var kindPath = new Regex($@"enemies/({string.Join('|', kinds)})/");
        // Requires an underscore after the first part: EnemyId.FoFo_Zombie_L1 is a fault,
        // EnemyId.Unknown is not.
        var kindId = new Regex(@"\bEnemyId\.[A-Za-z0-9]+_\w+");
        // Finds a location code that follows a quote mark on the same line with no other quote
        // between them, and is case-sensitive.
        var code = new Regex("\"[^\"\n]*(FoFo|HaWa|UrMa|TofK|CoSt|Ar51|AnDi)");

        // The tour of the shooting range shows the one test scene that C# places an enemy in.
        string[] exempt = ["EnemyId.cs", "RangeTour.cs"];
        var faults = from folder in new[] { "src", "tools" }
                     from file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
                     where !exempt.Contains(Path.GetFileName(file)) && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                     from line in File.ReadLines(file).Index()
                     where kindPath.IsMatch(line.Item) || kindId.IsMatch(line.Item) || code.IsMatch(line.Item)
                     select $"{Path.GetRelativePath(root.FullName, file)}:{line.Index + 1}: {line.Item.Trim()}";

        Assert.Empty(faults);
    }

    /// <summary>
    /// In each row, From is replaced by To in File, and an error with Message is expected at the
    /// first line containing Blamed. A row with an empty From changes nothing and only expects; a
    /// row with an empty Message only changes.
    /// </summary>
    [Fact]
    public void EachPlantedFaultIsReportedWithItsFileAndLine() => Scenario.Run(_ =>
    {
        // Some faults need several rows. The fritz entry is removed in each of its three forms,
        // and the row after them expects the complaint, which appears in another file: the kind
        // that lost its place.
        using var content = new ContentCopy();
        (string File, string From, string To, string Blamed, string Message)[] faults =
        [
            ("enemies/rat/kind.yaml", "Portrait: ./portrait#face\n", "", "type: EnemyKind", "'Portrait' is required"),
            ("enemies/zombie/kind.yaml", "Enemy: ./zombie\n", "", "type: EnemyKind", "'Enemy' is required"),
            ("enemies/zombie-soldier/kind.yaml", "Research: ./research\n", "", "type: EnemyKind", "FoFo_Zombie_L2 needs research levels"),
            ("enemies/heavy-rat-soldier/kind.yaml", "Figure: ./figure\n", "", "type: EnemyKind", "'Figure' is required"),
            ("locations/czechia/enemies.yaml", "          - { EnemyRef: enemies/fritz/fritz, MaxCountAtOnce: 1 }\n", "", "", ""),
            ("locations/czechia/enemies.yaml", "          - { EnemyRef: enemies/fritz/fritz, MaxCountAtOnce: 2 }\n", "", "", ""),
            ("locations/czechia/enemies.yaml", "          - { EnemyRef: enemies/fritz/fritz, MaxCountAtOnce: 3 }\n", "", "", ""),
            ("enemies/fritz/kind.yaml", "", "", "type: EnemyKind", "FoFo_Fritz_L1 has no place in the sets locations/czechia/enemies#sets"),
            ("locations/czechia/enemies.yaml", "Boss: enemies/heavy-rat-soldier/heavy-rat-soldier", "Boss: enemies/zombie/zombie", "", ""),
            ("enemies/heavy-rat-soldier/kind.yaml", "", "", "type: EnemyKind", "FoFo_Boss01 has no place in the sets"),
            ("locations/japan/enemies.yaml", "    Boss: enemies/robotic-tank/robotic-tank\n", "", "", ""),
            ("locations/japan/japan.yaml", "", "", "type: LevelGeneratorConfig", "the legend places a boss, but locations/japan/enemies#sets names no Boss"),
            ("enemies/fritz/fritz.yaml", "InitialValue: 90", "InitialValue: -90", "InitialValue: -90", "Health.InitialValue is -90, below zero"),
            ("enemies/zombie-soldier/zombie-soldier.yaml", "MinSpeed: 2.6", "MinSpeed: 3.5", "MinSpeed: 3.5", "EnemyMovement.MinSpeed 3.5 is above MaxSpeed 3"),
            ("enemies/repair-dron/repair-dron.yaml", "CheckPeriod: 3, ", "", "MedronController:", "'CheckPeriod' is required in MedronController"),
            ("enemies/heavy-rat-soldier/heavy-rat-soldier.yaml", "CloseRangeAttackDamage: 18", "CloseRangeAttackDamage: -18", "CloseRangeAttackDamage: -18", "CloseRangeAttackDamage is -18"),
            ("enemies/rat/research.yaml", "MinCount: 1, MaxCount: 3", "MinCount: 4, MaxCount: 3", "MinCount: 4, MaxCount: 3", "MinCount 4 is above MaxCount 3"),
            ("enemies/zombie/kind.yaml", "", "", "Texts: ENM_FoFo02L1", "the text \"ENM_FoFo02L1_info\" is missing from I18n/en"),
            ("enemies/zombie/infested.yaml", "    extends: ./zombie\n", "    extends: ./zombie\n    EnemyIdHolder: { Enemy: HaWa_Roman_L1 }\n", "", ""),
            ("enemies/skeleton/kind.yaml", "EnemyId: HaWa_Roman_L1", "EnemyId: HaWa_Roman_L2", "type: EnemyKind", "enemies/skeleton-in-arms/kind has the same EnemyId"),
            ("locations/czechia/enemies.yaml", "", "", "enemies/zombie/infested#zombie", "which has no kind.yaml below enemies/"),
            ("locations/czechia/location.yaml", "Music: music/czechia\n", "", "type: LocationInfo", "'Music' is required"),
            ("locations/england/location.yaml", "MapPlace: [-79, 486]\n", "", "type: LocationInfo", "'MapPlace' is required"),
            ("locations/nepal/location.yaml", "AnalyticsCode: AnDi02\n", "", "# A portal", "'Code' and 'AnalyticsCode' are required"),
            ("locations/england/location.yaml", "", "", "LocationName: MSNS_op002loc", "the text \"MSNS_op002loc\" is missing from I18n/en"),
            ("locations/egypt/location.yaml", "", "", "# Its levels", "Egypt_TofK has levels but no missions"),
        ];
        foreach (string language in Directory.EnumerateFiles(Path.Combine(content.Path, "I18n")))
        {
            // ReadAllLines has read the whole file before writing starts, so the same file can be
            // rewritten. The two removed texts are the ones that later rows expect to be reported
            // as missing.
            File.WriteAllLines(language, File.ReadAllLines(language).Where(line => !line.StartsWith("ENM_FoFo02L1_info=") && !line.StartsWith("MSNS_op002loc=")));
        }

        string czechia = File.ReadAllText(Path.Combine(content.Path, "locations/czechia/czechia.yaml"));
        // Gives Egypt levels without any missions, for the last row. The relative references are
        // turned towards the czechia folder, where their targets lie.
        File.WriteAllText(Path.Combine(content.Path, "locations/egypt/levels.yaml"), czechia.Replace("Czechia_FoFo", "Egypt_TofK").Replace("./", "../czechia/"));
        // The faults are planted together in one copy, in table order, so one run of the checker
        // reports them together and a later row sees the edits of earlier ones.
        foreach (var fault in faults.Where(fault => fault.From != ""))
        {
            Edit(content, fault.File, fault.From, fault.To, once: false);
        }

        IReadOnlyList<string> errors;
        using (new GameDriver(contentFolder: content.Path))
        {
            errors = ContentChecker.Run().Errors;
        }

        foreach (var fault in faults.Where(fault => fault.Message != ""))
        {
            // The line is looked up after the edits, since removed lines shift the ones below
            // them.
            int line = File.ReadAllLines(Path.Combine(content.Path, fault.File)).Index().First(entry => entry.Item.Contains(fault.Blamed)).Index + 1;
            // Only the presence of the expected error is required; further errors do not fail the
            // test. On failure, the message lists what was reported for that file.
            Assert.True(
                errors.Any(error => error.StartsWith($"{fault.File}:{line}: ") && error.Contains(fault.Message)),
                $"{fault.File}:{line}: {fault.Message} is not among\n{string.Join('\n', errors.Where(error => error.StartsWith(fault.File)))}");
        }
    });

    /// <summary>
    /// Replaces either the first occurrence or, when once is false, each of them.
    /// </summary>
    private static void Edit(ContentCopy content, string file, string from, string to, bool once)
    {
        string path = Path.Combine(content.Path, file);
        string text = File.ReadAllText(path);
        // Replace would silently do nothing if the content had changed and the text was gone; this
        // makes such an outdated edit fail by itself.
        Assert.Contains(from, text);
        int at = text.IndexOf(from, StringComparison.Ordinal);
        File.WriteAllText(path, once ? text[..at] + to + text[(at + from.Length)..] : text.Replace(from, to));
    }
}
