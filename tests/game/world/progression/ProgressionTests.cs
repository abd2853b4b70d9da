/*
 * Plays through what a player earns and spends: stars and upgrades, coins and gems, the team of
 * two, mission pay and score records. The tests call the game's managers and then read DataStorage
 * back, so they cover the value in memory as well as the saved one. Where a test needs a starting
 * balance or record, it saves that before the step that uses it, as the wallet test does before
 * BootToMenu.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ProgressionTests
{
    [Fact]
    public void LevelsGiveStarsAndStarsBuyUpgrades() => Scenario.Run(game =>
    {
        game.BootToMenu();
        var upgrades = HeroUpgradeManager.Instance;
        var hero = DataStorage.LoadHeroState(HeroId.Robota05);
        // 1000 points reach level 14 and give 14 stars. The loss of 5000 stops at 0 points and
        // takes no star back.
        HeroLevelManager.AddPointsToHero(ref hero, 1000);
        HeroLevelManager.AddPointsToHero(ref hero, -5000);
        Assert.Equal((0, 14, 1), (hero.PointCount, hero.LevelingStarCount, hero.SlotCount));
        Assert.Equal([HeroId.Robota05], HeroLevelManager.PopLeveledUpHeroes());
        Assert.False(upgrades.CanUpgradeAnything(hero));

        hero.IsLocked = false;
        // Just one of the four attempts takes effect. The passive skill stays at 0, slot 3 is
        // refused while slot 2 is missing, the first BuffSlot2 raises the slots from 1 to 2 for
        // one star, and its repeat changes nothing, which leaves 14 - 1 = 13 stars.
        foreach (var what in new[] { LevelUpTarget.PassiveSkill, LevelUpTarget.BuffSlot3, LevelUpTarget.BuffSlot2, LevelUpTarget.BuffSlot2 })
        {
            upgrades.Upgrade(ref hero, what);
        }

        Assert.True(DataStorage.LoadHeroState(hero.Id) is { PassSkillLevel: 0, SlotCount: 2, StarCountBf: 13 });
        Assert.True(WarningManager.WasStateSeen("HL4.13"));

        // The loop ends when no further purchase is possible. The equal values after it show that
        // hitpoints reached their top level, rather than that the stars ran out.
        while (upgrades.CanUpgrade(hero, LevelUpTarget.Hitpoints))
        {
            Assert.True(upgrades.GetNextHp(hero) > upgrades.GetHp(hero));
            upgrades.Upgrade(ref hero, LevelUpTarget.Hitpoints);
        }

        Assert.Equal(upgrades.GetHp(hero), upgrades.GetNextHp(hero));
    });

    [Fact]
    public void EarningsRunUpOnTheCounterAndSpendingIsSavedAtOnce() => Scenario.Run(game =>
    {
        DataStorage.SaveCurrencyState(new() { Coins = 20, Stockgems = 10 });
        game.BootToMenu();
        var wallet = CurrencyManager.Instance;

        // 20 + 100 = 120 coins count at once, so spending 121 is refused. After one second the
        // shown number has run up by about half the gain, to 70, and storage still holds 20; both
        // reach 120 later.
        wallet.AddCoins(100, animated: true);
        wallet.SpendCoins(121, animated: true);
        game.StepSeconds(1);
        Assert.Equal((120, 20), (wallet.CoinCount, DataStorage.LoadCurrencyState().Coins));
        Assert.InRange(wallet.AnimatedCoinCount, 68, 72);
        game.StepSeconds(4.5f);
        Assert.Equal((120, 120), (wallet.AnimatedCoinCount, DataStorage.LoadCurrencyState().Coins));

        // Spending is stored at once (10 - 4 = 6) while the shown number still stands at 10.
        // Asking for 7 of the remaining 6 throws.
        CurrencyManager.SpendCurrency(4, CurrencyId.Gems);
        Assert.Equal((10, 6), (wallet.AnimatedShareCount, DataStorage.LoadCurrencyState().Stockgems));
        Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyManager.SpendCurrency(7, CurrencyId.Gems));

        // The expected error is announced before the call that logs it. The negative gain changes
        // nothing, so after 0.6 seconds the counter has settled on 6.
        game.ExpectError("negative");
        wallet.AddGems(-5, animated: false);
        game.StepSeconds(0.6f);
        Assert.Equal(6, wallet.AnimatedShareCount);
    });

    [Fact]
    public void TheTeamIsAlwaysTwoDifferentUnlockedHeroes() => Scenario.Run(_ =>
    {
        TeamManager.SetHero(HeroSlot.Blue, HeroId.Scully01);
        Assert.Equal((HeroId.Scully01, HeroId.Rambo02), (TeamManager.BlueHero, TeamManager.GreenHero));

        // Replay04 has not been unlocked here, so the loaded team does not contain it and comes
        // back as Rambo02 in blue and Scully01 in green.
        TeamManager.SetHero(HeroSlot.Green, HeroId.Replay04);
        var team = TeamManager.LoadTeamData();
        Assert.Equal((HeroId.Rambo02, HeroId.Scully01), (team.BlueHero.Id, team.GreenHero.Id));
        Assert.Equal("Sgt. Brick Malone", team.BlueHero.TransientName);
        Assert.Equal(12, team.AllHeroes.SelectMany(hero => hero.TransientWeapons).Select(weapon => weapon.Name).Distinct().Count());
    });

    /// <summary>
    /// The boss counter rises by the medals paid, as in 39 + 5 = 44, but a KillBoss victory sets it
    /// back to 0. Both heroes get the same points unless one scored higher: 9 damage on the right
    /// earns that hero one point more.
    /// </summary>
    [Theory]
    [InlineData(MissionPrimaryGoal.KillAll, MissionDuration.Short, 0, 0, 3, 1, 1, 3)]
    [InlineData(MissionPrimaryGoal.KillAll, MissionDuration.Medium, 9, 0, 4, 2, 3, 4)]
    [InlineData(MissionPrimaryGoal.DiscoverAll, MissionDuration.Long, 9, 39, 5, 3, 4, 44)]
    [InlineData(MissionPrimaryGoal.KillBoss, MissionDuration.Short, 0, 44, 6, 3, 3, 0)]
    public void AVictoryPaysByItsMission(
        MissionPrimaryGoal goal, MissionDuration duration, int rightScore, int bossCounter, int medals, int left, int right, int bossCounterAfter) =>
        Scenario.Run(_ =>
        {
            // Neither this operation nor the mission below names a location, so both stand for the
            // zero value, Czechia_FoFo, which is read back at the end.
            DataStorage.SaveOperationState(new() { BossCounter = bossCounter });
            var node = new Node("Mission");
            var mission = node.Add<MissionInfo>(info => (info.MissionPrimaryGoal, info.MissionDuration) = (goal, duration));
            var stats = new FinalStats { RightHeroStats = new() { DmgGiven = rightScore } };

            var paid = node.Add<PrestigeManager>().HandleVictory(
                mission, stats, new Dictionary<EnemyId, int>(), HeroId.Rambo02, HeroId.Scully01, out var leftPoints, out var rightPoints);

            Assert.Equal((medals, left, right), (paid, leftPoints, rightPoints));
            Assert.Equal((medals, right), (PrestigeManager.LoadMedalCount(), DataStorage.LoadHeroState(HeroId.Scully01).PointCount));
            Assert.Equal(bossCounterAfter, DataStorage.LoadOperationState(MissionLocation.Czechia_FoFo).BossCounter);
        });

    [Fact]
    public void TheScoreCountsWhatTheHeroesDidAndTheirRecordsKeepTheBest() => Scenario.Run(game =>
    {
        var best = new HeroGameStats { DmgGiven = 100, KilledEnemiesCount = 9, UsedSkillsCount = 1, TotalScore = 500 };
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { Records = best });
        var arena = Foes.StartTruce(game);
        var counter = Game.Instance.GameStatsManager;
        var (shot, burnt) = (Foes.Spawn("zombie", 15, 0).Health, Foes.Spawn("zombie", -15, 0).Health);
        game.StepSeconds(2);

        // With 120 health left, the hit of 999 counts as 120 damage for the left hero. The other
        // zombie dies without an attacker, so it adds to the kills by kind but to no hero's
        // damage.
        shot.Value = 120;
        shot.TakeDamage(999, arena.Left.Node);
        burnt.TakeDamage(999, null);
        arena.Right.Health.TakeDamage(40, null);
        counter.OnSkillUsed(HeroSide.Left);
        counter.OnSkillUsed(HeroSide.Left);
        counter.OnRoomConquered();
        counter.OnCoinsPickedUp(55);
        var stats = counter.HandleVictory(HeroId.Rambo02, HeroId.Scully01);

        Assert.Equal(2, stats.GameStats.KillsByEnemyId[EnemyId.FoFo_Zombie_L1]);
        // The 55 is the coins picked up, and 123 is the left hero's own score: 120 damage, 1 kill
        // and 2 skills.
        Assert.Equal(10 + 40 + 1 + 55 + 123, DataStorage.LoadPrestigeState().TotalScore);
        Assert.Equal(best, stats.LeftHeroRecords);
        // Damage, kills and skills keep the higher of old and new, so the 9 kills stay, while
        // TotalScore adds up: 500 + 123 = 623. The records returned with the stats are those from
        // before this victory.
        Assert.Equal(
            best with { DmgGiven = 120, UsedSkillsCount = 2, TotalScore = 623 }, DataStorage.LoadHeroState(HeroId.Rambo02).Records);
    });
}
