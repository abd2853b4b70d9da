namespace Kestrelvane.Duskwarden.UI;

/// <summary>The page where players can rate the game. A build that is sold nowhere has none.</summary>
public sealed class StorePage : Asset
{
    private const string k_Id = "config/store-page";

    public string Url = "";

    public static bool Exists => OnlineServices.Links.CanOpen(Content.Load<StorePage>(k_Id).Url);

    public static void Open() => OnlineServices.Links.Open(Content.Load<StorePage>(k_Id).Url);
}
