namespace Kestrelvane.Duskwarden.Core;

/// <summary>One mission that a location can offer. All of them are in the folder "Missions".</summary>
public sealed class MissionConfig : Asset
{
    public AssetRef<RoomConfig> RoomConfigReference = null!;
    public MissionLocation Location;
    public MissionDuration Duration;
    public MissionPrimaryGoal PrimaryGoal;
}
