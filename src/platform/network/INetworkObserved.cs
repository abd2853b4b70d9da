namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component beside a <see cref="NetworkView"/> whose state its owner streams to the other players.</summary>
public interface INetworkObserved
{
    void WriteState(BinaryWriter message);

    /// <summary>
    /// Messages may arrive out of order; <paramref name="sendTime"/> tells which is the later one. Returns false, having applied nothing,
    /// for values that cannot be true.
    /// </summary>
    bool ReadState(BinaryReader message, int sendTime);
}
