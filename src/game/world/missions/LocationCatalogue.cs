namespace Kestrelvane.Duskwarden.Core;

/// <summary>Gathers the locations from their folders.</summary>
public sealed class LocationCatalogue : Asset
{
    public const string Path = "locations/locations";

    public string Folder = "locations";

    public IReadOnlyList<LocationInfo> All => field ??= [.. Content.LoadAll<LocationInfo>(Folder).OrderBy(location => location.Order)];

    /// <summary>Content made for a test may leave the file out, and has no locations then.</summary>
    public static LocationCatalogue Instance => Content.Exists(Path) ? Content.Load<LocationCatalogue>(Path) : new LocationCatalogue();

    /// <summary>The location's asset. Every location has one, built or not.</summary>
    public static LocationInfo Of(MissionLocation location) =>
        Instance.Find(location) ?? throw new InvalidOperationException($"{location} has no location asset");

    public LocationInfo? Find(MissionLocation location) => ByLocation.GetValueOrDefault(location);

    /// <summary>Where the location's kinds stand in the lab; those of a location without an asset come last.</summary>
    public int OrderOf(MissionLocation location) => Find(location)?.Order ?? int.MaxValue;

    private Dictionary<MissionLocation, LocationInfo> ByLocation =>
        field ??= All.DistinctBy(location => location.Location).ToDictionary(location => location.Location);
}
