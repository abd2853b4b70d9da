namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The heroes that a player has after winning a number of medals, at the rates measured in the autopilot's campaigns.</summary>
public static class Career
{
    private const float k_PointsPerMedal = 0.6f;
    private const int k_CoinsPerMedal = 125;
    private const int k_PocketMoney = 50;

    /// <summary>Stores two heroes with their stars spent on hit points and their half of the coins on their weapons.</summary>
    public static void Store(int medals, params HeroId[] team)
    {
        foreach (var id in team)
        {
            var hero = DataStorage.LoadHeroState(id) with { PointCountBf = 0, StarCountBf = 0 };
            hero.AddPoints((int)(medals * k_PointsPerMedal), out _);
            (hero.HpLevel, hero.StarCountBf) = (hero.StarCountBf, 0);
            hero.SetWeaponLevel(0, WeaponLevelFor(medals * k_CoinsPerMedal / team.Length));
            DataStorage.SaveHeroState(hero);
        }

        DataStorage.SavePrestigeState(new PrestigeData { MedalCount = medals });
        DataStorage.SaveCurrencyState(new CurrencyState { Coins = Math.Min(k_PocketMoney, medals * k_CoinsPerMedal) });
    }

    /// <summary>The medals that a player has won when a location opens: its threshold on the prestige axis, 0 for the first.</summary>
    public static int MedalsBefore(MissionLocation location) =>
        Content.Load<PrestigeAxisConfig>("config/prestige-axis").Achievements
            .FirstOrDefault(entry => entry.Achievement is UnlockLocationAchievement reward && reward.Location == location)?.MedalCount ?? 0;

    private static int WeaponLevelFor(int coins)
    {
        for (var level = 0; ; level++)
        {
            WeaponInfoScreen.GetUpgradePrice(level + 1, out var price, out var currency);
            coins -= price;
            if (coins < 0 || currency != CurrencyId.Coins)
            {
                return level;
            }
        }
    }
}
