namespace Kestrelvane.Duskwarden.Services;

/// <summary>
/// Carries one hero's <see cref="HeroState"/> through the room, and creates the hero's puppet for the other players.
/// </summary>
public sealed class NetworkHeroController : Component, INetworkObserved
{
    /// <summary>More than any hero has: a larger figure is a forgery.</summary>
    private const int k_MostHitPoints = 10_000;

    private int m_LastReceivedMessageTimestamp = int.MinValue;
    private HeroState? m_State;

    private NetworkView View => Require<NetworkView>();

    /// <summary>Teaches the network how to build the puppet's controller, the one object the room shares besides calls.</summary>
    public static void Register() =>
        NetworkClient.RegisterObject(nameof(NetworkHeroController), IsValidData, node => node.Add<NetworkHeroController>());

    /// <summary>Whether a peer's [hero, weapon] could have come from a real game. Anything else makes no puppet.</summary>
    public static bool IsValidData(IReadOnlyList<object> data) =>
        data is [int hero, int weapon] && Enum.IsDefined((HeroId)hero) && Enum.IsDefined((WeaponId)weapon)
        && MissionScene.Exists && MissionScene.Instance.HeroManager.HasPrefab((HeroId)hero);

    public void AttachTo(Node hero, bool isMine)
    {
        m_State = hero.Require<HeroState>();
        m_State.Id = unchecked((short)View.ViewId);
        m_State.IsMine = isMine;
        m_State.WeaponId = (WeaponId)View.InstantiationData[1];
        m_State.Position = hero.Position;

        var sync = hero.Require<HeroSync>();
        sync.Enabled = true;
        sync.Init();
    }

    public void WriteState(BinaryWriter message)
    {
        var state = m_State ?? throw new InvalidOperationException("The controller has no hero to report on.");
        message.Write(state.Position.X);
        message.Write(state.Position.Y);
        message.Write((short)state.AimingTargetId);
        message.Write((short)state.State);
        message.Write((short)state.Health);
    }

    public bool ReadState(BinaryReader message, int sendTime)
    {
        Vector2 position = new(message.ReadSingle(), message.ReadSingle());
        (short target, short state, short health) = (message.ReadInt16(), message.ReadInt16(), message.ReadInt16());
        if (!Wire.IsSane(position) || target < HeroState.AimingTargetDown || !Enum.IsDefined((CharacterState)state) || health is < 0 or > k_MostHitPoints)
        {
            return false;
        }

        if (m_State.IsAlive() && sendTime > m_LastReceivedMessageTimestamp)
        {
            m_State.Position = position;
            m_State.AimingTargetId = target;
            m_State.State = (CharacterState)state;
            m_State.Health = health;
        }

        m_LastReceivedMessageTimestamp = sendTime;
        return true;
    }

    protected override void OnCreate() => View.Observed = this;

    protected override void OnFirstFrame()
    {
        if (View.IsMine)
        {
            return;
        }

        AttachTo(MissionScene.Instance.HeroManager.InstantiateHero((HeroId)View.InstantiationData[0], Position), isMine: false);
    }

    protected override void OnFrame()
    {
        if (m_State is { IsMine: true } && !m_State.IsAlive())
        {
            Node.Destroy();
            Enabled = false;
        }
    }

    /// <summary>
    /// A puppet leaves the enemy registry as the uncounted enemy it is before it goes, or its health would sign it off as a counted one.
    /// </summary>
    protected override void OnDestroy()
    {
        if (m_State.OrNull() is not { } state)
        {
            return;
        }

        if (!state.IsMine && MissionScene.Exists)
        {
            MissionScene.Instance.EnemyManager.OrNull()?.UnregisterUncountedEnemy(state.Node);
        }

        state.Node.Destroy();
    }
}
