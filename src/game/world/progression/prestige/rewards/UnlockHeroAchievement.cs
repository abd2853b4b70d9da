/*
 * Unlocks a hero by clearing IsLocked in the hero's stored state, whether the claim comes from
 * medals or through UnlockWithGems, which pays and then takes the same Claim path. That stored
 * flag is also what CanEverBeClaimed reads, so a hero unlocked by other means stops being
 * claimable. GetWelcome ties each hero to a speech and a social award, and UnlockSocial reports
 * the award both on claiming and on loading.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A new hero.</summary>
public sealed class UnlockHeroAchievement : PrestigeAchievement, IUnlockableAchievement
{
    public HeroId Hero;
    public int UnlockPriceStockgems = 50;

    public int UnlockPrice => UnlockPriceStockgems;

    public override DialogueTrigger ClaimableHint => DialogueTrigger.ClaimableHero;

    public override DialogueTrigger? LockedHint => DialogueTrigger.HintUnlockHeroes;

    public static void UnlockHeroSocial(HeroId hero)
    {
        if (GetWelcome(hero) is { } welcome)
        {
            SocialServices.UnlockAchievement(welcome.Award);
        }
    }

    public void UnlockSocial()
    {
        // Asking a hero that has no file would write one, and loading the rewards must not make a fresh install look played.
        if (DataStorage.HasHeroState(Hero) && !CanEverBeClaimed())
        {
            UnlockHeroSocial(Hero);
        }
    }

    public override bool CanEverBeClaimed() => DataStorage.LoadHeroState(Hero).IsLocked;

    public void UnlockWithGems(int medalCount)
    {
        CurrencyManager.Instance.SpendGems(UnlockPrice, animated: true);
        Claim(medalCount);
    }

    /// <summary>
    /// The dialog gets the hero as stored, whereas OnClaim hands it the copy with IsLocked already
    /// false.
    /// </summary>
    public override void Preview() => Scenes.Find<IUnlockScreens>()!.ShowUnlockHeroUI(DataStorage.LoadHeroState(Hero), this);

    public override void RefreshUI(PrestigeAchievementUI ui) => ui.ShowHeroPhoto(Hero);

    // The award of a hero who joined while the player was signed out is made up for here.
    protected override void OnLoaded() => UnlockSocial();

    protected override void OnClaim()
    {
        AnalyticsManager.UnlockHero(Hero);
        var hero = DataStorage.LoadHeroState(Hero) with { IsLocked = false };
        // Must come before UnlockSocial below, which reads the state back from storage and reports
        // nothing while the hero is still locked there.
        DataStorage.SaveHeroState(hero);
        Scenes.Find<IUnlockScreens>()!.ShowUnlockHeroUI(hero, this);
        if (GetWelcome(Hero) is { } welcome)
        {
            MainMenuDialogueManager.TriggerEvent(welcome.Speech, DialogueTriggerMode.MultipleTimes);
        }

        UnlockSocial();
    }

    /// <summary>
    /// Null means a hero with neither speech nor award. A new HeroId needs an arm here, since any
    /// other id throws, and in OnClaim that happens after the hero has been saved as unlocked.
    /// </summary>
    private static (DialogueTrigger Speech, CrossPlatformSocialID Award)? GetWelcome(HeroId hero) => hero switch
    {
        HeroId.Rambo02 or HeroId.Scully01 => null,
        HeroId.Tang06 => (DialogueTrigger.TangUnlocked, CrossPlatformSocialID.achievement_tang),
        HeroId.Robota05 => (DialogueTrigger.RobotaUnlocked, CrossPlatformSocialID.achievement_robota),
        HeroId.Replay04 => (DialogueTrigger.ReplayUnlocked, CrossPlatformSocialID.achievement_ailen_replay),
        HeroId.Detton03 => (DialogueTrigger.DettonUnlocked, CrossPlatformSocialID.achievement_detton),
        _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };
}
