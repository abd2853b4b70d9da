/*
 * Runs as a sequence that JoinOrCreateRoom starts after stopping earlier ones, and waits in turn
 * for connection, lobby and room. It ends either by setting IsReady or in GiveUp, which returns
 * the player to the main menu.
 */
namespace Kestrelvane.Duskwarden.Services;

// The way into a shared room: connected, in the lobby, in a room. Each step is given up after the same time.
public sealed partial class NetworkManager
{
    private Routine Join(string? preferredRoomName)
    {
        IsReady = false;
        if (NetworkClient.InRoom)
        {
            NetworkClient.LeaveRoom();
        }

        if (!NetworkClient.IsConnected)
        {
            NetworkClient.Connect(NetworkClient.Settings);
        }

        // Set once for all three waits, so 12 seconds spent connecting leave 3 for the lobby and
        // the room.
        var deadline = Time.RealNow + k_JoinTimeout;
        bool TimedOut() => Time.RealNow > deadline;

        yield return Wait.Until(() => NetworkClient.State == ClientState.ConnectedToMaster || NetworkClient.InLobby || TimedOut());
        if (!NetworkClient.InLobby && NetworkClient.State != ClientState.JoiningLobby && !NetworkClient.JoinLobby() && !TimedOut())
        {
            Log.Error("error!");
        }

        yield return Wait.Until(() => NetworkClient.State == ClientState.JoinedLobby || TimedOut());
        if (!TimedOut())
        {
            if (preferredRoomName is not null)
            {
                NetworkClient.JoinOrCreateRoom(preferredRoomName, CreateRoomOptions());
            }
            else
            {
                NetworkClient.JoinRandomRoom();
            }
        }

        // A failed join does not end this wait: CreateUnnamedRoom answers the failure event, and
        // the room it makes counts too.
        yield return Wait.Until(() => NetworkClient.InRoom || TimedOut());
        if (NetworkClient.InRoom)
        {
            IsReady = true;
            Log.Info($"In the shared room '{NetworkClient.Room!.Name}' as player {NetworkClient.LocalActor}{(NetworkClient.IsHost ? ", hosting it" : "")}");
        }
        else
        {
            GiveUp("no answer came in time");
        }
    }
}
