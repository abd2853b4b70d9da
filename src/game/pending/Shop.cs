namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The shop, which lives at headquarters.</summary>
public sealed class Shop : Component
{
    public static void Open(int sortOrder) => LevelManager.LoadMainMenu();

    public static bool IsNewOfferAvailable() => false;
}
