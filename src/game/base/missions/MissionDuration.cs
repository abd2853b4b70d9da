namespace Kestrelvane.Duskwarden.Core;

/// <summary>How large a level a mission is played in.</summary>
public enum MissionDuration
{
    Short = 0,
    Medium = 1,
    Long = 2,
}
