namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Restores a saved game in a scene of its own, where no manager can write its old records over the new ones.</summary>
public sealed class SavedGameLoader : Component
{
    protected override void OnCreate()
    {
        var restored = SavedGameManager.TryLoadGame(LevelManager.Request.SavedGame);
        CloudSaveManager.ShowSuccessMessageOnLoad = restored;
        CloudSaveManager.ShowFailureMessageOnLoad = !restored;
        WarningManager.Invalidate();
        LevelManager.LoadMainMenu();
    }
}
