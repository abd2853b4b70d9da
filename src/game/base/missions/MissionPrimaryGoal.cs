namespace Kestrelvane.Duskwarden.Core;

/// <summary>What wins a mission. Records store these values.</summary>
public enum MissionPrimaryGoal
{
    KillAll = 0,
    DiscoverAll = 1,
    DestroyTentacles = 2,
    SaveHostages = 3,
    KillBoss = 4,
    KillFinalBoss = 5,
}
