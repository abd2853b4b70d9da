/*
 * Turns packets from the host into changes of this game's state. The listener that Connect sets up
 * hands each packet to Receive while Poll pumps events; Receive opens it and Handle picks a
 * handler by kind. Handlers read their message through End before they change anything, then test
 * the values against State, Room and s_Views. A handler that returns false and a malformed message
 * both end up counted in Dropped.
 */
namespace Kestrelvane.Duskwarden.Platform;

// What the host sends. The host checks too, but a game takes nothing on trust: each message is checked again here.
public static partial class NetworkClient
{
    /// <summary>Says whether the properties of a room may be believed. A room that fails is never entered.</summary>
    public static Func<IReadOnlyDictionary<string, int>, bool> RoomPropertiesCheck { get; set; } = _ => true;

    /// <summary>Handles one message as it came off the wire. Internal so that tests can feed it whatever they like.</summary>
    internal static void Receive(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var message = MessageReader.Open(bytes);
            if (!Handle(message))
            {
                Dropped++;
            }
        }
        catch (MalformedMessageException)
        {
            Dropped++;
        }
    }

    /// <summary>
    /// Kinds that only games send, such as JoinLobby, are defined and so get through Open, but they
    /// end in the last arm and are dropped.
    /// </summary>
    private static bool Handle(MessageReader message) => message.Kind switch
    {
        MessageKind.LobbyJoined => LobbyJoined(message),
        MessageKind.Joined => Joined(message),
        MessageKind.JoinFailed => JoinFailed(message),
        MessageKind.Left => Left(message),
        MessageKind.Instantiated => Instantiated(message),
        MessageKind.Destroyed => Destroyed(message),
        MessageKind.Streamed => Streamed(message),
        MessageKind.Called => Called(message),
        _ => false,
    };

    private static bool LobbyJoined(MessageReader message)
    {
        message.End();
        // An answer counts only while it is awaited; a repeated one finds State moved on and is
        // dropped.
        if (State != ClientState.JoiningLobby)
        {
            return false;
        }

        State = ClientState.JoinedLobby;
        return true;
    }

    /// <summary>The room's properties are in place before <see cref="InRoom"/> turns true.</summary>
    private static bool Joined(MessageReader message)
    {
        var (name, actor, properties) = (message.Name(), message.Byte(), message.Properties());
        message.End();
        if (State != ClientState.Joining || actor is < 1 or > Wire.MaxPlayersPerRoom || !RoomPropertiesCheck(properties))
        {
            return false;
        }

        var room = new NetworkRoom(name, isShared: true);
        foreach (var (key, value) in properties)
        {
            room.Properties[key] = value;
        }

        (LocalActor, State, s_LastViewId) = (actor, ClientState.Joined, 0);
        // This turns InRoom on, so it comes last. Instantiate may then rely on LocalActor and the
        // reset counter: the first id tried is LocalActor * ViewIdsPerPlayer + 1.
        Room = room;
        return true;
    }

    private static bool JoinFailed(MessageReader message)
    {
        var failure = (JoinFailure)message.Byte();
        message.End();
        if (State != ClientState.Joining || !Enum.IsDefined(failure))
        {
            return false;
        }

        // State goes back before the event is raised, because a subscriber may ask for another
        // room at once, and setting it afterwards would overwrite the new Joining.
        State = ClientState.JoinedLobby;
        (failure switch
        {
            JoinFailure.NamedRoomFull => JoinRoomFailed,
            JoinFailure.NoRandomRoom => JoinRandomFailed,
            _ => RequestRefused,
        })?.Invoke();
        return true;
    }

    private static bool Left(MessageReader message)
    {
        // LeaveRoom already cleared the room and moved State when it sent the request, so only the
        // layout is left to check.
        message.End();
        return true;
    }

    private static bool Instantiated(MessageReader message)
    {
        var (viewId, name, position, data) = (message.Int(), message.Name(), message.Vector(), message.Ints());
        message.End();
        // The message names no owner; it follows from the id. An id from this player's own block
        // is refused below, as is one already in use.
        var owner = Wire.OwnerOf(viewId);
        if (Room is not { IsShared: true } || owner is < 1 or > Wire.MaxPlayersPerRoom || owner == LocalActor
            || s_Views.ContainsKey(viewId) || !s_ObjectBuilders.TryGetValue(name, out var kind))
        {
            return false;
        }

        object[] values = [.. data.Cast<object>()];
        if (!kind.Accepts(values))
        {
            return false;
        }

        var node = new Node(name) { Position = position };
        // Marked as not ours, so Streamed accepts states for it and Forget sends no Destroy when
        // it goes.
        s_Views[viewId] = node.Add<NetworkView>(view => view.Identify(viewId, isMine: false, values));
        kind.Build(node);
        Log.Info($"Player {owner}'s '{name}' {viewId} came in at {position}");
        return true;
    }

    private static bool Destroyed(MessageReader message)
    {
        var viewId = message.Int();
        message.End();
        if (!s_Views.TryGetValue(viewId, out var view) || view.IsMine)
        {
            return false;
        }

        // Removed before the node is destroyed, so a Forget from the departing view finds no entry
        // and returns.
        s_Views.Remove(viewId);
        view.Node.OrNull()?.Destroy();
        return true;
    }

    /// <summary>Only the owner of an object moves it: a state from anyone else is dropped.</summary>
    private static bool Streamed(MessageReader message)
    {
        var (sender, viewId, sendTime, state) = (message.Int(), message.Int(), message.Int(), message.Bytes());
        message.End();
        if (!s_Views.TryGetValue(viewId, out var view) || view.IsMine || Wire.OwnerOf(viewId) != sender || view.Observed is not { } observed)
        {
            return false;
        }

        using var reader = new BinaryReader(new MemoryStream(state));
        try
        {
            // The component defines the layout of its state, so End cannot vouch for it; comparing
            // the position catches bytes that ReadState left unread. Reading past the end throws
            // instead and is caught below.
            return observed.ReadState(reader, sendTime) && reader.BaseStream.Position == state.Length;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static bool Called(MessageReader message)
    {
        var (sender, name, argument) = (message.Int(), message.Name(), message.Bytes());
        message.End();
        // The sender may be this player: in a shared room CallOnAll only sends, and the caller's
        // own handler runs from here. Eight bytes are the two floats it packs, X at 0 and Y at 4.
        if (sender is < 1 or > Wire.MaxPlayersPerRoom || argument.Length != 8 || !s_Calls.TryGetValue(name, out var handler))
        {
            return false;
        }

        Vector2 position = new(BitConverter.ToSingle(argument, 0), BitConverter.ToSingle(argument, 4));
        // The floats arrive as raw bytes and bypass MessageReader.Vector, so its bounds check is
        // repeated here.
        if (!Wire.IsSane(position))
        {
            return false;
        }

        handler(position);
        return true;
    }
}
