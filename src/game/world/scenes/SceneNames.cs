namespace Kestrelvane.Duskwarden.Core;

/// <summary>The scenes of the game.</summary>
public static class SceneNames
{
    public const string Loader = "Loader";
    public const string MainMenu = "Main Menu";
    public const string CloudLoader = "CloudLoader";

    /// <summary>What every mission has: managers, camera and HUD.</summary>
    public const string Mission = "Common";

    /// <summary>Added to <see cref="Mission"/>: a generated level.</summary>
    public const string GeneratedLevel = "TEMP";

    /// <summary>Added to <see cref="Mission"/>: the scripted first mission.</summary>
    public const string Intro = "Intro";
}
