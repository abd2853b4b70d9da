namespace Kestrelvane.Duskwarden.UI;

/// <summary>The mission that the pause screen describes.</summary>
public sealed record PauseMenuData(MissionDuration Duration, MissionLocation Location, MissionPrimaryGoal Goal);
