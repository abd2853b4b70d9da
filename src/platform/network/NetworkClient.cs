namespace Kestrelvane.Duskwarden.Platform;

/// <summary>This player's place in a room. A local room has nobody else in it, so single play runs the same code as shared play.</summary>
public static class NetworkClient
{
    private static int s_LastViewId;

    public static NetworkRoom? Room { get; private set; }

    public static bool InRoom => Room is not null;

    /// <summary>Leaves the present room and enters a new one that exists only on this machine.</summary>
    public static NetworkRoom JoinLocalRoom(string name) => Room = new NetworkRoom(name);

    public static void LeaveRoom() => Room = null;

    /// <summary>A remote call to every player in the room, the caller included. A local room holds only the caller.</summary>
    public static void CallOnAll<T>(Action<T> method, T argument) => method(argument);

    /// <summary>Creates a node that this player owns and the room shares. <paramref name="data"/> goes with it to the others.</summary>
    public static NetworkView Instantiate(string name, Vector2 position, params object[] data)
    {
        if (!InRoom)
        {
            throw new InvalidOperationException($"'{name}' cannot be created outside a room.");
        }

        var node = new Node(name) { Position = position };
        return node.Add<NetworkView>(view => view.Identify(++s_LastViewId, isMine: true, data));
    }
}
