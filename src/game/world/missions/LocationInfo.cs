namespace Kestrelvane.Duskwarden.Core;

/// <summary>What the game knows of one location, kept in its folder as <c>location.yaml</c>. A location yet to be built has only this.</summary>
public sealed class LocationInfo : Asset, IContentCheck
{
    public MissionLocation Location;

    /// <summary>The short code that begins the names of its missions and of its heroes' lines.</summary>
    public string Code = "";

    /// <summary>The number of a portal of the final boss, with which its missions' names end; 0 for an operation.</summary>
    public int Portal;

    /// <summary>Where its kinds stand in the lab's list and among the achievements.</summary>
    public int Order;
    public string AnalyticsCode = "";

    /// <summary>The text keys of the place and of the operation.</summary>
    public string LocationName = "";
    public string OperationName = "";

    /// <summary>What the colonel says once it opens.</summary>
    public DialogueTrigger? Briefing;
    public CrossPlatformSocialID? UnlockAchievement;
    public AudioClip? Music;

    /// <summary>The code of the heroes' line as a mission here begins.</summary>
    public string? StartLine;

    /// <summary>The codes of the heroes' lines about the things that stand in its levels.</summary>
    public Dictionary<InGameDialogueTrigger, string> PropLines = [];

    /// <summary>The camera's half height while its boss fights, for a boss too large for the usual view.</summary>
    public float BossCameraSize = 4;

    /// <summary>Where its marker stands on the world map.</summary>
    public Vector2? MapPlace;

    /// <summary>The content folder that holds it, its levels and its own pictures.</summary>
    public string Folder => Id[..Id.LastIndexOf('/')];

    public void Check(CheckReport report) => LocationRules.Check(this, report);

    /// <summary>Whether a mission's name, such as "fofo_short_killall", belongs here.</summary>
    public bool Names(string mission) =>
        mission.StartsWith(Code, StringComparison.OrdinalIgnoreCase)
        && (Portal == 0 || mission.EndsWith($"{Portal:00}", StringComparison.Ordinal));
}
