using LiteNetLib;

namespace Kestrelvane.Duskwarden.Platform;

// Reaching the host, and the requests that move this game between lobby and rooms.
public static partial class NetworkClient
{
    /// <summary>Connects to the host of the settings, first becoming that host when none is there yet and the address is this machine's.</summary>
    public static void Connect(NetworkSettings settings)
    {
        Disconnect();
        NetDebug.Logger ??= s_TransportLog;
        if (settings.IsLocal && s_Server is null)
        {
            s_Server = RoomServer.TryStart(settings.Port, DisconnectMilliseconds);
        }

        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            var bytes = reader.GetRemainingBytes();
            reader.Recycle();
            Receive(bytes);
        };
        listener.PeerConnectedEvent += _ => State = ClientState.ConnectedToMaster;
        listener.PeerDisconnectedEvent += (_, info) => LoseConnection(info.Reason);
        s_Manager = new NetManager(listener) { IPv6Enabled = false, DisconnectTimeout = DisconnectMilliseconds };
        s_Manager.Start();
        State = ClientState.Connecting;
        s_Host = s_Manager.Connect(settings.Address, settings.Port, Greeting());
    }

    /// <summary>A request to the host is on its way, whose answer comes in wall-clock time whatever the frames do.</summary>
    public static bool IsAwaitingHost => State is ClientState.Connecting or ClientState.JoiningLobby or ClientState.Joining;

    /// <summary>Returns false when this game is not connected, or asked already.</summary>
    public static bool JoinLobby()
    {
        if (State != ClientState.ConnectedToMaster)
        {
            return false;
        }

        State = ClientState.JoiningLobby;
        SendToHost(new MessageWriter(MessageKind.JoinLobby));
        return true;
    }

    /// <summary>Joins the named room, or creates it when there is none, in one step at the host.</summary>
    public static void JoinOrCreateRoom(string name, RoomOptions options) =>
        RequestRoom(new MessageWriter(MessageKind.JoinOrCreate).Name(name).Byte((byte)options.MaxPlayers).Properties(options.WireProperties()));

    public static void JoinRandomRoom() => RequestRoom(new MessageWriter(MessageKind.JoinRandom));

    /// <summary>Creates a room that the host names.</summary>
    public static void CreateRoom(RoomOptions options) =>
        RequestRoom(new MessageWriter(MessageKind.Create).Byte((byte)options.MaxPlayers).Properties(options.WireProperties()));

    public static void LeaveRoom()
    {
        if (Room is { IsShared: true })
        {
            SendToHost(new MessageWriter(MessageKind.Leave));
            State = ClientState.JoinedLobby;
        }

        Room = null;
        ForgetOthers();
    }

    public static void Disconnect()
    {
        LeaveRoom();
        s_Manager?.Stop(sendDisconnectMessages: true);
        (s_Manager, s_Host, State) = (null, null, ClientState.Disconnected);
    }

    /// <summary>Ends all networking of this game, hosting too.</summary>
    public static void Reset()
    {
        Disconnect();
        s_Server?.Dispose();
        s_Server = null;
        s_Views.Clear();
        (Dropped, LocalActor) = (0, 0);
    }

    /// <summary>Once a frame, on the main loop: whatever arrived is handled, and owned objects stream at the serialisation rate.</summary>
    public static void Poll()
    {
        s_Manager?.PollEvents();
        s_TransportLog.Flush();
        if (Room is not { IsShared: true } || SerializationRate <= 0)
        {
            return;
        }

        var now = s_Clock.ElapsedTicks;
        if (now - s_LastStreamTicks >= System.Diagnostics.Stopwatch.Frequency / SerializationRate)
        {
            s_LastStreamTicks = now;
            StreamOwned();
        }
    }

    private static void StreamOwned()
    {
        var sendTime = (int)s_Clock.ElapsedMilliseconds;
        foreach (var view in s_Views.Values.Where(view => view.IsMine && view.Observed is not null).ToList())
        {
            using var state = new MemoryStream();
            using (var writer = new BinaryWriter(state))
            {
                view.Observed!.WriteState(writer);
            }

            SendToHost(new MessageWriter(MessageKind.Stream).Int(view.ViewId).Int(sendTime).Bytes(state.ToArray()), DeliveryMethod.Unreliable);
        }
    }

    private static void RequestRoom(MessageWriter request)
    {
        if (!InLobby)
        {
            throw new InvalidOperationException("Rooms are asked for from the lobby.");
        }

        Room = null;
        ForgetOthers();
        State = ClientState.Joining;
        SendToHost(request);
    }

    private static void LoseConnection(DisconnectReason reason)
    {
        Log.Info($"Left the room host: {reason}");
        var wasShared = Room is { IsShared: true };
        (s_Host, State) = (null, ClientState.Disconnected);
        if (wasShared)
        {
            Room = null;
            ForgetOthers();
            ConnectionLost?.Invoke();
        }
    }

    /// <summary>The objects of other players exist only while this game shares a room with them.</summary>
    private static void ForgetOthers()
    {
        foreach (var view in s_Views.Values.Where(view => !view.IsMine).ToList())
        {
            s_Views.Remove(view.ViewId);
            view.Node.OrNull()?.Destroy();
        }
    }
}
