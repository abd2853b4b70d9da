namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component beside a <see cref="NetworkView"/> whose state its owner streams to the other players.</summary>
public interface INetworkObserved
{
    void WriteState(BinaryWriter message);

    /// <summary>Messages may arrive out of order; <paramref name="sendTime"/> tells which is the later one.</summary>
    void ReadState(BinaryReader message, int sendTime);
}
