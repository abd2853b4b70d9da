namespace Kestrelvane.Duskwarden.Core;

/// <summary>The stored outcome of the mission a location offers.</summary>
public enum MissionStatus
{
    ReadyToPlay = 0,
    Victory = 1,
    Defeat = 2,
}
