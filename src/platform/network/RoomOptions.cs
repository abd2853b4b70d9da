namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a room is made with: its size, and the properties its players can read before they enter.</summary>
public sealed class RoomOptions
{
    public int MaxPlayers { get; init; } = Wire.MaxPlayersPerRoom;

    /// <summary>Only whole numbers travel.</summary>
    public Dictionary<string, object> CustomRoomProperties { get; } = [];

    internal Dictionary<string, int> WireProperties() =>
        CustomRoomProperties.Where(pair => pair.Value is int).ToDictionary(pair => pair.Key, pair => (int)pair.Value);
}
