namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Restores a saved game in a scene of its own, where no manager can write its old records over the new ones.</summary>
public sealed class SavedGameLoader : Component
{
    /// <summary>The state that waits for this scene.</summary>
    public static SavedGame? Game { get; set; }

    protected override void OnCreate()
    {
        var restored = SavedGameManager.TryLoadGame(Game);
        CloudSaveManager.ShowSuccessMessageOnLoad = restored;
        CloudSaveManager.ShowFailureMessageOnLoad = !restored;
        Game = null;
        WarningManager.Invalidate();
        LevelManager.LoadMainMenu();
    }
}
