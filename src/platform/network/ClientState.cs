namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How far this game has got on its way into a shared room.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    JoiningLobby,
    JoinedLobby,
    Joining,
    Joined,
}
