namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Opens addresses outside the game.</summary>
public interface ILinks
{
    /// <summary>False for an unset address and for any that is not http, https or mailto.</summary>
    bool CanOpen(string? address);

    void Open(string? address);
}
