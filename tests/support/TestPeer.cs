using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Another game as the room host sees it, made by hand: it can say anything at all, well-formed or not.</summary>
public sealed class TestPeer : IDisposable
{
    private readonly EventBasedNetListener m_Listener = new();
    private readonly NetManager m_Manager;
    private readonly NetPeer m_Host;

    public TestPeer(int port, string greeting = Wire.Greeting, int version = Wire.Version)
    {
        m_Manager = new NetManager(m_Listener) { IPv6Enabled = false, DisconnectTimeout = NetworkClient.DisconnectMilliseconds };
        m_Listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            Received.Add(reader.GetRemainingBytes());
            reader.Recycle();
        };
        m_Manager.Start();
        var hello = new NetDataWriter();
        hello.Put(greeting);
        hello.Put(version);
        m_Host = m_Manager.Connect("127.0.0.1", port, hello);
    }

    public List<byte[]> Received { get; } = [];

    public bool IsConnected => m_Host.ConnectionState == ConnectionState.Connected;

    public bool IsRefused => m_Host.ConnectionState == ConnectionState.Disconnected;

    /// <summary>A port that nothing listens at just now.</summary>
    public static int FreePort()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    public void Send(MessageWriter message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) => Send(message.ToArray(), method);

    public void Send(byte[] bytes, DeliveryMethod method = DeliveryMethod.ReliableOrdered) => m_Host.Send(bytes, method);

    public void Poll() => m_Manager.PollEvents();

    /// <summary>The messages of one kind received so far.</summary>
    public List<MessageReader> Of(MessageKind kind) =>
        [.. Received.Select(bytes => MessageReader.Open(bytes)).Where(message => message.Kind == kind)];

    /// <summary>Waits on the wall clock, polling, since the host runs on its own thread.</summary>
    public static void WaitFor(Func<bool> condition, string what, Action? eachTurn = null, float seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"Waited {seconds} s in vain for {what}");
            eachTurn?.Invoke();
            Thread.Sleep(5);
        }
    }

    /// <summary>Joins the lobby and then the named room, as a game does; returns this peer's number in the room.</summary>
    public int JoinRoom(string name, int seed = 1234)
    {
        WaitFor(() => IsConnected, "the connection", Poll);
        Send(new MessageWriter(MessageKind.JoinLobby));
        WaitFor(() => Of(MessageKind.LobbyJoined).Count > 0, "the lobby", Poll);
        Send(new MessageWriter(MessageKind.JoinOrCreate).Name(name).Byte(Wire.MaxPlayersPerRoom).Properties(new Dictionary<string, int> { ["s"] = seed }));
        WaitFor(() => Of(MessageKind.Joined).Count + Of(MessageKind.JoinFailed).Count > 0, "an answer", Poll);
        if (Of(MessageKind.Joined) is [var joined])
        {
            joined.Name();
            return joined.Byte();
        }

        return 0;
    }

    /// <summary>Goes without a word, as a killed game does.</summary>
    public void Vanish() => m_Manager.Stop(sendDisconnectMessages: false);

    public void Dispose() => m_Manager.Stop();
}
