namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The saved games that the monkey starts from.</summary>
public enum SavedPlayer
{
    New,

    /// <summary>Can pay for anything, and has heroes still to unlock.</summary>
    Rich,

    /// <summary>Has every reward to claim, stars to spend and finished research.</summary>
    Late,

    /// <summary>Is refused nearly everything, and loses.</summary>
    Poor,

    /// <summary>Has the boss waiting.</summary>
    Champion,

    /// <summary>Has edited the files by hand.</summary>
    Meddler,
}
