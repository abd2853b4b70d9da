namespace Kestrelvane.Duskwarden.Services;

/// <summary>
/// Decides whether a mission is played in a shared room, and gives each of the player's heroes its controller there.
/// </summary>
public sealed class NetworkManager : Component
{
    private const string k_RequestKey = "_mp";
    private const string k_RoomName = "TestRoom";

    private bool? m_Running;

    /// <summary>Whether this mission was asked to be shared. The first read uses the request up.</summary>
    public new bool IsRunning => m_Running ??= PopEnabled();

    /// <summary>The shared room has been entered.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Asks for the next mission to be shared, or withdraws that request.</summary>
    public static void SetEnabled(bool enabled)
    {
        Preferences.SetInt(k_RequestKey, enabled ? 1 : 0);
        Preferences.Save();
    }

    public static bool PopEnabled()
    {
        var requested = Preferences.GetInt(k_RequestKey, 0) == 1;
        SetEnabled(false);
        return requested;
    }

    public void InstantiateController(HeroId heroId, Vector2 position, WeaponId weaponId, Node localHero)
    {
        var view = NetworkClient.Instantiate(nameof(NetworkHeroController), position, heroId, weaponId);
        view.Node.Add<NetworkHeroController>().AttachTo(localHero, isMine: true);
    }

    protected override void OnCreate() => Enabled = IsRunning;

    protected override void OnFirstFrame()
    {
        MissionScene.Instance.SpawnManager.Enabled = false;
        LevelGenerator.UpdateRoomProps(NetworkClient.JoinLocalRoom(k_RoomName).Properties);
        IsReady = true;
    }

    protected override void OnDestroy() => NetworkClient.LeaveRoom();
}
