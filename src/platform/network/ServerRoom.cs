namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A room as its host keeps it: who is in it, its properties, and every shared object with the message that made it.</summary>
internal sealed class ServerRoom(string name, int maxPlayers, Dictionary<string, int> properties)
{
    public string Name { get; } = name;
    public int MaxPlayers { get; } = Math.Clamp(maxPlayers, 1, Wire.MaxPlayersPerRoom);
    public Dictionary<string, int> Properties { get; } = properties;
    public List<RoomMember> Members { get; } = [];

    /// <summary>The message that made each object, by view id, to be replayed to whoever joins later.</summary>
    public Dictionary<int, byte[]> Objects { get; } = [];

    public bool IsFull => Members.Count >= MaxPlayers;

    /// <summary>The lowest number nobody in the room has: view ids stay small enough for a 16-bit copy.</summary>
    public int FreeActor()
    {
        var actor = 1;
        while (Members.Exists(member => member.Actor == actor))
        {
            actor++;
        }

        return actor;
    }
}
