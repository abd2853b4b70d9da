namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Why the host refused to put a game in a room.</summary>
public enum JoinFailure : byte
{
    /// <summary>The named room is full.</summary>
    NamedRoomFull = 1,

    /// <summary>No room had a free place.</summary>
    NoRandomRoom = 2,

    /// <summary>The request itself was not acceptable.</summary>
    Refused = 3,
}
