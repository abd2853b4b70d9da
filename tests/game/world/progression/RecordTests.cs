namespace Kestrelvane.Duskwarden.Tests;

public sealed class RecordTests : EngineTest
{
    [Fact]
    public void EveryRecordHasItsExactText()
    {
        DataStorage.LoadHeroState(HeroId.Tang06);
        var hero = DataStorage.LoadHeroState(HeroId.Scully01) with { TransientName = "not stored", HpLevel = 2, Records = new() { DmgGiven = 7 } };
        hero.SetWeaponLevel(1, 4);
        DataStorage.SaveHeroState(hero);
        DataStorage.SaveOperationState(DataStorage.LoadOperationState(MissionLocation.Japan_UrMa) with { BossCounter = 40, UnlockedBf = true });
        DataStorage.SaveCurrentMission(new() { Location = MissionLocation.Egypt_TofK, Goal = MissionPrimaryGoal.KillBoss, Seed = 9, Status = MissionStatus.Defeat });
        DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, KillCount = 3, ResearchEndTime = 640000000000000001 });
        DataStorage.SaveEnemyState(new() { Id = EnemyId.Unknown, KillCount = 3 });
        DataStorage.SaveBuffState(new() { Id = BuffId.DoubleCoins, Count = 5 });
        DataStorage.SavePrestigeState(new() { MedalCount = -3 });
        DataStorage.SavePrestigeAxisState(new() { ClaimedMedalCounts = [3, 10] });
        DataStorage.SaveCurrencyState(new() { Coins = 1200, Stockgems = 7 });
        DataStorage.SaveDialogueData(default);
        DataStorage.SaveInGameDialogueData(new() { Seen = [15] });
        DataStorage.SaveGeneralData(new() { IntroPlayed = true });
        DataStorage.SaveShopData(new() { SharePrice = 50 });
        DataStorage.SaveDailyOfferData(new() { Type = DailyOfferData.OfferType.Weapon, HeroId = HeroId.Rambo02, WeaponId = WeaponId.Gatling });
        DataStorage.SaveWarningData(new() { SeenStates = ["G", "HL3.2"] });
        DataStorage.SaveNotificationData(new() { Timestamp = 5 });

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
            prestige {"Version":0,"MedalCount":-3,"TotalScore":0,"VictoryCount":0,"GameCount":0}
            shop {"LastDailyTicks":0,"CheckpointTicks":0,"CheckpointMedals":0,"SharePrice":50,"OfferMask":0,"SeenMask":0}
            warnings {"SeenStates":["G","HL3.2"]}
            """,
            AllRecords());
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndMissingOnesKeepTheirDefaults()
    {
        DataFolder.Records.WriteText("hero_4.json", """{"Version":1,"Id":6,"HpLevel":3,"Hat":"tall","IsLocked":false}""");
        DataFolder.Records.WriteText("dialogs.json", """{"Queued":null}""");

        Assert.True(DataStorage.LoadHeroState(HeroId.Robota05) is { Id: HeroId.Robota05, HpLevel: 3, SpeedLevel: 0, IsLocked: true });
        Assert.True(DataStorage.LoadDialogueData() is { Queued: [], Modes: [] });
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"SharePrice":12""")]
    [InlineData("""{"SharePrice":"dear"}""")]
    public void ADamagedRecordIsKeptAsideAndReadsAsMissing(string text)
    {
        ExpectError("shop.json is damaged");
        DataFolder.Records.WriteText("shop.json", text);

        Assert.Equal(0, DataStorage.LoadShopData().SharePrice);
        Assert.Empty(DataStorage.GetFiles());
        Assert.Equal(text, DataFolder.Records.ReadText("shop.json.damaged"));
        Assert.Contains(Driver.Logged, line => line.Contains("shop.json is damaged"));
    }

    [Fact]
    public void ARestoreReplacesTheWholeSetOrNothing()
    {
        DataStorage.SaveCurrencyState(new() { Coins = 1 });
        DataStorage.SaveGeneralData(default);
        var before = AllRecords();
        var backup = new Dictionary<string, string> { ["currency"] = "{}", ["prestige"] = "{}" };

        var obstacle = Directory.CreateDirectory(DataStorage.FilePath("prestige") + ".tmp");
        Assert.Throws<IOException>(() => DataStorage.RestoreState(backup));
        Assert.Throws<IOException>(() => DataStorage.RestoreState(new Dictionary<string, string> { ["currency"] = "{}", ["../x"] = "{}" }));
        Assert.Equal(before, AllRecords());

        obstacle.Delete();
        DataStorage.RestoreState(backup);
        Assert.Equal("currency {}\nprestige {}", AllRecords());
    }

    // Decoded by hand, so that a byte-order mark would show.
    private static string AllRecords() => string.Join('\n', DataStorage.GetFiles()
        .Select(file => $"{Path.GetFileNameWithoutExtension(file)} {System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file))}"));
}
