namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one location.</summary>
public sealed class LocationPhotosUI : PhotoSwitch<MissionLocationHolder, MissionLocation>
{
    protected override MissionLocation SubjectOf(MissionLocationHolder photo) => photo.Location;
}
