namespace Kestrelvane.Duskwarden.Services;

/// <summary>
/// Carries one hero's <see cref="HeroState"/> through the room, and creates the hero's puppet for the other players.
/// </summary>
public sealed class NetworkHeroController : Component, INetworkObserved
{
    private int m_LastReceivedMessageTimestamp = int.MinValue;
    private HeroState? m_State;

    private NetworkView View => Require<NetworkView>();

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

    public void ReadState(BinaryReader message, int sendTime)
    {
        Vector2 position = new(message.ReadSingle(), message.ReadSingle());
        (short target, short state, short health) = (message.ReadInt16(), message.ReadInt16(), message.ReadInt16());
        if (m_State.IsAlive() && sendTime > m_LastReceivedMessageTimestamp)
        {
            m_State.Position = position;
            m_State.AimingTargetId = target;
            m_State.State = (CharacterState)state;
            m_State.Health = health;
        }

        m_LastReceivedMessageTimestamp = sendTime;
    }

    protected override void OnFirstFrame()
    {
        if (!View.IsMine)
        {
            AttachTo(MissionScene.Instance.HeroManager.InstantiateHero((HeroId)View.InstantiationData[0], Position), isMine: false);
        }
    }

    protected override void OnFrame()
    {
        if (m_State is { IsMine: true } && !m_State.IsAlive())
        {
            Node.Destroy();
            Enabled = false;
        }
    }

    protected override void OnDestroy() => m_State.OrNull()?.Node.Destroy();
}
