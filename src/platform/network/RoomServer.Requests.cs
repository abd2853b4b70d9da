/*
 * Answers the requests that connected games send to the host. Handle picks a handler by message
 * kind; each one reads its fields in wire order and ends the message before it changes anything.
 * Joining goes through LeaveRoom and then Enter, so a member is in one room at most. Object,
 * stream and call requests are checked against the member's room, rebuilt as new messages and
 * relayed to its players. A false result makes Receive count the message as dropped.
 */
using LiteNetLib;

namespace Kestrelvane.Duskwarden.Platform;

// What games ask of the host. Each handler answers whether the request was acceptable.
public sealed partial class RoomServer
{
    private bool Handle(RoomMember member, MessageReader message) => message.Kind switch
    {
        MessageKind.JoinLobby => JoinLobby(member, message),
        MessageKind.JoinOrCreate => JoinOrCreate(member, message),
        MessageKind.JoinRandom => JoinRandom(member, message),
        MessageKind.Create => Create(member, message),
        MessageKind.Leave => Leave(member, message),
        MessageKind.Instantiate => Instantiate(member, message),
        MessageKind.Destroy => Destroy(member, message),
        MessageKind.Stream => Stream(member, message),
        MessageKind.Call => Call(member, message),
        _ => false,
    };

    private static bool JoinLobby(RoomMember member, MessageReader message)
    {
        message.End();
        member.InLobby = true;
        member.Send(new MessageWriter(MessageKind.LobbyJoined).ToArray());
        return true;
    }

    /// <summary>Atomic, since only this thread touches the rooms: two games asking at once get one room between them.</summary>
    private bool JoinOrCreate(RoomMember member, MessageReader message)
    {
        var (name, maxPlayers, properties) = (message.Name(), message.Byte(), message.Properties());
        message.End();
        if (!member.InLobby || name.Length == 0)
        {
            return Refuse(member, JoinFailure.Refused);
        }

        // Leaving comes before the lookup. A member alone in the named room empties and so removes
        // it, and asking for that name then makes a new room with the new properties. If the named
        // room is full, the member has left its old room all the same.
        LeaveRoom(member);
        if (m_Rooms.TryGetValue(name, out var room))
        {
            return room.IsFull ? Refuse(member, JoinFailure.NamedRoomFull) : Enter(member, room);
        }

        return Enter(member, m_Rooms[name] = new ServerRoom(name, maxPlayers, properties));
    }

    private bool JoinRandom(RoomMember member, MessageReader message)
    {
        message.End();
        if (!member.InLobby)
        {
            return Refuse(member, JoinFailure.Refused);
        }

        LeaveRoom(member);
        // Takes the first room with space in the dictionary's enumeration order. If there is none,
        // the member has still left its old room.
        return m_Rooms.Values.FirstOrDefault(room => !room.IsFull) is { } free ? Enter(member, free) : Refuse(member, JoinFailure.NoRandomRoom);
    }

    private bool Create(RoomMember member, MessageReader message)
    {
        var (maxPlayers, properties) = (message.Byte(), message.Properties());
        message.End();
        if (!member.InLobby)
        {
            return Refuse(member, JoinFailure.Refused);
        }

        LeaveRoom(member);
        var name = $"room{++m_LastRoomNumber}";
        return Enter(member, m_Rooms[name] = new ServerRoom(name, maxPlayers, properties));
    }

    private bool Leave(RoomMember member, MessageReader message)
    {
        message.End();
        LeaveRoom(member);
        member.Send(new MessageWriter(MessageKind.Left).ToArray());
        return true;
    }

    private static bool Instantiate(RoomMember member, MessageReader message)
    {
        var (viewId, name, position, data) = (message.Int(), message.Name(), message.Vector(), message.Ints());
        message.End();
        // The room test comes first because Actor is 0 before the first room and keeps its old
        // value after leaving. An id already in use is refused, and so is a player's 65th object.
        if (member.Room is not { } room || !OwnsBlock(member, viewId) || room.Objects.ContainsKey(viewId)
            || room.Objects.Keys.Count(id => Wire.OwnerOf(id) == member.Actor) >= k_MaxObjectsPerPlayer)
        {
            return false;
        }

        var made = new MessageWriter(MessageKind.Instantiated).Int(viewId).Name(name).Vector(position).Ints(data).ToArray();
        // These stored bytes are what Enter replays, so a late joiner gets the same message as
        // those present now.
        room.Objects[viewId] = made;
        SendToOthers(member, made);
        return true;
    }

