namespace Kestrelvane.Duskwarden.UI;

/// <summary>Opens the shop over the current screen.</summary>
public sealed class OpenShopButton : ButtonBase
{
    private const int k_SortOrder = 1;

    protected override void OnClick() => Shop.Open(k_SortOrder);
}
