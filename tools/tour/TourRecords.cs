namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Saved games to start a tour or a test from. Call these before the game boots.</summary>
public static class TourRecords
{
    /// <summary>A player some missions in, at whom the colonel no longer talks.</summary>
    public static void Veteran(int medals = 24, int coins = 2400, int gems = 60, int victories = 7)
    {
        DataStorage.SaveGeneralData(DataStorage.LoadGeneralData() with { IntroPlayed = true });
        DataStorage.SavePrestigeState(new PrestigeData { MedalCount = medals, VictoryCount = victories, GameCount = victories + 1 });
        DataStorage.SaveCurrencyState(new CurrencyState { Coins = coins, Stockgems = gems });
        DataStorage.SaveOperationState(new OperationData { MedalCount = medals, BossCounter = medals % OperationData.MedalsPerBossFight });
        DataStorage.SaveDialogueData(new DialogueData { Finished = [(int)DialogueTrigger.FirstGameStart] });
        Options.SpeechBubblesInMenuEnabled = false;
    }

    /// <summary>The last portal is shut. The colonel's closing words wait for the next visit, or were heard on an earlier one.</summary>
    public static void CampaignWon(bool monologueHeard = false)
    {
        Veteran(medals: 150, coins: 9000, gems: 240, victories: 64);
        foreach (var stage in Enum.GetValues<FinalBossDevelopmentStage>())
        {
            DataStorage.SaveCurrentMission(new MissionData { Location = PortalManager.StageToLocation(stage), Status = MissionStatus.Victory });
        }

        var dialogues = DataStorage.LoadDialogueData();
        if (monologueHeard)
        {
            dialogues.MarkAsFinished(DialogueTrigger.GameEnd);
        }
        else
        {
            dialogues.QueueIfNotFinished(DialogueTrigger.GameEnd, DialogueTriggerMode.JustOnce);
        }

        DataStorage.SaveDialogueData(dialogues);
    }

    /// <summary>Brick's second weapon, on offer for some hours yet.</summary>
    public static void DailyOffer(DailyOfferData.OfferType type)
    {
        DataStorage.SaveShopData(new ShopData { OfferMask = (int)ShopData.Offers.DailyOffer });
        DataStorage.SaveDailyOfferData(new DailyOfferData
        {
            Type = type,
            HeroId = HeroId.Rambo02,
            WeaponId = WeaponId.Gatling,
            Coins = type == DailyOfferData.OfferType.CoinsPlusWeapon ? 1500 : 0,
            ExpirationTicks = GameClock.Now.AddHours(7).Ticks,
        });
    }
}