    private static bool Destroy(RoomMember member, MessageReader message)
    {
        var viewId = message.Int();
        message.End();
        if (member.Room is not { } room || !OwnsBlock(member, viewId) || !room.Objects.Remove(viewId))
        {
            return false;
        }

        SendToOthers(member, new MessageWriter(MessageKind.Destroyed).Int(viewId).ToArray());
        return true;
    }

    private static bool Stream(RoomMember member, MessageReader message)
    {
        var (viewId, sendTime, state) = (message.Int(), message.Int(), message.Bytes());
        message.End();
        if (member.Room is not { } room || !OwnsBlock(member, viewId) || !room.Objects.ContainsKey(viewId))
        {
            return false;
        }

        var relayed = new MessageWriter(MessageKind.Streamed).Int(member.Actor).Int(viewId).Int(sendTime).Bytes(state).ToArray();
        // State may be lost on the way, and it isn't stored: Enter sends a later joiner only the
        // message that made the object.
        SendToOthers(member, relayed, DeliveryMethod.Unreliable);
        return true;
    }

    /// <summary>A remote call goes to everybody in the room, the caller too, so that all run it the same way.</summary>
    private static bool Call(RoomMember member, MessageReader message)
    {
        var (name, argument) = (message.Name(), message.Bytes());
        message.End();
        if (member.Room is not { } room)
        {
            return false;
        }

        var relayed = new MessageWriter(MessageKind.Called).Int(member.Actor).Name(name).Bytes(argument).ToArray();
        room.Members.ForEach(other => other.Send(relayed));
        return true;
    }

    /// <summary>
    /// Actor 2 owns 2001 to 2999: 2000 also divides to 2, but the remainder test shuts out the
    /// first id of each block.
    /// </summary>
    private static bool OwnsBlock(RoomMember member, int viewId) => Wire.OwnerOf(viewId) == member.Actor && viewId % Wire.ViewIdsPerPlayer != 0;

    private static bool Refuse(RoomMember member, JoinFailure failure)
    {
        member.Send(new MessageWriter(MessageKind.JoinFailed).Byte((byte)failure).ToArray());
        // Only Refused counts as a dropped message. A full room, or no free one, is a normal
        // answer to a valid request, so it returns true.
        return failure != JoinFailure.Refused;
    }

    private static bool Enter(RoomMember member, ServerRoom room)
    {
        // The number is chosen before the member joins the list, or its own old Actor would count
        // as taken. With 1 and 3 present it gets 2.
        member.Actor = room.FreeActor();
        member.Room = room;
        room.Members.Add(member);
        // Joined goes out first, and delivery is ordered, so the game has its number before the
        // objects arrive.
        member.Send(new MessageWriter(MessageKind.Joined).Name(room.Name).Byte((byte)member.Actor).Properties(room.Properties).ToArray());
        foreach (var made in room.Objects.Values)
        {
            member.Send(made);
        }

        return true;
    }

    /// <summary>A leaver's objects go with it, for everybody.</summary>
    private void LeaveRoom(RoomMember member)
    {
        if (member.Room is not { } room)
        {
            return;
        }

        room.Members.Remove(member);
        (member.Room, var actor) = (null, member.Actor);
        // The ids are copied to a list because the loop removes from the dictionary. None of the
        // leaver's objects may stay, since FreeActor can give its number, and with it the same
        // block of ids, to the next player.
        foreach (var viewId in room.Objects.Keys.Where(id => Wire.OwnerOf(id) == actor).ToList())
        {
            room.Objects.Remove(viewId);
            var gone = new MessageWriter(MessageKind.Destroyed).Int(viewId).ToArray();
            room.Members.ForEach(other => other.Send(gone));
        }

        if (room.Members.Count == 0)
        {
            m_Rooms.Remove(room.Name);
        }
    }

    private static void SendToOthers(RoomMember member, byte[] message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        foreach (var other in member.Room!.Members.Where(other => other != member))
        {
            other.Send(message, method);
        }
    }
}
