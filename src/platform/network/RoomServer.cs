/*
 * Hosts the rooms on a background thread. TryStart binds the port and then starts Run, which polls
 * the transport; the transport's events fire inside that poll, so Admit, Receive and Forget use
 * the member and room tables without a lock. Receive turns bytes into a message, passes it to
 * Handle and counts failures. The stop flag is volatile and the drop counter atomic because other
 * threads use them. Dispose ends the loop before it stops the transport.
 */
using System.Net;
using LiteNetLib;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The host of the shared rooms, run by the first game on the network. It trusts nobody: every request is checked against the layout, the
/// room's limits and who owns what, and whatever fails is dropped.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private const int k_MaxConnections = 64;
    private const int k_MaxObjectsPerPlayer = 64;
    private const int k_PollMilliseconds = 5;

    private readonly EventBasedNetListener m_Listener = new();
    private readonly NetManager m_Manager;
    private readonly Dictionary<int, RoomMember> m_Members = [];
    private readonly Dictionary<string, ServerRoom> m_Rooms = [];
    private readonly Thread m_Thread;
    private volatile bool m_Stopping;
    private int m_LastRoomNumber;
    private int m_Dropped;

    private RoomServer(int disconnectMilliseconds)
    {
        m_Manager = new NetManager(m_Listener) { IPv6Enabled = false, DisconnectTimeout = disconnectMilliseconds };
        m_Listener.ConnectionRequestEvent += Admit;
        m_Listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            // The bytes are copied out before the reader goes back to the transport's pool, where
            // its buffer may be reused.
            var bytes = reader.GetRemainingBytes();
            reader.Recycle();
            Receive(peer, bytes);
        };
        m_Listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        m_Thread = new Thread(Run) { IsBackground = true, Name = "Room host" };
    }

    /// <summary>Messages that were dropped. They are counted, never answered.</summary>
    public int Dropped => Volatile.Read(ref m_Dropped);

    public int Port => m_Manager.LocalPort;

    /// <summary>Starts hosting at the port, or returns null when another game hosts there already.</summary>
    public static RoomServer? TryStart(int port, int disconnectMilliseconds)
    {
        var server = new RoomServer(disconnectMilliseconds);
        if (!server.m_Manager.Start(IPAddress.Any, IPAddress.IPv6Any, port))
        {
            return null;
        }

        server.m_Thread.Start();
        return server;
    }

    public void Dispose()
    {
        m_Stopping = true;
        // The loop must end before the transport is stopped under it. A thread that joined itself
        // would wait for ever, hence the second test.
        if (m_Thread.IsAlive && m_Thread != Thread.CurrentThread)
        {
            m_Thread.Join();
        }

        m_Manager.Stop();
    }

    private void Run()
    {
        while (!m_Stopping)
        {
            m_Manager.PollEvents();
            Thread.Sleep(k_PollMilliseconds);
        }
    }

    private void Admit(ConnectionRequest request)
    {
        // Each read advances through the data, so the greeting has to be read before the version.
        var greeted = request.Data.TryGetString(out var greeting) && greeting == Wire.Greeting
            && request.Data.TryGetInt(out var version) && version == Wire.Version;
        if (greeted && m_Manager.ConnectedPeersCount < k_MaxConnections)
        {
            request.Accept();
        }
        else
        {
            request.Reject();
        }
    }

    private void Receive(NetPeer peer, byte[] bytes)
    {
        // A member is made at a peer's first message, not when it connects, so Forget may find
        // none.
        if (!m_Members.TryGetValue(peer.Id, out var member))
        {
            m_Members[peer.Id] = member = new RoomMember(peer);
        }

        try
        {
            var message = MessageReader.Open(bytes);
            if (!Handle(member, message))
            {
                Drop();
            }
        }
        catch (MalformedMessageException)
        {
            // The peer stays connected; a malformed message only adds one to the count.
            Drop();
        }
    }

    private void Drop() => Interlocked.Increment(ref m_Dropped);

    private void Forget(NetPeer peer)
    {
        if (m_Members.Remove(peer.Id, out var member))
        {
            LeaveRoom(member);
        }
    }
}
