namespace Kestrelvane.Duskwarden.Core;

/// <summary>How the running mission stands.</summary>
public enum MissionState
{
    InProgress,
    Victory,
    Defeat,
}
