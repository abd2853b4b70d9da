using System.Diagnostics;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// This player's place in a room. A local room has nobody else in it, so single play runs the same code as shared play. A shared room is
/// kept by a host; everything received is checked on arrival and dropped when it breaks its layout, its limits or who owns what.
/// </summary>
public static partial class NetworkClient
{
    /// <summary>How long a silent peer is waited for before it counts as gone.</summary>
    public const int DisconnectMilliseconds = 3000;

    private static readonly Dictionary<string, (Func<IReadOnlyList<object>, bool> Accepts, Action<Node> Build)> s_ObjectBuilders = [];
    private static readonly Dictionary<string, Action<Vector2>> s_Calls = [];
    private static readonly Dictionary<int, NetworkView> s_Views = [];
    private static readonly Stopwatch s_Clock = Stopwatch.StartNew();
    private static readonly TransportLog s_TransportLog = new();

    private static int s_LastViewId;
    private static NetManager? s_Manager;
    private static NetPeer? s_Host;
    private static RoomServer? s_Server;
    private static long s_LastStreamTicks;

    /// <summary>A shared room that this game was in is gone with its host or the connection.</summary>
    public static event Action? ConnectionLost;

    /// <summary>The named room could not be joined.</summary>
    public static event Action? JoinRoomFailed;

    /// <summary>No room could be joined at random.</summary>
    public static event Action? JoinRandomFailed;

    /// <summary>The host refused the request.</summary>
    public static event Action? RequestRefused;

    /// <summary>Where the host is found; the engine's host gives it at the start.</summary>
    public static NetworkSettings Settings { get; set; } = new();

    public static NetworkRoom? Room { get; private set; }

    public static bool InRoom => Room is not null;

    /// <summary>This game's number in its shared room, which also gives the block of its view ids.</summary>
    public static int LocalActor { get; private set; }

    public static ClientState State { get; private set; }

    public static bool IsConnected => s_Host is { ConnectionState: ConnectionState.Connected };

    public static bool IsConnectedAndReady => IsConnected && State >= ClientState.ConnectedToMaster;

    public static bool InLobby => State is ClientState.JoinedLobby or ClientState.Joining or ClientState.Joined;

    /// <summary>This game hosts the rooms.</summary>
    public static bool IsHost => s_Server is not null;

    /// <summary>Messages the host dropped, when this game is the host.</summary>
    public static int HostDropped => s_Server?.Dropped ?? 0;

    /// <summary>Messages this game dropped on arrival.</summary>
    public static int Dropped { get; private set; }

    public static int SendRate { get; set; } = 8;

    /// <summary>How many times a second the owner of each streamed object sends its state.</summary>
    public static int SerializationRate { get; set; } = 8;

    /// <summary>Leaves the present room and enters a new one that exists only on this machine.</summary>
    public static NetworkRoom JoinLocalRoom(string name)
    {
        LeaveRoom();
        return Room = new NetworkRoom(name);
    }

    /// <summary>Says how a shared object is made on the games of the players who do not own it. Nothing is found by its name alone.</summary>
    /// <param name="accepts">Whether the data that came with one could be true. One that fails is never made.</param>
    public static void RegisterObject(string name, Func<IReadOnlyList<object>, bool> accepts, Action<Node> build) =>
        s_ObjectBuilders[name] = (accepts, build);

    public static void RegisterCall(string name, Action<Vector2> handler) => s_Calls[name] = handler;

    public static void UnregisterCall(string name, Action<Vector2> handler)
    {
        if (s_Calls.TryGetValue(name, out var known) && known == handler)
        {
            s_Calls.Remove(name);
        }
    }

    /// <summary>A remote call to every player in the room, the caller included. A local room holds only the caller.</summary>
    public static void CallOnAll(string name, Vector2 argument)
    {
        if (Room is { IsShared: true })
        {
            Span<byte> bytes = stackalloc byte[8];
            BitConverter.TryWriteBytes(bytes, argument.X);
            BitConverter.TryWriteBytes(bytes[4..], argument.Y);
            SendToHost(new MessageWriter(MessageKind.Call).Name(name).Bytes(bytes));
        }
        else if (s_Calls.TryGetValue(name, out var handler))
        {
            handler(argument);
        }
    }

    /// <summary>Creates a node that this player owns and the room shares. <paramref name="data"/> goes with it to the others.</summary>
    public static NetworkView Instantiate(string name, Vector2 position, params int[] data)
    {
        if (Room is not { } room)
        {
            throw new InvalidOperationException($"'{name}' cannot be created outside a room.");
        }

        var viewId = room.IsShared ? NextSharedViewId() : ++s_LastViewId;
        var node = new Node(name) { Position = position };
        var view = node.Add<NetworkView>(view => view.Identify(viewId, isMine: true, [.. data.Cast<object>()]));
        s_Views[viewId] = view;
        if (room.IsShared)
        {
            SendToHost(new MessageWriter(MessageKind.Instantiate).Int(viewId).Name(name).Vector(position).Ints(data));
        }

        return view;
    }

    /// <summary>Called by a view that is going. The owner's going is the object's going for everybody.</summary>
    internal static void Forget(NetworkView view)
    {
        if (!s_Views.Remove(view.ViewId, out var known) || known != view)
        {
            if (known is not null)
            {
                s_Views[view.ViewId] = known;
            }

            return;
        }

        if (view.IsMine && Room is { IsShared: true })
        {
            SendToHost(new MessageWriter(MessageKind.Destroy).Int(view.ViewId));
        }
    }

    private static int NextSharedViewId()
    {
        var first = LocalActor * Wire.ViewIdsPerPlayer;
        for (var i = 1; i < Wire.ViewIdsPerPlayer; i++)
        {
            var candidate = first + ((s_LastViewId + i - 1) % (Wire.ViewIdsPerPlayer - 1)) + 1;
            if (!s_Views.ContainsKey(candidate))
            {
                s_LastViewId = candidate - first;
                return candidate;
            }
        }

        throw new InvalidOperationException("This game has no view id left in its room.");
    }

    private static void SendToHost(MessageWriter message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) =>
        s_Host?.Send(message.ToArray(), method);

    private static NetDataWriter Greeting()
    {
        var greeting = new NetDataWriter();
        greeting.Put(Wire.Greeting);
        greeting.Put(Wire.Version);
        return greeting;
    }
}
