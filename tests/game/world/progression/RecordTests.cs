/*
 * Pins down how saved records are written, read, repaired and restored. The tests save through
 * DataStorage or write raw text into DataFolder.Records, load again, and compare the result with
 * the text on disk. The damage tests walk the s_Kinds table, which pairs each record name with a
 * way to save and to load it. DamageLog collects what loading found broken, and Take empties it,
 * so a check sees only the damage since the last Take.
 */
using System.Text.Json.Nodes;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class RecordTests : EngineTest
{
    [Fact]
    public void EveryRecordHasItsExactText()
    {
        // Loading a hero that has no record creates one, which is why hero_3 appears in the
        // expected text although nothing saves it here.
        DataStorage.LoadHeroState(HeroId.Tang06);
        var hero = DataStorage.LoadHeroState(HeroId.Scully01) with { TransientName = "not stored", HpLevel = 2, Records = new() { DmgGiven = 7 } };
        // Setting weapon 1 on an empty list fills the gap before it, giving [0,4].
        hero.SetWeaponLevel(1, 4);
        DataStorage.SaveHeroState(hero);
        DataStorage.SaveOperationState(DataStorage.LoadOperationState(MissionLocation.Japan_UrMa) with { BossCounter = 40, UnlockedBf = true });
        DataStorage.SaveCurrentMission(new() { Location = MissionLocation.Egypt_TofK, Goal = MissionPrimaryGoal.KillBoss, Seed = 9, Status = MissionStatus.Defeat });
        // This time is far beyond 2^53, so the final 1 would be lost if the number ever passed
        // through a double.
        DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, KillCount = 3, ResearchEndTime = 640000000000000001 });
        // The unknown enemy must leave no record: enemy_15 is the only enemy in the expected text.
        DataStorage.SaveEnemyState(new() { Id = EnemyId.Unknown, KillCount = 3 });
        DataStorage.SaveBuffState(new() { Id = BuffId.DoubleCoins, Count = 5 });
        DataStorage.SavePrestigeState(new() { MedalCount = 3 });
        DataStorage.SavePrestigeAxisState(new() { ClaimedMedalCounts = [3, 10] });
        DataStorage.SaveCurrencyState(new() { Coins = 1200, Stockgems = 7 });
        // A default value has no lists set, yet it must be written with empty lists and not with
        // null.
        DataStorage.SaveDialogueData(default);
        DataStorage.SaveInGameDialogueData(new() { Seen = [15] });
        DataStorage.SaveGeneralData(new() { IntroPlayed = true });
        DataStorage.SaveShopData(new() { SharePrice = 50 });
        DataStorage.SaveDailyOfferData(new() { Type = DailyOfferData.OfferType.Weapon, HeroId = HeroId.Rambo02, WeaponId = WeaponId.Gatling });
        DataStorage.SaveWarningData(new() { SeenStates = ["G", "HL3.2"] });
        DataStorage.SaveNotificationData(new() { Timestamp = 5 });

        // The stored format is the contract with existing saves: member names, their order, and
        // enums as numbers. TransientName and IsLocked must not appear. A change that alters this
        // text also changes what older records mean when they are loaded.
        Assert.Equal(
            """
            axis {"Version":0,"ClaimedMedalCounts":[3,10]}
            buff_2 {"Id":2,"Count":5}
            currency {"Coins":1200,"Stockgems":7}
            daily {"Type":1,"HeroId":1,"WeaponId":8,"Coins":0,"ExpirationTicks":0,"Bought":false}
            dialogs {"Queued":[],"Modes":[],"Finished":[]}
            enemy_15 {"Id":15,"ResearchLevel":0,"TrophyCount":0,"KillCount":3,"ResearchEndTime":640000000000000001}
            gdialogues {"Left":[],"Right":[],"Seen":[15]}
            general {"IntroPlayed":true,"RateDialogShown":false}
            hero_2 {"Version":1,"Id":2,"SpeedLevel":0,"HpLevel":2,"SlotCount":0,"PassSkillLevel":0,"ActSkillLevel":0,"SecondaryWeaponBought":false,"Records":{"DmgGiven":7,"KilledEnemiesCount":0,"UsedSkillsCount":0,"TotalScore":0},"WeaponsLevels":[0,4],"PointCountBf":0,"StarCountBf":0,"SelectedWeaponIdx":0,"UnlockedBf":false}
            hero_3 {"Version":1,"Id":3,"SpeedLevel":0,"HpLevel":0,"SlotCount":0,"PassSkillLevel":0,"ActSkillLevel":0,"SecondaryWeaponBought":false,"Records":{"DmgGiven":0,"KilledEnemiesCount":0,"UsedSkillsCount":0,"TotalScore":0},"WeaponsLevels":[],"PointCountBf":0,"StarCountBf":0,"SelectedWeaponIdx":0,"UnlockedBf":false}
            mission_3 {"LocationBf":3,"PrimaryGoalBf":4,"Seed":9,"Status":2,"AddedMedalCount":0}
            notification {"Type":0,"Timestamp":5}
            operation_2 {"Version":0,"Id":2,"MedalCount":0,"BossCounter":40,"UnlockedBf":true}
            prestige {"Version":0,"MedalCount":3,"TotalScore":0,"VictoryCount":0,"GameCount":0}
            shop {"LastDailyTicks":0,"CheckpointTicks":0,"CheckpointMedals":0,"SharePrice":50,"OfferMask":0,"SeenMask":0}
            warnings {"SeenStates":["G","HL3.2"]}
            """,
            AllRecords());
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndMissingOnesKeepTheirDefaults()
    {
        // The stored Id 6 contradicts the file name, Hat is unknown, and IsLocked is not a stored
        // member.
        DataFolder.Records.WriteText("hero_4.json", """{"Version":1,"Id":6,"HpLevel":3,"Hat":"tall","IsLocked":false}""");
        DataFolder.Records.WriteText("dialogs.json", """{"Queued":null}""");

        // The hero asked for decides the Id, and IsLocked stays true because the text does not set
        // UnlockedBf. SpeedLevel is missing and takes 0.
        Assert.True(DataStorage.LoadHeroState(HeroId.Robota05) is { Id: HeroId.Robota05, HpLevel: 3, SpeedLevel: 0, IsLocked: true });
        // A null list and a missing list both load as empty, so callers can enumerate them without
        // a check.
        Assert.True(DataStorage.LoadDialogueData() is { Queued: [], Modes: [] });
    }

    /// <summary>
    /// Each load has to do three things: return the last good content, write it back over the
    /// damaged file, and report the damage once. Because the file is repaired each time, the next
    /// round starts from a sound record again.
    /// </summary>
    [Fact]
    public void ADamagedRecordFallsBackToItsLastGoodCopy()
    {
        foreach (var (name, save, load) in s_Kinds)
        {
            save();
            var sound = DataFolder.Records.ReadText(name + ".json");
            // The cases are an empty file, text cut off inside a name, text that is no JSON, two
            // valid JSON values that are not objects, and the first half of the real record.
            foreach (var damage in (string[])["", "{\"Lev", "Ωx\u0001", "[]", "null", sound[..(sound.Length / 2)]])
            {
                DataFolder.Records.WriteText(name + ".json", damage);

                Assert.True(sound == RecordJson.Write(load()), $"{name} damaged as '{damage}'");
                Assert.Equal(sound, DataFolder.Records.ReadText(name + ".json"));
                Assert.Equal([name + ".json"], DamageLog.Take().Select(found => found.Name));
            }

            // Six damages must leave six files, so a later damaged text does not overwrite an
            // earlier one.
            Assert.Equal(6, Directory.GetFiles(DataFolder.Records.Folder, name + ".json.*.damaged").Length);
        }
    }

    /// <summary>
    /// Replaces one field at a time with a value it cannot hold. The rest of the record must
    /// survive and the bad field must come back from the last good copy, so the loaded record
    /// equals the sound text again.
    /// </summary>
    [Fact]
    public void OneBadValueCostsOnlyItsField()
    {
        foreach (var (name, save, load) in s_Kinds)
        {
            save();
            var sound = DataFolder.Records.ReadText(name + ".json");
            var fields = JsonNode.Parse(sound)!.AsObject();
            foreach (var (field, value) in fields.Select(member => (member.Key, member.Value)))
            {
                // Arrays get [null] and [-4] in place of the bare values, so that a bad element
                // inside a proper list is tried as well.
                foreach (var nonsense in value is JsonArray ? ["1e30", "\"lots\"", "[null]", "[-4]"] : (string[])["1e30", "\"lots\"", "null", "-4"])
                {
                    // A fresh parse for each case keeps the damage to one field and leaves the
                    // object being enumerated unchanged.
                    var damaged = JsonNode.Parse(sound)!.AsObject();
                    damaged[field] = JsonNode.Parse(nonsense);
                    DataFolder.Records.WriteText(name + ".json", damaged.ToJsonString());

                    Assert.True(sound == RecordJson.Write(load()), $"{name} with {field}: {nonsense}");
                    Assert.Single(DamageLog.Take());
                }
            }
        }

        // A null inside a hero's records costs that value alone, and without a good copy it takes its default.
        DataFolder.Records.Delete("hero_2.json");
        // The record saved earlier held DmgGiven 7 and PointCountBf 226. Getting 0 for both shows
        // that Delete removed the good copy too, while HpLevel 2 and TotalScore 9 are kept from
        // this text.
        DataFolder.Records.WriteText("hero_2.json", """{"Version":1,"Id":2,"HpLevel":2,"Records":{"DmgGiven":null,"TotalScore":9},"PointCountBf":"lots"}""");
        Assert.True(DataStorage.LoadHeroState(HeroId.Scully01) is { HpLevel: 2, Records: { DmgGiven: 0, TotalScore: 9 }, PointCountBf: 0 });
        // Two bad values in one record make one entry in the damage log; the log lines below name
        // each value by its path.
        Assert.Equal([new Damage("hero_2.json", null)], DamageLog.Take());
        Assert.Contains(Driver.Logged, line => line.Contains("hero_2.json: Records.DmgGiven:"));
        Assert.Contains(Driver.Logged, line => line.Contains("hero_2.json: PointCountBf:"));
    }

    /// <summary>
    /// With no earlier save there is nothing to fall back on, so both loads give default data.
    /// </summary>
    [Fact]
    public void ARecordWithoutAGoodCopyStartsAfreshAndEveryDamageKeepsItsOwnFile()
    {
        DataFolder.Records.WriteText("shop.json", """{"SharePrice":12""");
        Assert.Equal(0, DataStorage.LoadShopData().SharePrice);
        DataFolder.Records.WriteText("shop.json", "[]");
        Assert.Equal(0, DataStorage.LoadShopData().SharePrice);

        // The broken texts have been moved aside, and no new shop record was written in their
        // place.
        Assert.Empty(DataStorage.GetFiles());
        // Both texts are kept. Sorting by content makes the comparison independent of how the
        // damaged files are named.
        Assert.Equal(["[]", """{"SharePrice":12"""], Directory.GetFiles(DataFolder.Records.Folder, "shop.json.*.damaged").Select(File.ReadAllText).Order());
        // Two damages to the same record, with no Take in between, appear as one entry.
        Assert.Equal([new Damage("shop.json", null)], DamageLog.Take());
    }

    [Fact]
    public void CountsStopAtTheirCeilingAndLevelsAtTheirBound()
    {
        // AddPoints works out levels, so it needs the level table to be in place first.
        WriteContent("config/economy.yaml", HeroLevelTests.Economy);
        var hero = new HeroData { Id = HeroId.Rambo02, PointCountBf = HeroData.MostPoints - 1 };
        // One below the ceiling plus int.MaxValue would overflow an int; the count must stop at
        // MostPoints instead.
        hero.AddPoints(int.MaxValue, out _);
        Assert.Equal(HeroData.MostPoints, hero.PointCountBf);
        Assert.Equal(Counter.Most, Counter.Add(Counter.Most, 5));
        // Counts also stop at the lower end: 3 plus int.MinValue gives 0, not a negative number.
        Assert.Equal(0, Counter.Add(3, int.MinValue));

        // A level beyond its bound is rejected and not cut down to the highest level, so without a
        // good copy it becomes 0. In the weapon list only the bad element is lost: [2000000000,1]
        // loads as [0,1].
        DataFolder.Records.WriteText("hero_1.json", """{"Version":1,"HpLevel":2000000000,"WeaponsLevels":[2000000000,1],"SpeedLevel":3}""");
        // The ceiling itself is still valid and one more is not, so VictoryCount is kept and
        // MedalCount falls back to 0.
        DataFolder.Records.WriteText("prestige.json", $$"""{"MedalCount":{{Counter.Most + 1}},"VictoryCount":{{Counter.Most}}}""");
        Assert.True(DataStorage.LoadHeroState(HeroId.Rambo02) is { HpLevel: 0, WeaponsLevels: [0, 1], SpeedLevel: 3 });
        Assert.True(DataStorage.LoadPrestigeState() is { MedalCount: 0, VictoryCount: Counter.Most });
    }

    /// <summary>
    /// A restore must leave the old set untouched when any part of it fails, and on success must
    /// also remove records that the backup does not name.
    /// </summary>
    [Fact]
    public void ARestoreReplacesTheWholeSetOrNothing()
    {
        DataStorage.SaveCurrencyState(new() { Coins = 1 });
        DataStorage.SaveGeneralData(default);
        var before = AllRecords();
        var backup = new Dictionary<string, string> { ["currency"] = "{}", ["prestige"] = "{}" };

        // A directory under the temporary file's name makes writing prestige fail, although
        // currency in the same backup could be written.
        var obstacle = Directory.CreateDirectory(DataStorage.FilePath("prestige") + ".tmp");
        Assert.Throws<IOException>(() => DataStorage.RestoreState(backup));
        // This backup has no prestige, so the obstacle is not involved: the name that leads out of
        // the records folder is what must fail.
        Assert.Throws<IOException>(() => DataStorage.RestoreState(new Dictionary<string, string> { ["currency"] = "{}", ["../x"] = "{}" }));
        Assert.Equal(before, AllRecords());

        obstacle.Delete();
        DataStorage.RestoreState(backup);
        // The general record is gone because the backup lacks it, and the texts are stored as
        // given, without defaults filled in.
        Assert.Equal("currency {}\nprestige {}", AllRecords());
    }

    /// <summary>
    /// Name is the file name without its extension. The delegates run only when a test calls them,
    /// so each test saves into its own data. The values are mostly not defaults, because a load
    /// that fell back to defaults would otherwise look like a repaired one. A new kind of record
    /// needs a row here to be covered by the damage tests.
    /// </summary>
    private static readonly (string Name, Action Save, Func<object> Load)[] s_Kinds =
    [
        ("hero_2", () => DataStorage.SaveHeroState(new() { Version = 1, Id = HeroId.Scully01, HpLevel = 2, Records = new() { DmgGiven = 7 }, WeaponsLevels = [1, 3], PointCountBf = 226, UnlockedBf = true }), () => DataStorage.LoadHeroState(HeroId.Scully01)),
        ("operation_1", () => DataStorage.SaveOperationState(new() { Id = 1, MedalCount = 41, BossCounter = 3, UnlockedBf = true }), () => DataStorage.LoadOperationState((MissionLocation)1)),
        ("mission_0", () => DataStorage.SaveCurrentMission(new() { Goal = MissionPrimaryGoal.KillBoss, Seed = 9, Status = MissionStatus.Defeat, AddedMedalCount = 2 }), () => DataStorage.LoadCurrentMission(MissionLocation.Czechia_FoFo)),
        ("enemy_15", () => DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, ResearchLevel = 2, TrophyCount = 4, KillCount = 3, ResearchEndTime = 5 }), () => DataStorage.LoadEnemyState(EnemyId.FoFo_Rat_L1)),
        ("buff_2", () => DataStorage.SaveBuffState(new() { Id = BuffId.DoubleCoins, Count = 5 }), () => DataStorage.LoadBuffState(BuffId.DoubleCoins)),
        ("prestige", () => DataStorage.SavePrestigeState(new() { Version = 1, MedalCount = 30, TotalScore = 900, VictoryCount = 4, GameCount = 6 }), () => DataStorage.LoadPrestigeState()),
        ("axis", () => DataStorage.SavePrestigeAxisState(new() { Version = 1, ClaimedMedalCounts = [3, 10] }), () => DataStorage.LoadPrestigeAxisState()),
        ("currency", () => DataStorage.SaveCurrencyState(new() { Coins = 226, Stockgems = 7 }), () => DataStorage.LoadCurrencyState()),
        ("dialogs", () => DataStorage.SaveDialogueData(new() { Queued = [1], Modes = [1], Finished = [2] }), () => DataStorage.LoadDialogueData()),
        ("gdialogues", () => DataStorage.SaveInGameDialogueData(new() { Left = [1], Right = [2], Seen = [15] }), () => DataStorage.LoadInGameDialogueData()),
        ("general", () => DataStorage.SaveGeneralData(new() { IntroPlayed = true, RateDialogShown = true }), () => DataStorage.LoadGeneralData()),
        ("shop", () => DataStorage.SaveShopData(new() { LastDailyTicks = 8, CheckpointTicks = 9, CheckpointMedals = 3, SharePrice = 50, OfferMask = 2, SeenMask = 2 }), () => DataStorage.LoadShopData()),
        ("daily", () => DataStorage.SaveDailyOfferData(new() { Type = DailyOfferData.OfferType.Weapon, HeroId = HeroId.Rambo02, WeaponId = WeaponId.Gatling, Coins = 40, ExpirationTicks = 6, Bought = true }), () => DataStorage.LoadDailyOfferData()),
        ("warnings", () => DataStorage.SaveWarningData(new() { SeenStates = ["G", "HL3.2"] }), () => DataStorage.LoadWarningData()),
        ("notification", () => DataStorage.SaveNotificationData(new() { Timestamp = 5 }), () => DataStorage.LoadNotificationData()),
    ];

    // Decoded by hand, so that a byte-order mark would show.
    private static string AllRecords() => string.Join('\n', DataStorage.GetFiles()
        .Select(file => $"{Path.GetFileNameWithoutExtension(file)} {System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file))}"));
}
