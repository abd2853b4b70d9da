namespace Kestrelvane.Duskwarden.Core;

/// <summary>Decides what the game opens with: the intro for a new player, otherwise the menu.</summary>
public sealed class Loader : Component
{
    /// <summary>With this many records, a player is not new, whatever the general record says.</summary>
    private const int k_RecordsOfAVeteran = 2;

    protected override void OnFirstFrame()
    {
        DataStorage.PrepareAhead();
        if (MarkFirstStart() && Scenes.Exists(SceneNames.Intro))
        {
            LevelManager.LoadIntro();
        }
        else
        {
            LevelManager.LoadMainMenu();
        }
    }

    private static bool MarkFirstStart()
    {
        var general = DataStorage.LoadGeneralData();
        if (general.IntroPlayed)
        {
            return false;
        }

        var isNewPlayer = DataStorage.GetFiles().Length < k_RecordsOfAVeteran;
        DataStorage.SaveGeneralData(general with { IntroPlayed = true });
        return isNewPlayer;
    }
}
