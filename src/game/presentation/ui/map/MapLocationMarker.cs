namespace Kestrelvane.Duskwarden.UI;

/// <summary>The spot of the world map on which a location's button stands.</summary>
public sealed class MapLocationMarker : Component
{
    public MissionLocation Location;
}
