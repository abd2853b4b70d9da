namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Draws and renews the offer of the day: a hero's second weapon, alone or with coins.</summary>
public static class ShopDailyOfferManager
{
    /// <summary>Gives the stored offer, or a new one in place of an expired one, and tells whether it is to be shown.</summary>
    public static bool UpdateDailyOffer(out DailyOfferData data, out bool isNew)
    {
        data = DataStorage.LoadDailyOfferData();
        isNew = false;
        var now = GameClock.Now.Ticks;
        if (data.ExpirationTicks >= now)
        {
            return !data.Bought && CheckOfferValid(data);
        }

        var types = Enum.GetValues<DailyOfferData.OfferType>();
        data.Type = types[Rng.Range(0, types.Length)];
        data.Bought = false;
        if (data.Type == DailyOfferData.OfferType.None || !TryFindWeaponForOffer(data.WeaponId, out data.WeaponId, out data.HeroId))
        {
            return false;
        }

        data.Coins = data.Type == DailyOfferData.OfferType.CoinsPlusWeapon ? Economy.Current.BundledCoins : 0;
        data.ExpirationTicks = NextExpiry(data.ExpirationTicks, now);
        DataStorage.SaveDailyOfferData(data);
        isNew = true;
        return true;
    }

    /// <summary>False once the hero has the weapon, whether bought or earned by levelling up.</summary>
    public static bool CheckOfferValid(DailyOfferData dailyOffer) =>
        dailyOffer.Type is DailyOfferData.OfferType.Weapon or DailyOfferData.OfferType.CoinsPlusWeapon
        && Enum.IsDefined(dailyOffer.HeroId)
        && TeamManager.LoadHeroData(dailyOffer.HeroId) is { IsSecondaryWeaponUnlocked: false } hero
        && hero.TransientWeapons[HeroData.SecondaryWeaponIdx].Id == dailyOffer.WeaponId;

    public static bool TryFindWeaponForOffer(WeaponId lastWeaponId, out WeaponId weaponId, out HeroId heroId)
    {
        var candidates = Enum.GetValues<HeroId>()
            .Select(TeamManager.LoadHeroData)
            .Where(hero => !hero.IsLocked && !hero.IsSecondaryWeaponUnlocked)
            .Select(hero => (Weapon: hero.TransientWeapons[HeroData.SecondaryWeaponIdx].Id, Hero: hero.Id))
            .Where(candidate => candidate.Weapon != lastWeaponId)
            .ToList();
        (weaponId, heroId) = candidates.Count > 0 ? candidates[Rng.Range(0, candidates.Count)] : (WeaponId.None, HeroId.Scully01);
        return candidates.Count > 0;
    }

    // A regular's offers keep changing at the same time of day.
    private static long NextExpiry(long lastExpiry, long now)
    {
        var days = (now - lastExpiry) / TimeSpan.TicksPerDay + 1;
        return days <= Economy.Current.LongestOfferCatchUpDays ? lastExpiry + days * TimeSpan.TicksPerDay : now + TimeSpan.TicksPerDay;
    }
}
