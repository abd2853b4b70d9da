namespace Kestrelvane.Duskwarden.Core;

/// <summary>What a scene is loaded to do. Each change of scene makes a new one, and the scene reads it from <see cref="LevelManager.Request"/>.</summary>
public sealed record SceneRequest
{
    /// <summary>The mission scene plays the scripted intro.</summary>
    public bool IsIntro { get; init; }

    /// <summary>The mission chosen at headquarters, already stored as started; null when none is chosen.</summary>
    public ChosenMission? Mission { get; init; }

    /// <summary>The state that the restoring scene applies.</summary>
    public SavedGame? SavedGame { get; init; }

    /// <summary>Headquarters open with the shop showing.</summary>
    public bool OpenShop { get; init; }

    /// <summary>What headquarters tell the player on arrival.</summary>
    public MenuNotice Notice { get; init; }
}
