namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The first byte after a message's length. Games ask with the low values, the host answers with the high ones.</summary>
public enum MessageKind : byte
{
    JoinLobby = 1,
    JoinOrCreate = 2,
    JoinRandom = 3,
    Create = 4,
    Leave = 5,
    Instantiate = 6,
    Destroy = 7,
    Stream = 8,
    Call = 9,

    LobbyJoined = 20,
    Joined = 21,
    JoinFailed = 22,
    Left = 23,
    Instantiated = 24,
    Destroyed = 25,
    Streamed = 26,
    Called = 27,
}
