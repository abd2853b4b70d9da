namespace Kestrelvane.Duskwarden.Services;

/// <summary>
/// Decides whether a mission is played in a shared room, and gives each of the player's heroes its controller there.
/// </summary>
public sealed partial class NetworkManager : Component
{
    private const string k_RequestKey = "_mp";
    private const string k_RoomName = "TestRoom";
    private const string k_OfflineRoom = "singleplayerfakeroom";

    /// <summary>Real seconds that joining may take before the player is told and sent back to headquarters.</summary>
    private const float k_JoinTimeout = 15;
    private const int k_Rate = 8;

    private bool? m_Running;

    /// <summary>Whether this mission was asked to be shared. The first read uses the request up.</summary>
    public new bool IsRunning => m_Running ??= PopEnabled();

    /// <summary>The shared room has been entered.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The shared room was lost with its host, and the mission goes on alone.</summary>
    public bool IsOffline { get; private set; }

    /// <summary>Asks for the next mission to be shared, or withdraws that request.</summary>
    public static void SetEnabled(bool enabled)
    {
        Preferences.SetInt(k_RequestKey, enabled ? 1 : 0);
        Preferences.Save();
    }

    public static bool PopEnabled()
    {
        var requested = IsRequested;
        SetEnabled(false);
        return requested;
    }

    /// <summary>The next mission is to be shared. Reading this leaves the request in place.</summary>
    public static bool IsRequested => Preferences.GetInt(k_RequestKey, 0) == 1;

    /// <summary>A fresh seed each time, so that a room made after a refusal gets a level of its own.</summary>
    public static RoomOptions CreateRoomOptions()
    {
        var options = new RoomOptions { MaxPlayers = Wire.MaxPlayersPerRoom };
        LevelGenerator.UpdateRoomProps(options.CustomRoomProperties);
        return options;
    }

    public void InstantiateController(HeroId heroId, Vector2 position, WeaponId weaponId, Node localHero)
    {
        var view = NetworkClient.Instantiate(nameof(NetworkHeroController), position, (int)heroId, (int)weaponId);
        view.Node.Add<NetworkHeroController>().AttachTo(localHero, isMine: true);
    }

    public void JoinOrCreateRoom(string? preferredRoomName)
    {
        StopSequences();
        StartSequence(Join(preferredRoomName));
    }

    protected override void OnCreate()
    {
        NetworkHeroController.Register();
        Enabled = IsRunning;
    }

    protected override void OnFirstFrame()
    {
        MissionScene.Instance.SpawnManager.Enabled = false;
        (NetworkClient.SendRate, NetworkClient.SerializationRate) = (k_Rate, k_Rate);
        NetworkClient.RoomPropertiesCheck = LevelGenerator.IsValidRoomProps;
        NetworkClient.JoinRoomFailed += CreateUnnamedRoom;
        NetworkClient.JoinRandomFailed += CreateUnnamedRoom;
        NetworkClient.RequestRefused += OnRefused;
        NetworkClient.ConnectionLost += OnConnectionLost;
        JoinOrCreateRoom(k_RoomName);
    }

    protected override void OnDestroy()
    {
        NetworkClient.JoinRoomFailed -= CreateUnnamedRoom;
        NetworkClient.JoinRandomFailed -= CreateUnnamedRoom;
        NetworkClient.RequestRefused -= OnRefused;
        NetworkClient.ConnectionLost -= OnConnectionLost;
        if (m_Running == true)
        {
            NetworkClient.Disconnect();
        }
        else
        {
            NetworkClient.LeaveRoom();
        }
    }

    private static void CreateUnnamedRoom() => NetworkClient.CreateRoom(CreateRoomOptions());

    private void OnRefused()
    {
        if (!IsReady)
        {
            GiveUp("the host refused the room");
        }
    }

    /// <summary>The others' puppets are gone with the room; this player's heroes go on, in a room of their own.</summary>
    private void OnConnectionLost()
    {
        if (!IsReady)
        {
            GiveUp("the connection was lost");
            return;
        }

        IsOffline = true;
        NetworkClient.JoinLocalRoom(k_OfflineRoom);
        Log.Info("The shared room was lost; the mission goes on alone.");
    }

    private void GiveUp(string reason)
    {
        StopSequences();
        Log.Warning($"No shared room could be joined: {reason}.");
        NetworkClient.Disconnect();
        LevelManager.LoadMainMenu(notice: MenuNotice.MultiplayerUnavailable);
    }
}
