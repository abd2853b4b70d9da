/*
 * Loads the main menu as soon as it is created, without reading Game.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

public sealed class SavedGameLoader : Component
{
    public static SavedGame? Game { get; set; }

    protected override void OnCreate() => LevelManager.LoadMainMenu();
}
