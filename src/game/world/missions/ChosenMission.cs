namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// The mission that the player chose, as the mission scene receives it: its configuration, null when none matches the choice, and its
/// seed, which is 0 while the location has not drawn a mission yet.
/// </summary>
public sealed record ChosenMission(MissionConfig? Config, int Seed);
