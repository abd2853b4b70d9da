namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The figures of a mission that the autopilot played.</summary>
/// <param name="Damage">The hit points that the two heroes lost.</param>
/// <param name="Deaths">How often a hero fell.</param>
/// <param name="Coins">The gain, after supply drops were paid for.</param>
public sealed record MissionReport(MissionResult Result, int GameSeconds, int Errors, int Damage = 0, int Deaths = 0, int Kills = 0, int Coins = 0);
