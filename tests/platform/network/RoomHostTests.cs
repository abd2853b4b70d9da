/*
 * Starts a room server on a free port for each test and talks to it through test peers, to check
 * message layout, room size, ownership, calls and the greeting. Peer connects a client and notes
 * it in m_Peers, so that Dispose can close it. Replies take time, so tests use WaitFor with the
 * polling it should repeat. A MessageReader is read front to back, so fields must be taken in the
 * order they were written.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RoomHostTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the port is known when the server
    /// starts.
    /// </summary>
    private readonly int m_Port = TestPeer.FreePort();
    private readonly RoomServer m_Host;
    private readonly List<TestPeer> m_Peers = [];

    public RoomHostTests() => m_Host = RoomServer.TryStart(m_Port, NetworkClient.DisconnectMilliseconds)!;

    /// <summary>
    /// Two bytes of length, low byte first, count the kind and what follows. The last row's 598 is
    /// one kind byte and 597 more, so its length is true and only the cap is broken.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenMessages => new()
    {
        { "empty", [] },
        { "no kind", [1, 0] },
        { "a length that says more", [5, 0, (byte)MessageKind.JoinLobby] },
        { "an unknown kind", [1, 0, 99] },
        { "over the cap", [.. BitConverter.GetBytes((ushort)598), (byte)MessageKind.Call, .. new byte[597]] },
    };

    [Theory]
    [MemberData(nameof(BrokenMessages))]
    public void AMessageThatBreaksItsLayoutIsNotOpened(string what, byte[] bytes) =>
        Assert.True(Assert.Throws<MalformedMessageException>(() => MessageReader.Open(bytes)).Message.Length > 0, what);

    [Fact]
    public void ValuesCutShortOrLeftOverAreCaught()
    {
        var call = new MessageWriter(MessageKind.Call).Name("RpcCallHeli").Bytes(new byte[8]).ToArray();
        var reader = MessageReader.Open(call);
        Assert.Equal(("RpcCallHeli", 8), (reader.Name(), reader.Bytes().Length));
        reader.End();

        // Int needs four bytes and finds one. Below, End finds a byte that nobody read, and the
        // writer refuses 600 bytes with another exception, since there the caller is wrong and not
        // the received data.
        Assert.Throws<MalformedMessageException>(() => MessageReader.Open(new MessageWriter(MessageKind.Destroy).Byte(1).ToArray()).Int());
        var longer = MessageReader.Open(new MessageWriter(MessageKind.Leave).Byte(0).ToArray());
        Assert.Throws<MalformedMessageException>(longer.End);
        Assert.Throws<InvalidOperationException>(() => new MessageWriter(MessageKind.Call).Bytes(new byte[600]).ToArray());
    }

    [Fact]
    public void ANamedRoomTakesSixAndTheSeventhIsRefusedButMayMakeItsOwn()
    {
        // ToList runs the joins one after another, which gives the actors their numbers in order.
        var actors = Enumerable.Range(0, Wire.MaxPlayersPerRoom).Select(i => Peer().JoinRoom("TestRoom", seed: 100 + i)).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], actors);
        // The properties of whoever opened the room hold for all: seeds 101 to 105 of the later
        // joiners are ignored.
        Assert.All(m_Peers, peer => Assert.Equal(100, SeedOf(peer.Of(MessageKind.Joined)[0])));

        var seventh = Peer();
        // An actor number of 0 means that the join failed, as real ones begin at 1.
        Assert.Equal(0, seventh.JoinRoom("TestRoom", seed: 200));
        Assert.Equal(JoinFailure.NamedRoomFull, (JoinFailure)seventh.Of(MessageKind.JoinFailed)[0].Byte());

        seventh.Send(new MessageWriter(MessageKind.Create).Byte(6).Properties(new Dictionary<string, int> { ["s"] = 200 }));
        TestPeer.WaitFor(() => seventh.Of(MessageKind.Joined).Count == 1, "its own room", seventh.Poll);
        var own = seventh.Of(MessageKind.Joined)[0];
        // Create carried no name, so the host picked one. Reading it here also moves the reader on
        // to the actor number and properties.
        Assert.NotEqual("TestRoom", own.Name());
        Assert.Equal((1, 200), (own.Byte(), own.Properties()["s"]));
    }

    [Fact]
    public void ObjectsReachLateJoinersAndOnlyTheirOwnerMovesOrDestroysThem()
    {
        var owner = Peer();
        owner.JoinRoom("TestRoom");
        owner.Send(new MessageWriter(MessageKind.Instantiate).Int(1001).Name("NetworkHeroController").Vector(new Vector2(3, 4)).Ints([1, 2]));
        // Joins only after the object was made, so it can learn of it only if the host replays it.
        var late = Peer();
        Assert.Equal(2, late.JoinRoom("TestRoom"));
        TestPeer.WaitFor(() => late.Of(MessageKind.Instantiated).Count == 1, "the replayed object", late.Poll);

        late.Send(new MessageWriter(MessageKind.Stream).Int(1001).Int(1).Bytes([1, 2, 3]));
        late.Send(new MessageWriter(MessageKind.Destroy).Int(1001));
        late.Send(new MessageWriter(MessageKind.Instantiate).Int(1002).Name("NetworkHeroController").Vector(Vector2.Zero).Ints([1, 2]));
        // All three forgeries must be counted before the owner sends, or the checks below could
        // pass merely because the host had not reached them yet.
        TestPeer.WaitFor(() => m_Host.Dropped == 3, "the forgeries to be dropped", owner.Poll);
        owner.Send(new MessageWriter(MessageKind.Stream).Int(1001).Int(2).Bytes([7]));
        TestPeer.WaitFor(() => late.Of(MessageKind.Streamed).Count == 1, "the owner's state", late.Poll);
        var streamed = late.Of(MessageKind.Streamed)[0];
        // The sender wrote only 1001 and 2; the host put the owner's actor number, 1, in front.
        // The forged state carried a 1 where this has a 2.
        Assert.Equal((1, 1001, 2), (streamed.Int(), streamed.Int(), streamed.Int()));
        Assert.Empty(owner.Of(MessageKind.Streamed).Concat(owner.Of(MessageKind.Destroyed)));

        // No Destroy is sent for the object, so the host has to remove it by itself once its owner
        // is gone.
        owner.Vanish();
        TestPeer.WaitFor(() => late.Of(MessageKind.Destroyed).Count == 1, "the leaver's object to go", late.Poll);
        Assert.Equal(1001, late.Of(MessageKind.Destroyed)[0].Int());
    }

    [Fact]
    public void ACallReachesEveryoneInTheRoomTheCallerToo()
    {
        var (caller, other, elsewhere) = (Peer(), Peer(), Peer());
        caller.JoinRoom("TestRoom");
        other.JoinRoom("TestRoom");
        elsewhere.JoinRoom("OtherRoom");
        caller.Send(new MessageWriter(MessageKind.Call).Name("RpcCallHeli").Bytes(new byte[8]));
        // Both peers are polled in the same wait, since the call must reach its own caller as
        // well.
        TestPeer.WaitFor(() => caller.Of(MessageKind.Called).Count == 1 && other.Of(MessageKind.Called).Count == 1, "the call", () =>
        {
            caller.Poll();
            other.Poll();
        });
        // Polled only after the others have the call, so a copy sent here by mistake has had time
        // to arrive.
        elsewhere.Poll();
        Assert.Empty(elsewhere.Of(MessageKind.Called));
    }

    /// <summary>
    /// Each row gets one half wrong, the version or the greeting, so neither check can stand in for
    /// the other.
    /// </summary>
    [Theory]
    [InlineData("duskwarden-room", Wire.Version + 1)]
    [InlineData("someone-else", Wire.Version)]
    public void AGameThatGreetsWronglyIsTurnedAway(string greeting, int version)
    {
        var stranger = new TestPeer(m_Port, greeting, version);
        // Made without Peer because of its greeting, so it must be listed by hand for Dispose to
        // close it.
        m_Peers.Add(stranger);
        TestPeer.WaitFor(() => stranger.IsRefused, "the refusal", stranger.Poll);
    }

    public void Dispose()
    {
        m_Peers.ForEach(peer => peer.Dispose());
        m_Host.Dispose();
    }

    private static int SeedOf(MessageReader joined)
    {
        joined.Name();
        joined.Byte();
        return joined.Properties()["s"];
    }

    private TestPeer Peer()
    {
        var peer = new TestPeer(m_Port);
        m_Peers.Add(peer);
        return peer;
    }
}
