namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Puts pieces of the real interface kit into an otherwise empty game.</summary>
internal static class KitStage
{
    public static Node Show(string id, Node? parent = null) => Content.Load<Template>($"ui/kit/{id}").Instantiate(parent);

    /// <summary>A page with its purse, and the pieces that every scene shares.</summary>
    public static Node ShowPage()
    {
        new Node("Currency").Add<CurrencyManager>();
        Show("shared");
        ClickButtonOnBackPressed.Enabled = true;
        return Show("panels#page");
    }
}
