namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The situations whose badge the player has already seen.</summary>
public sealed class WarningData
{
    public List<string> SeenStates = [];

    public WarningData WithoutDamagedEntries() => new() { SeenStates = [.. SeenStates.OfType<string>()] };
}
