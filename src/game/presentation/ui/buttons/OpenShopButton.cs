namespace Kestrelvane.Duskwarden.UI;

/// <summary>Opens the shop over the current screen.</summary>
public sealed class OpenShopButton : ButtonBase
{
    protected override void OnClick() => Shop.Open(Shop.SortOrderOverPages);
}
