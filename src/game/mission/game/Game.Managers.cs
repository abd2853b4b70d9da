namespace Kestrelvane.Duskwarden.Core;

// The screens of the mission scene. Each is looked up on first use and kept; the world's managers are in MissionScene.
public sealed partial class Game
{
    public MissionStatsUI MissionStatsUI => GetInstance(ref field);
    public UIManager UIManager => GetInstance(ref field);
}
