namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The standard events, and the game's own.</summary>
public enum AnalyticsKind
{
    Custom,
    LevelComplete,
    LevelFail,
    LevelQuit,
    CutsceneStart,
    CutsceneSkip,
    ScreenVisit,
    StoreOpened,
}
