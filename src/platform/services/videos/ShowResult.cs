namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a rewarded video ended. Only a finished one pays.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
