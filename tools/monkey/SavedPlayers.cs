/*
 * Turns a kind of player into stored records: the switch writes progress, heroes and research,
 * then the speech bubble option is set. The Meddler gets the same records as the Rich player and
 * has them edited afterwards, so that step must stay last. A New player matches no case and gets
 * only the option.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Writes the records of a <see cref="SavedPlayer"/>, with the details left to chance. Call it before the game boots.</summary>
public static class SavedPlayers
{
    public static void Store(SavedPlayer player, Random random)
    {
        switch (player)
        {
            case SavedPlayer.Rich or SavedPlayer.Meddler:
                TourRecords.Veteran(medals: random.Next(3, 36), coins: 50_000, gems: 900);
                TourRecords.DailyOffer(random.Pick([DailyOfferData.OfferType.Weapon, DailyOfferData.OfferType.CoinsPlusWeapon]));
                StoreTeam(points: 100, weaponLevel: 2);
                StoreLab(random);
                break;
            case SavedPlayer.Late:
                TourRecords.Veteran(medals: random.Next(150, 230), coins: 9000, gems: 120, victories: 50);
                StoreTeam(points: 695, weaponLevel: 4);
                StoreLab(random);
                break;
            case SavedPlayer.Poor:
                // Upper bounds are exclusive: at most 249 coins, and either no gem or one.
                TourRecords.Veteran(medals: random.Next(2, 36), coins: random.Next(250), gems: random.Next(2));
                // Needs the medals from the call above, since the range follows the loaded count:
                // 10 medals mark 0 to 10, eleven numbers in all.
                Enumerable.Range(0, PrestigeManager.LoadMedalCount() + 1).ToList().ForEach(PrestigeAchievement.MarkAsClaimed);
                TourRecords.DailyOffer(DailyOfferData.OfferType.Weapon);
                StoreLab(random);
                break;
            case SavedPlayer.Champion:
                TourRecords.Veteran(medals: OperationData.MedalsPerBossFight);
                OperationData operation = DataStorage.LoadOperationState(MissionLocation.Czechia_FoFo);
                // Only the counter changes; the rest of the loaded operation is written back as it
                // was.
                DataStorage.SaveOperationState(operation with { BossCounter = OperationData.MedalsPerBossFight });
                StoreTeam(points: 300, weaponLevel: 5);
                break;
        }

        // For a New player the test stops at the first half, so the option is on and no random
        // number is drawn.
        Options.SpeechBubblesInMenuEnabled = player == SavedPlayer.New || random.Chance(0.5);
        if (player == SavedPlayer.Meddler)
        {
            Meddler.Meddle(random);
        }
    }

    /// <summary>
    /// Loads, changes and saves the records of the two heroes now on the team, so the points come
    /// on top of those already stored.
    /// </summary>
    private static void StoreTeam(int points, int weaponLevel)
    {
        foreach (HeroId id in (HeroId[])[TeamManager.BlueHero, TeamManager.GreenHero])
        {
            HeroData hero = DataStorage.LoadHeroState(id);
            hero.AddPoints(points, out _);
            hero.SetWeaponLevel(0, weaponLevel);
            DataStorage.SaveHeroState(hero);
        }
    }

    private static void StoreLab(Random random)
    {
        // In the order of their folders, in which a seed has always drawn them.
        foreach (EnemyKind kind in EnemyCatalogue.Instance.Kinds.Where(kind => kind.Research != null).OrderBy(kind => kind.Id, StringComparer.Ordinal))
        {
            int kills = random.Next(1, 200);
            // Four entries in Levels give a choice of 0, 1 or 3; with two entries, 1 is twice as
            // likely as 0. Kinds without research were filtered out above, which is what the
            // null-forgiving operator relies on.
            int level = random.Pick([0, 1, kind.Research!.Levels.Length - 1]);
            DataStorage.SaveEnemyState(new EnemyData { Id = kind.EnemyId, KillCount = kills, TrophyCount = kills, ResearchLevel = level });
        }
    }
}
