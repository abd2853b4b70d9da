namespace Kestrelvane.Duskwarden.UI;

/// <summary>What a hero's card asks of the screen that hosts it.</summary>
public interface IHeroInfoCallbacks
{
    void OnBeGreenClicked(HeroId hero);

    void OnBeBlueClicked(HeroId hero);

    void OnHeroInfoClicked(HeroId hero);

    void OnHeroUnlocked(HeroId hero);
}
