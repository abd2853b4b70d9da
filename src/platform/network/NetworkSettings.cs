using System.Net;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where the room host is found. The first game at a local address becomes the host; the others join it.</summary>
public sealed record NetworkSettings(string Address = NetworkSettings.DefaultAddress, int Port = NetworkSettings.DefaultPort)
{
    public const string DefaultAddress = "127.0.0.1";
    public const int DefaultPort = 47017;

    /// <summary>A game may host only at an address of its own machine.</summary>
    public bool IsLocal => IPAddress.TryParse(Address, out var address) && (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any));
}
