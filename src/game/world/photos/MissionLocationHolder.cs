namespace Kestrelvane.Duskwarden.UI;

/// <summary>Marks its node as belonging to one location.</summary>
public sealed class MissionLocationHolder : Component
{
    public MissionLocation Location;
}
