namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The dialogs that offer or celebrate a hero or a location. Rewards find them in the loaded scenes, so they need not know them.</summary>
public interface IUnlockScreens
{
    void ShowUnlockHeroUI(HeroData hero, UnlockHeroAchievement ach);

    void ShowUnlockOperationUI(OperationData operation, UnlockLocationAchievement ach);
}
