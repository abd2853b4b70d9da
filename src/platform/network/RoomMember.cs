/*
 * Keeps the host's record of one connected game; Actor has meaning only while Room is set, and
 * holds its old value afterwards.
 */
using LiteNetLib;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A game connected to the host.</summary>
internal sealed class RoomMember(NetPeer peer)
{
    public NetPeer Peer { get; } = peer;
    public bool InLobby { get; set; }
    public ServerRoom? Room { get; set; }
    public int Actor { get; set; }

    public void Send(byte[] message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) => Peer.Send(message, method);
}
