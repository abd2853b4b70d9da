namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Passes web and mail addresses to the host, and nothing that could name a file or a program.</summary>
internal sealed class WebLinks(Action<Uri>? open) : ILinks
{
    public bool CanOpen(string? address) => Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" or "mailto";

    public void Open(string? address)
    {
        if (CanOpen(address))
        {
            open?.Invoke(new Uri(address!));
        }
        else
        {
            Log.Warning($"'{address}' is not an address that the game opens");
        }
    }
}
